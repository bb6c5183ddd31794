namespace Dorvik.Game;

/// <summary>
/// A monster of the field: it wanders, is claimed and hit by the characters that hunt it, dies and comes back a second
/// later. The first of the field's monsters is the boss of the boss dungeons, whom nobody brings back.
/// </summary>
public sealed class Online_Dungeon_Mob_Script : FieldFigure
{
    public enum State
    {
        Moving,
        Attacked,
    }

    /// <summary>The monster pictures' own units in a field unit.</summary>
    public const float PictureUnits = 120;

    /// <summary>The bar's width at full hit points, in its own units.</summary>
    private const float FullBar = 124;

    /// <summary>How far from its feet a search reaches the monster, at scale 1.</summary>
    private const float Reach = 1.5f;

    /// <summary>The room between a monster's head and the lower edge of its bar.</summary>
    private const float HeadRoom = 0.4f;

    /// <summary>How far a picture may be shrunk or grown to stand under its bar.</summary>
    private const float LeastFit = 0.4f,
        MostFit = 1.4f;

    /// <summary>What a hit in a boss dungeon is divided by.</summary>
    private static readonly BigFloat BossDivisor = BigFloat.Pow10(180);

    private readonly Online_Dungeon_Manager odm;
    private Tween? walk;

    public Online_Dungeon_Mob_Script(Online_Dungeon_Manager odm, int index)
    {
        this.odm = odm;
        Name = $"mob ({index})";
        Add(s_Mob_Img.At(0, 0));
        s_Mob_Img.Add(Picture.At(0, 0));
        Tags.Add(HP_Graph_Parent.At(0, 4));
        HP_Graph_Parent.Add(barBack.At(0, 0));
        HP_Graph_Parent.Add(s_HP_Graph.At(-FullBar / 2 * BarUnit, 0));
        s_HP_Graph.Scale = new Vector2(FullBar, 1);
    }

    /// <summary>The bar's own unit in field units.</summary>
    private const float BarUnit = 3f / FullBar;

    public State _state { get; private set; } = State.Moving;

    /// <summary>Seconds between two walking steps, which is also how long a step takes.</summary>
    public float RandomMoveSpeed { get; private set; } = 2.5f;

    public Online_Dungeon_Mob_Script s_Mob => this;

    /// <summary>The picture's holder, turned about the vertical axis to face right.</summary>
    public Node s_Mob_Img { get; } = new() { Name = "s_Mob_Img", CatchesPointer = false };

    public FieldSprite Picture { get; } = new(PictureUnits) { Name = "picture" };

    public BigFloat NowHP { get; private set; } = 100;

    public BigFloat OldNowHP { get; private set; } = 100;

    /// <summary>Walking steps in a row in which the hit points did not change.</summary>
    public int HPChangeCheckCount { get; private set; }

    /// <summary>Places the bar above the monster.</summary>
    public Node HP_Graph_Parent { get; } = new() { Name = "hp", CatchesPointer = false };

    public Plate s_HP_Graph { get; } =
        new Plate(new Color(0.93f, 0.2f, 0.2f), 0)
        {
            Name = "s_HP_Graph",
            Active = false,
            Pivot = new Vector2(-0.5f, 0),
        }.Sized(BarUnit, 0.3f);

    /// <summary>The bar's empty part, shown with it.</summary>
    private readonly Plate barBack = new Plate(
        new PlateStyle(Theme.Ink, 0.1f) { Outline = Theme.Ink, OutlineWidth = 0.08f }
    )
    {
        Active = false,
    }.Sized(FullBar * BarUnit + 0.16f, 0.46f);

    private bool BarShown
    {
        set => s_HP_Graph.Active = barBack.Active = value;
    }

    public bool Live { get; private set; } = true;

    /// <summary>Free to be chosen: a hunter that picks the monster clears it.</summary>
    public bool Moving { get; set; } = true;

    /// <summary>The breathing.</summary>
    public Tween? mob_seq { get; private set; }

    public override int SortKey => Picture.sortingOrder;

    /// <summary>Whether a search circle about a point reaches the monster.</summary>
    public bool Touches(Vector2 point, float radius) =>
        Vector2.Distance(Position, point) <= radius + Reach * Math.Abs(Scale.X);

    /// <summary>The first time the monster shows: its pace is drawn, it starts to walk and breathe, somewhere on the field.</summary>
    protected override void OnFirstShown()
    {
        RandomMoveSpeed += Random.Next(0, 10) * 0.1f;
        InvokeRepeating(RandomMove, 0, RandomMoveSpeed);
        mob_seq = this.Sequence()
            .Append(this.ScaleTo(new Vector2(1, 0.95f), 0.3))
            .Append(this.ScaleTo(Vector2.One, 0.3))
            .Pause(0.3)
            .Looped();
        Position = RandomPlace();
        _state = State.Moving;
    }

    private Vector2 RandomPlace() => new(Random.Next(-30, 30), Random.Next(-30, 30));

    /// <summary>Picture, bar height and hit points for the floor entered.</summary>
    public void MobSetting()
    {
        var floor = odm.Run._Floor;
        var lv = floor;
        if (floor <= 48)
        {
            if (Random.Next(1, 3) == 1)
                lv += 2;
            if (floor <= 46 && Random.Next(1, 5) == 1)
                lv += 4;
        }
        var (name, height) = MobLooks.Of(lv);
        Picture.Picture = "mon_imgs/" + name;
        Picture.Scale = new Vector2(lv >= 251 ? 1.3f : 1);
        if (lv >= 251)
            height += 1;
        Picture.Enlargement = odm.Run.InBossDungeon ? 1 : FitUnder(height);
        NowHP = OldNowHP = odm.Run.InBossDungeon ? BossMob_GET_HP() : Mob_GET_HP();
        BarShown = false;
        HP_Graph_Parent.Y = height;
    }

    /// <summary>
    /// How much the picture is grown or shrunk so that its head stands just under a bar at that height: the heights
    /// are the monsters' own, and the pictures are drawn at one size. A bar too low for any monster leaves it as it is.
    /// </summary>
    private float FitUnder(float bar)
    {
        if (Picture.FigureHeight is not (> 0 and var height))
            return 1;
        var fit = (bar - HeadRoom) / (height * Picture.Scale.Y);
        return fit < LeastFit ? 1 : Math.Min(fit, MostFit);
    }

    public BigFloat Mob_GET_HP() => DungeonHitPoints.Mob_Get_HP_New(odm.Run._Floor);

    /// <summary>The boss's full hit points on the floor.</summary>
    public BigFloat BossMob_GET_HP() => DungeonHitPoints.BossMob_GET_HP(odm.Run._Dungeon, odm.Run._Floor);

    /// <summary>A step while free; and a monster held with no hit for eleven steps goes free again.</summary>
    public void RandomMove()
    {
        if (_state == State.Moving)
        {
            var (i, j) = (Random.Next(-15, 16), Random.Next(-15, 16));
            var dx = i * 0.1f;
            if (X < -43)
                dx = 1;
            if (X > 43)
                dx = -1;
            var dy = j * 0.1f;
            if (Y > 42)
                dy = -1;
            if (Y < -43)
                dy = 1;
            s_Mob_Img.Rotation = s_Mob_Img.Rotation with { Y = i * 0.1f < 0 ? 0 : 180 };
            walk = this.MoveTo(Position + new Vector2(dx, dy), RandomMoveSpeed).Eased(Ease.Linear);
            Picture.sortingOrder = DungeonField.OrderAt(20085, Y);
        }

        if (NowHP != OldNowHP)
            OldNowHP = NowHP;
        else if (++HPChangeCheckCount == 11)
        {
            HPChangeCheckCount = 0;
            _state = State.Moving;
            Moving = true;
            StopWalking();
        }
    }

    private void StopWalking() => walk?.Kill();

    /// <summary>A hit: 1 when it killed the monster. A hit of nothing only holds it.</summary>
    public int Attacked(BigFloat power)
    {
        _state = State.Attacked;
        Moving = false;
        StopWalking();
        if (power == 0)
            return 0;

        HPChangeCheckCount = 0;
        var boss = odm.Run.InBossDungeon;
        if (boss)
            power /= BossDivisor;
        NowHP -= power;
        if (NowHP < 0)
            NowHP = -1;
        Picture.Tint = Color.Red;
        Invoke(ColorReset, 0.1);

        if (boss)
        {
            odm.ob_boss.Boss_HP_Graph(NowHP, BossMob_GET_HP());
            BarShown = false;
        }
        else if ((double)(NowHP * 100 / Mob_GET_HP()) is var share && double.IsFinite(share))
        {
            BarShown = true;
            s_HP_Graph.Scale = s_HP_Graph.Scale with { X = (float)(share / 100 * FullBar) };
        }

        if (NowHP < 0 && Live)
        {
            MobKill();
            return 1;
        }
        return 0;
    }

    public void ColorReset() => Picture.Tint = Color.White;

    /// <summary>The monster dies; outside boss dungeons it is back a second later.</summary>
    public void MobKill()
    {
        Live = false;
        CancelInvoke(RandomMove);
        Active = false;
        if (!odm.Run.InBossDungeon)
            Invoke(GenMob, 1);
    }

    /// <summary>Back at full hit points somewhere else, with the looks it had.</summary>
    public void GenMob()
    {
        Live = true;
        StopWalking();
        Position = RandomPlace();
        NowHP = Mob_GET_HP();
        Active = true;
        s_HP_Graph.Scale = s_HP_Graph.Scale with
        {
            X = (float)Math.Truncate((double)(NowHP * 100 / Mob_GET_HP())) / 100 * FullBar,
        };
        _state = State.Moving;
        Moving = true;
        BarShown = false;
        CancelInvoke(RandomMove);
        InvokeRepeating(RandomMove, 0, RandomMoveSpeed);
    }

    /// <summary>Stops the breathing: the boss stands at its own scale.</summary>
    public void StopBreathing()
    {
        mob_seq?.Kill();
        mob_seq = null;
    }
}
