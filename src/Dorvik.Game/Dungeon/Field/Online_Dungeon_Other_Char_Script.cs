namespace Dorvik.Game;

/// <summary>
/// A character on the field: the player's own (<see cref="CharType"/> 1), moved by the stick or by his hunt, or another
/// player's (2), who walks where the server says or hunts on this field while his player is in auto mode.
/// </summary>
public sealed partial class Online_Dungeon_Other_Char_Script : FieldFigure, ILateUpdating
{
    public enum State
    {
        Search,
        Moving,
        Attack,
        Idle,
        Stop,
    }

    public enum Dir
    {
        LEFT,
        RIGHT,
    }

    /// <summary>The pictures' own units in a field unit: they are drawn in field units.</summary>
    public const float PictureUnits = 1;

    public const int LEFT = 1,
        RIGHT = 2;

    /// <summary>The weapon's turn and place while walking, by frame 1 to 6.</summary>
    private static readonly (float Angle, float X, float Y)[] WalkPoses =
    [
        (-2.876f, 1.67f, 4.45f),
        (-2.908f, 1.44f, 4.39f),
        (-5.201f, 1.44f, 4.26f),
        (-10.601f, 1.6f, 3.92f),
        (-18.256f, 1.99f, 3.7f),
        (-20.499f, 2.39f, 3.61f),
    ];

    /// <summary>The breathing pictures by frame counter 0 to 9, and the weapon's place in each.</summary>
    private static readonly (int Picture, float Y)[] BreathPoses =
    [
        (1, 4.03f),
        (1, 4.03f),
        (2, 4.05f),
        (2, 4.05f),
        (3, 4.07f),
        (3, 4.07f),
        (2, 4.05f),
        (2, 4.05f),
        (1, 4.03f),
        (1, 4.03f),
    ];

    private readonly Online_Dungeon_Manager odm;

    public Online_Dungeon_Other_Char_Script(Online_Dungeon_Manager odm, int charType = 1)
    {
        (this.odm, CharType) = (odm, charType);
        Add(s_Char_Armor.At(0, 0));
        Add(s_Char_Weapon.At(WalkPoses[0].X, WalkPoses[0].Y));
        Tags.Add(_nick.At(NameTagRest.X, NameTagRest.Y));
    }

    public override Label? NameTag => _nick;

    /// <summary>Under the feet.</summary>
    public override Vector2 NameTagRest => new(0, -1);

    public State _state { get; set; } = State.Search;

    public AttackType _attack_type { get; set; }

    public Dir _dir { get; private set; } = Dir.LEFT;

    public int Char_Dir { get; private set; } = LEFT;

    public int m_move_ani { get; private set; }

    public int m_move_ani2 { get; private set; }

    public int m_move_ani3 { get; private set; }

    /// <summary>Another player's: 1 while his player hunts by himself, 0 while the server's positions drive him.</summary>
    public int m_AutoMode { get; set; } = 1;

    public int CharType { get; }

    public bool IsOwn => CharType == 1;

    /// <summary>The character's root, which is moved and mirrored.</summary>
    public Online_Dungeon_Other_Char_Script s_OtherChar => this;

    public FieldSprite s_Char_Armor { get; } = new(PictureUnits) { Name = "armor" };

    public FieldSprite s_Char_Weapon { get; } = new(PictureUnits) { Name = "weapon" };

    public int _Weapon { get; private set; } = 1;

    public int _Armor { get; private set; } = 1;

    /// <summary>The name tag.</summary>
    public Label _nick { get; } = new Label("", 1.2f, Color.White) { Name = "nick" }.Outlined(0.16f);

    /// <summary>Walking speed in field units a second.</summary>
    public float m_MoveSpeed { get; set; } = 10;

    /// <summary>Where the server last said that the character stands.</summary>
    public float next_x { get; private set; }

    public float next_y { get; private set; }

    /// <summary>How close the hunt comes to its target, sideways and in height.</summary>
    public float rnd_x { get; private set; }

    public float rnd_y { get; private set; }

    /// <summary>Where another player's character stands beside its target.</summary>
    public float my_pos_x { get; private set; }

    public float my_pos_y { get; private set; }

    public BigFloat _Power { get; private set; } = 10;

    /// <summary>The eleven powers, by attack.</summary>
    public BigFloat[] Powers { get; } = [.. Enumerable.Repeat((BigFloat)10, AttackTypes.Count)];

    /// <summary>Another player's chances of the ten special attacks, in thousandths; the pierce attack's is unused.</summary>
    public int[] Chances { get; } = new int[AttackTypes.Count];

    public BigFloat _NT => Powers[(int)AttackType.NT];

    /// <summary>False for another player's character that left the field while hunting.</summary>
    public bool _Live { get; set; } = true;

    /// <summary>True while the character has no target to walk to.</summary>
    public bool _new_Target { get; set; } = true;

    /// <summary>The first approach after the player turned to auto mode, which runs at two and a half times the pace.</summary>
    public bool _FirstAutoAttack { get; set; }

    public override int SortKey => DungeonField.OrderAt(20305, Y);

    /// <summary>Sets the looks, the powers and, for another player, the chances and the speed of his pouch.</summary>
    public void BaseSetting(
        int weapon,
        int armor,
        BigFloat t_NT,
        BigFloat t_ET,
        BigFloat t_ASR,
        BigFloat t_VA,
        BigFloat t_GIL,
        int BagNum,
        int e_per,
        int a_per,
        int v_per,
        int g_per,
        BigFloat t_NAMI,
        int n_per,
        BigFloat t_HARRY,
        int harry_per,
        BigFloat t_QQT,
        int qqt_per,
        BigFloat t_ENT,
        int ent_per,
        BigFloat t_WON,
        int won_per,
        BigFloat t_BUN,
        int bun_per
    )
    {
        (_Weapon, _Armor) = (weapon, armor);
        BigFloat[] powers = [t_NT, t_ET, t_ASR, t_VA, t_GIL, t_NAMI, t_HARRY, t_QQT, t_ENT, t_WON, t_BUN];
        powers.CopyTo(Powers, 0);
        if (IsOwn)
        {
            if (odm.Run.m_AutoMode != 1)
                _state = State.Stop;
            // The own hunt reads the power holder's chances.
            m_MoveSpeed = OwnSpeed;
            return;
        }
        int[] chances = [0, e_per, a_per, v_per, g_per, n_per, harry_per, qqt_per, ent_per, won_per, bun_per];
        chances.CopyTo(Chances, 0);
        m_MoveSpeed = Get_Bag_Dor_Speed(BagNum) * 3.33333f * 5;
    }

    /// <summary>The walking factor of a pouch grade.</summary>
    public float Get_Bag_Dor_Speed(int n) => Pouches.Get_Bag_Dor_Speed(n);

    /// <summary>The own character walks by the factor of the worn pouch.</summary>
    private float OwnSpeed => odm.m_moving_gamdo * 3.33333f * 5;

    /// <summary>Jumps to where the server first says the character stands.</summary>
    public void FastMove(float x, float y)
    {
        (next_x, next_y) = (x, y);
        Position = new Vector2(x, y);
        m_AutoMode = 0;
        if (_state != State.Stop)
            _state = State.Moving;
    }

    /// <summary>Walks to where the server says the character stands now; a boss fight's hunter keeps hunting.</summary>
    public void ManualMove(float x, float y)
    {
        if (odm.Run.InBossDungeon && m_AutoMode == 1)
            return;
        m_AutoMode = 0;
        if (_state != State.Stop)
            _state = State.Moving;
        (next_x, next_y) = (x, y);
        if (X > x)
            CharDir(LEFT);
        else if (X < x)
            CharDir(RIGHT);
    }

    /// <summary>Another player turned to auto mode: his character hunts, its first approach at a run.</summary>
    public void Auto_First_NewSearch()
    {
        _FirstAutoAttack = true;
        _state = State.Search;
    }

    /// <summary>Turns the character; the name tag, which goes with him unmirrored, stays readable.</summary>
    public void CharDir(int dir)
    {
        var left = dir == LEFT;
        Scale = new Vector2(left ? -1 : 1, 1);
        (_dir, Char_Dir) = left ? (Dir.LEFT, LEFT) : (Dir.RIGHT, RIGHT);
    }

    /// <summary>What happens when the character first shows: its tolerances are drawn and its two clocks start.</summary>
    protected override void OnFirstShown()
    {
        m_MoveSpeed = 5;
        rnd_x = Random.Next(1, 10) * 0.1f;
        rnd_y = Random.Next(1, 10) * 0.1f;
        _state = State.Search;
        _attack_type = AttackType.NT;
        InvokeRepeating(CharAni, 0, 0.05);
        InvokeRepeating(MobFind, 0, 1);
        my_pos_x = 1;
        my_pos_y = Random.Next(1, 20) * 0.1f - 6;
        if (IsOwn)
        {
            foreach (var set in Numbers)
                set.Active = true;
        }
        _Power = 100;
    }

    /// <summary>Per step: another player's character walks to the server's position unless it hunts; hunters approach.</summary>
    public void LateUpdate()
    {
        if (!Started)
            return;
        if (IsOwn || m_AutoMode != 0)
            Approach();
        else
            Walk();
        FollowWithTags();
    }

    /// <summary>Walks to the server's position, and stands once there.</summary>
    private void Walk()
    {
        var target = new Vector2(next_x, next_y);
        Position = StepTowards(Position, target, (float)Stage.StepSeconds * m_MoveSpeed);
        _state = Position == target ? State.Stop : State.Moving;
        if (next_x < X && _dir == Dir.RIGHT)
            CharDir(LEFT);
        else if (next_x > X && _dir == Dir.LEFT)
            CharDir(RIGHT);
    }

    private static Vector2 StepTowards(Vector2 from, Vector2 to, float most)
    {
        var way = to - from;
        var length = way.Length();
        return length <= most || length == 0 ? to : from + way / length * most;
    }

    /// <summary>The pictures, by state, every twentieth of a second.</summary>
    public void CharAni()
    {
        if (odm.Run._Battery_Mode && !IsOwn || odm.Run.InBossDungeon && odm.ob_boss._BossModeEnd || !_Live)
            return;
        switch (_state)
        {
            case State.Search or State.Moving:
                m_move_ani++;
                s_Char_Armor.Picture = $"onlinedungeon_char/w{_Armor}-{m_move_ani}";
                s_Char_Weapon.Picture = $"honey_imgs/wa{_Weapon}-1";
                var walk = WalkPoses[m_move_ani - 1];
                Pose(walk.Angle, walk.X, walk.Y);
                if (m_move_ani >= WalkPoses.Length)
                    m_move_ani = 0;
                break;
            case State.Stop:
                var breath = BreathPoses[m_move_ani3];
                s_Char_Weapon.Picture = $"honey_imgs/wa{_Weapon}-1";
                s_Char_Armor.Picture = $"onlinedungeon_char/w{_Armor}i-{breath.Picture}";
                Pose(-10.578f, 2.15f + (breath.Picture == 3 ? 0.01f : 0), breath.Y);
                if (++m_move_ani3 >= BreathPoses.Length)
                    m_move_ani3 = 0;
                break;
            case State.Attack:
                if (!AttackTick())
                    return;
                break;
        }
        s_Char_Armor.sortingOrder = DungeonField.OrderAt(20305, Y);
        s_Char_Weapon.sortingOrder = DungeonField.OrderAt(20306, Y);
    }

    /// <summary>Puts the weapon: its turn in the plane, and its place on the body.</summary>
    private void Pose(float angle, float x, float y)
    {
        s_Char_Weapon.Angle = angle;
        s_Char_Weapon.Position = new Vector2(x, y);
    }
}
