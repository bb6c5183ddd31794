namespace Dorvik.Game;

/// <summary>The badges of the home view and the menu bar.</summary>
public enum Alarm
{
    FreeDiamonds = 0,
    Enhancement = 2,
    Gear = 3,
    Artifacts = 4,
    Achievements = 9,
    Mailbox = 10,
    MedalMachine = 11,
    SeasonPass = 12,
}

public sealed partial class gamemanager
{
    /// <summary>The level at which the first three enhancement lines stop lighting their badge.</summary>
    private const int max_level = 8000;

    public IReadOnlyDictionary<Alarm, Badge> alarm =>
        field ??= new Dictionary<Alarm, Badge>
        {
            [Alarm.FreeDiamonds] = Home.FreeDiamonds.Badge,
            [Alarm.Enhancement] = MenuBar[Mode.Enhancement].Badge,
            [Alarm.Gear] = MenuBar[Mode.Gear].Badge,
            [Alarm.Artifacts] = MenuBar[Mode.Artifacts].Badge,
            [Alarm.Achievements] = Home.Achievements.Badge,
            [Alarm.Mailbox] = Home.gift_btn.Badge,
            [Alarm.MedalMachine] = Home.MedalMachine.Badge,
            [Alarm.SeasonPass] = Home.Season_btn.Badge,
        };

    /// <summary>Keeps the enhancement and achievement badges current, from now on.</summary>
    public void alarm_check()
    {
        alarm[Alarm.Enhancement].Active = Enumerable.Range(1, 7).Any(CanEnhance);
        alarm_show(1);
        alarm_show(9);
        CancelInvoke(alarm_check);
        Invoke(alarm_check, 3);

        bool CanEnhance(int line) =>
            line switch
            {
                <= 3 => str_level[line] < max_level,
                4 => hun_start_per[AttackKind.Crt] < 1000,
                5 => hun_start_per[AttackKind.Prc] < 1000,
                _ => hun_start_per[AttackKind.Et] < 1000,
            }
            && (line == 7 ? pm.m_Shrimp : gold) >= bm.cost_gold(line, str_level[line]);
    }

    /// <summary>0 sets the gear badge; 1 to 12 light the achievement badge if that achievement can be claimed.</summary>
    public void alarm_show(int ac)
    {
        if (ac == 0)
            alarm[Alarm.Gear].Active = Enumerable
                .Range(1, 19)
                .Any(code => gear1_pcs[code] >= 5 || gear2_pcs[code] >= 5);
        else if (ac is >= 1 and <= 12 && CanClaim(ac))
            alarm[Alarm.Achievements].Active = true;
    }

    public void mission_check()
    {
        for (var ac = 0; ac <= 12; ac++)
            alarm_show(ac);
    }

    public void treasure_alarm_check() =>
        alarm[Alarm.Artifacts].Active = Enumerable
            .Range(1, 11)
            .Any(n => gear4_pcs[n] > 0 || (gear3_lv[n], gear3_pcs[n]) is (< 1000, > 0) or (> 1000, >= 20));

    /// <summary>1 points a newcomer to the artifact menu; any other value puts the hint away for good.</summary>
    public void treasure_balloon(int tc)
    {
        if (tc != 1)
            Stage.Settings.Set("treasure", 1);
        MenuBar.balloon.Active = Stage.Settings.GetInt("treasure") == 0;
    }
}
