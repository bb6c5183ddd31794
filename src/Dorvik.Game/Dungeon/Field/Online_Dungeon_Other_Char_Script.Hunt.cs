namespace Dorvik.Game;

// The hunt: a search for a free monster close by, the walk to it, and the attacks until it dies.
public sealed partial class Online_Dungeon_Other_Char_Script
{
    /// <summary>Where the search looks first; the last, wide look takes any free monster in its reach.</summary>
    private static readonly float[] SearchRadii = [2, 12, 22, 32, 42, 52, 62, 72, 82, 92];

    private const float WideRadius = 100;

    private const int AttackFrames = 8;

    private Node[]? numbers;

    /// <summary>The monster being hunted.</summary>
    public Online_Dungeon_Mob_Script? hasTarget { get; private set; }

    /// <summary>The index of the damage number last used, 0 to 9.</summary>
    public int damage_count { get; private set; }

    /// <summary>Which of the two sets of damage numbers the current target's are: 1 or 2.</summary>
    public int damage_order { get; private set; } = 1;

    public Node damage_text_parent => Numbers[0];

    public Node damage_text_parent2 => Numbers[1];

    /// <summary>The two sets of ten damage numbers: a hit's number rises while the next ones follow.</summary>
    public Label[] damage_text => [.. damage_text_parent.Children.Cast<Label>()];

    public Label[] damage_text2 => [.. damage_text_parent2.Children.Cast<Label>()];

    /// <summary>The holders of the two sets; a holder's units are a tenth of the field's.</summary>
    private Node[] Numbers => numbers ??= [NumberSet("damage_text_parent"), NumberSet("damage_text_parent2")];

    private Node NumberSet(string name)
    {
        var set = odm.Field.Numbers.Add(
            new Node { Name = name, Active = false }
                .At(0, 0)
                .Scaled(0.1f)
        );
        for (var i = 0; i < 10; i++)
            set.Add(
                new Label("", 13, Color.White) { Name = $"damage_text ({i})", Opacity = 0 }
                    .Outlined(0.16f)
                    .At(0, 0)
            );
        return set;
    }

    /// <summary>Looks for a target, once a second and at once after a kill.</summary>
    public void MobFind()
    {
        var run = odm.Run;
        if (
            IsOwn && odm.Inven_Mode
            || !IsOwn && run._Battery_Mode
            || IsOwn && run.m_AutoMode == 0
            || !run._Dungeon_Enter
            || !_Live
            || _state != State.Search
        )
            return;
        if (IsOwn)
            m_MoveSpeed = OwnSpeed;
        if (FindMob() is not { } mob)
            return;

        _new_Target = false;
        _state = State.Moving;
        hasTarget = mob;
        mob.Moving = false;
        TurnTowards(mob);
    }

    /// <summary>
    /// The first free monster that a search circle meets, from the smallest on: each circle reaches the nearest monster
    /// that it touches, and goes on to the next when that one is dead or taken. Then any free one in the wide circle,
    /// in the order of the monsters.
    /// </summary>
    private Online_Dungeon_Mob_Script? FindMob()
    {
        var shown = odm.s_Mob.Where(mob => mob.IsShown).ToList();
        foreach (var radius in SearchRadii)
        {
            var nearest = shown
                .Where(mob => mob.Touches(Position, radius))
                .MinBy(mob => Vector2.Distance(mob.Position, Position));
            if (nearest is { Live: true, Moving: true })
                return nearest;
        }
        return shown.FirstOrDefault(mob => mob.Touches(Position, WideRadius) && mob is { Live: true, Moving: true });
    }

    /// <summary>Turns to face a monster, if it is behind the character.</summary>
    private void TurnTowards(Online_Dungeon_Mob_Script mob)
    {
        if (X > mob.X && _dir == Dir.RIGHT)
            CharDir(LEFT);
        else if (X < mob.X && _dir == Dir.LEFT)
            CharDir(RIGHT);
    }

    /// <summary>Walks to the target; once close enough, attacks.</summary>
    private void Approach()
    {
        if (_state != State.Moving || _new_Target || hasTarget is not { Live: true } mob)
            return;
        var pace = (float)Stage.StepSeconds * m_MoveSpeed * (_FirstAutoAttack ? 2.5f : 1);
        Position = StepTowards(Position, mob.Position, pace);
        TurnTowards(mob);
        if (Vector2.Distance(Position, mob.Position) < rnd_x + 3 && Math.Abs(Y - mob.Y) < rnd_y * 2 + 1)
        {
            _new_Target = true;
            _FirstAutoAttack = false;
            _state = State.Attack;
        }
    }

    /// <summary>One tick of an attack: eight pictures, and the blow on the eighth. False without a target.</summary>
    private bool AttackTick()
    {
        if (hasTarget is not { } mob)
            return false;
        if (m_move_ani2 == 0)
        {
            _attack_type = IsOwn ? ChooseOwnAttack() : ChooseAttack();
            Pose(0, 1.2f, 4.4f);
            mob.Attacked(0);
            if (IsOwn)
            {
                if (odm._Sound && odm.Hud.JoyStickUI.Active)
                    odm.ob_sound.hit_effect();
                Numbers[damage_order - 1].Position = mob.Position + new Vector2(0, 3);
            }
        }

        CharDir(mob.X > X ? RIGHT : LEFT);
        if (!IsOwn)
        {
            var x = mob.X > X ? mob.X - my_pos_x - 1.5f : mob.X + my_pos_x;
            Position = new Vector2(x, mob.Y + my_pos_y);
        }

        var k = ++m_move_ani2;
        var kind = _attack_type;
        _Power = IsOwn ? odm.ob_power[kind] : Powers[(int)kind];
        s_Char_Armor.Picture = $"honey_imgs/{kind.BodyPrefix()}{_Armor}-{k}";
        s_Char_Weapon.Picture = $"honey_imgs/{kind.WeaponPrefix()}{_Weapon}-{k}";
        if (k < AttackFrames)
            return true;

        if (mob.Attacked(_Power) == 1 && IsOwn)
            odm.KillMob(mob.X, mob.Y);
        damage_count = damage_count == 9 ? 0 : damage_count + 1;
        if (IsOwn)
            ShowNumber(kind);
        if (mob.NowHP < 0)
        {
            _new_Target = true;
            damage_order = damage_order == 1 ? 2 : 1;
            _state = State.Search;
            MobFind();
        }
        m_move_ani2 = 0;
        return true;
    }

    /// <summary>The hit's number rises over the monster and fades.</summary>
    private void ShowNumber(AttackType kind)
    {
        var number = (Label)Numbers[damage_order - 1].Children[damage_count];
        number.KillTweens();
        number.Text = $"{kind.Name()} {GameUtil.num_show_honeyD(_Power)}";
        number.Opacity = 1;
        number.Y = 0;
        number.MoveYTo(30, 0.5);
        number.FadeTo(0, 0.7).After(0.2);
    }

    private AttackType ChooseOwnAttack() => OwnAttack(odm.ob_power.ChanceOf, [Roll(), Roll(), Roll(), Roll()]);

    private AttackType ChooseAttack() =>
        OthersAttack(kind => Chances[(int)kind], [Roll(), Roll(), Roll(), Roll(), Roll(), Roll()]);

    /// <summary>
    /// The own attack from four rolls of 0 to 999 and the chances per mille: the rarest kinds share the first roll,
    /// the three commonest have one each.
    /// </summary>
    public static AttackType OwnAttack(Func<AttackType, int> chance, ReadOnlySpan<int> rolls)
    {
        var (r1, r2, r3, r4) = (rolls[0], rolls[1], rolls[2], rolls[3]);
        return r1 < chance(AttackType.BUN) ? AttackType.BUN
            : r1 < chance(AttackType.WON) ? AttackType.WON
            : r1 < chance(AttackType.ENT) ? AttackType.ENT
            : r1 < chance(AttackType.QQT) ? AttackType.QQT
            : CommonAttack(chance, r1, r2, r3, r4);
    }

    /// <summary>
    /// Another player's attack from six rolls and the chances that the server reported: the three rarest share the
    /// sixth roll and QQT has the fifth to itself.
    /// </summary>
    public static AttackType OthersAttack(Func<AttackType, int> chance, ReadOnlySpan<int> rolls)
    {
        var (r1, r2, r3, r4, r5, r6) = (rolls[0], rolls[1], rolls[2], rolls[3], rolls[4], rolls[5]);
        return r6 < chance(AttackType.BUN) ? AttackType.BUN
            : r6 < chance(AttackType.WON) ? AttackType.WON
            : r6 < chance(AttackType.ENT) ? AttackType.ENT
            : r5 < chance(AttackType.QQT) ? AttackType.QQT
            : CommonAttack(chance, r1, r2, r3, r4);
    }

    /// <summary>
    /// Where no rare kind came up, the rest is the same for both: three kinds share the first roll, the three commonest
    /// have one each, and the plain blow is what is left.
    /// </summary>
    private static AttackType CommonAttack(Func<AttackType, int> chance, int r1, int r2, int r3, int r4)
    {
        return r1 < chance(AttackType.HARRY) ? AttackType.HARRY
            : r1 < chance(AttackType.NAMI) ? AttackType.NAMI
            : r1 < chance(AttackType.GIL) ? AttackType.GIL
            : r2 < chance(AttackType.VA) ? AttackType.VA
            : r3 < chance(AttackType.ASR) ? AttackType.ASR
            : r4 < chance(AttackType.ET) ? AttackType.ET
            : AttackType.NT;
    }

    private int Roll() => Random.Next(0, 1000);
}
