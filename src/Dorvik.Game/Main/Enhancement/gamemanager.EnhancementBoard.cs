namespace Dorvik.Game;

// The enhancement menu: builds the board, keeps its rows up to date, and opens the locked lines.
public sealed partial class gamemanager
{
    /// <summary>The last two attacks also take a weapon and an armor from this number on.</summary>
    private const int FirstLateGear = 64;

    public EnhancementBoard str_board =>
        field ??= Layers.Menus.Put(
            new EnhancementBoard(BuildEnhancementRow, et_onoff, asr_onoff, () => menu_link(Mode.Enhancement))
        );

    private bool OwnsLateGear =>
        gear1_open.AsSpan(FirstLateGear).Contains(true) && gear2_open.AsSpan(FirstLateGear).Contains(true);

    /// <summary>Redraws one line, and gives the stat that it feeds a provisional value.</summary>
    public void str_show(int sc)
    {
        var line = EnhancementLine.Of(sc);
        str_board[sc].Show(str_level[sc], CapOf(line), IsAtCap(line) ? null : PriceOf(line));
        ShowAffordable(str_board[sc]);
        SetProvisionalStat(line);
        ShowOwnedShrimp();
        property_show(Counters.Gold);
    }

    /// <summary>Colours the lines by what the player can pay: every second, since the battle goes on earning.</summary>
    public void str_gold_chk()
    {
        foreach (var row in str_board.Lines.Rows)
            ShowAffordable(row);
        ShowOwnedShrimp();
        CancelInvoke(str_gold_chk);
        if (IsOpen(Mode.Enhancement))
            Invoke(str_gold_chk, 1);
    }

    private void SetUpEnhancement() => AddMenu(Mode.Enhancement, () => str_board, RefreshEnhancementBoard);

    private EnhancementRow BuildEnhancementRow(EnhancementLine line)
    {
        var row = new EnhancementRow(line, line.IsSpecial ? UnlockText(line) : "");
        row.Buy.OnHold(() => str_do_c(line.Number), () => ReleaseLine(line.Number));
        row.Buy.Clicked += () => str_do(line.Number);
        return row;

        static string UnlockText(EnhancementLine line) =>
            $"{line.Title} : {(line.Kind - 1).ShortName} 확률 100%"
            + (
                NeedsLateGear(line.Kind)
                    ? $", {item_grade(FirstLateGear)}등급 이상 무기와 갑옷 보유 시 개방"
                    : " 달성 시 개방"
            );
    }

    private void RefreshEnhancementBoard()
    {
        str_gold_chk();
        foreach (var line in EnhancementLine.All)
        {
            str_show(line.Number);
            str_board[line.Number].Weapon = $"weapon/w{weapon_code}";

            // A complete line takes no more presses, so a task that asks for one would stay open for ever.
            if (IsAtCap(line))
                ReportEnhancementTasks(line.Number);
        }
        ShowAttackSwitches();

        // The Drag modes without pets have no special attacks.
        if (Run.drag is 0 or 4 && IsDue(AttackKind.Et))
            ShowOpenLines();
    }

    private void ShowOpenLines()
    {
        foreach (var kind in AttackKinds.Special)
            RevealIfDue(kind);

        // The first two pairs don't draw the eye away from the main lines while those can still be raised.
        var newest = AttackKinds.Special.Last(IsDue);
        if (newest > AttackKind.Asr || EnhancementLine.All.Where(line => line.IsMainPower).All(IsAtCap))
            str_board.Lines.ScrollTo(newest.PowerLine - 1);
    }

    private void RevealIfDue(AttackKind kind)
    {
        if (AttackKinds.Special.Contains(kind) && IsDue(kind))
            str_board[kind.PowerLine].Cover.Active = str_board[kind.ChanceLine].Cover.Active = false;
    }

    /// <summary>A special attack's lines open once the attack before it is certain.</summary>
    private bool IsDue(AttackKind kind) =>
        IsAtCap(EnhancementLine.Of((kind - 1).ChanceLine)) && (!NeedsLateGear(kind) || OwnsLateGear);

    private static bool NeedsLateGear(AttackKind kind) => kind >= AttackKind.Won;

    private void ShowAffordable(EnhancementRow row) => row.ShowAffordable(IsAtCap(row.Line) || CanPay(row.Line));

    private void ShowOwnedShrimp() => str_board.Shrimp.Text = $"보유새우 : {GameUtil.num_show(pm.m_Shrimp)}";

    /// <summary>A hold is too quick for <see cref="value_set"/>, which puts the bonuses back in once it ends.</summary>
    private void SetProvisionalStat(EnhancementLine line)
    {
        var (kind, level) = (line.Kind, str_level[line.Number]);
        if (line.IsChance)
        {
            if (!line.IsSpecial)
                hun_start_per[kind] = kind.ChanceAt(level);
        }
        else if (kind is AttackKind.Basic)
        {
            hun_basic_power = str_val1(level);
        }
        else if (line.IsMainPower || !IsAtCap(line))
        {
            var unit = kind switch
            {
                AttackKind.Crt or AttackKind.Prc => 100,
                AttackKind.Et => 1,
                _ => 10,
            };
            hun_power[kind] = hun_power[kind - 1] * kind.PowerAt(level) / unit;
        }
    }
}
