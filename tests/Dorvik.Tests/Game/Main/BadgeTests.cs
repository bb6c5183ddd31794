using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class BadgeTests
{
    /// <summary>
    /// Every line but the one under test stands where it can't light the badge: the power lines at their cap,
    /// the critical and piercing chances at 1000 (99 + 901, 9 + 991) and the 바르크타 chance at 1000, which also
    /// stops its power line.
    /// </summary>
    [Theory]
    [InlineData(1, 100, 0, true)]
    [InlineData(1, 100, -1, false)]
    [InlineData(1, 8000, 0, false)]
    [InlineData(3, 7999, 0, true)]
    [InlineData(4, 900, 0, true)]
    [InlineData(4, 901, 0, false)]
    [InlineData(5, 990, 0, true)]
    [InlineData(5, 991, 0, false)]
    [InlineData(6, 10, 0, true)]
    [InlineData(7, 999, 0, true)]
    [InlineData(7, 999, -1, false)]
    public void TheEnhancementBadgeLightsForALineThatCanBeRaisedAndPaid(int line, int level, int missing, bool lit)
    {
        using var game = TestGame.Start(
            Players.New.Edit(r =>
            {
                (r.str_level[1], r.str_level[2], r.str_level[3]) = (8000, 8000, 8000);
                (r.str_level[4], r.str_level[5], r.str_level[6], r.str_level[7]) = (901, 991, 1, 1000);
                if (line == 6)
                    r.str_level[7] = 999;
                r.str_level[line] = level;
            })
        );
        var gm = game.Scene<gamemanager>();
        var price = gm.bm.cost_gold(line, level) + missing;
        (gm.gold, gm.pm.m_Shrimp) = line == 7 ? (BigInt.Zero, price) : (price, BigInt.Zero);

        gm.alarm_check();

        Assert.Equal(lit, gm.alarm[Alarm.Enhancement].IsShown);
    }

    [Theory]
    [InlineData(1, 5, 0, true)]
    [InlineData(19, 0, 5, true)]
    [InlineData(1, 4, 4, false)]
    [InlineData(20, 10, 10, false)]
    public void TheGearBadgeLightsWhenAWeaponOrArmorCanBeMerged(int code, int weapons, int armors, bool lit)
    {
        using var game = TestGame.Start(
            Players.New.Edit(r => (r.gear1_pcs[code], r.gear2_pcs[code]) = (weapons, armors))
        );
        Assert.Equal(lit, game.Scene<gamemanager>().alarm[Alarm.Gear].IsShown);
    }
}
