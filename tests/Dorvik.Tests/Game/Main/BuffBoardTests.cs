/*
 * Checks what the buff board and the free reward offer to players with and without a package. The
 * package and special packs are written into the record before the game starts, while the drag of
 * a run is set on the running game before the board is opened. The tests then read texts and
 * buttons row by row.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class BuffBoardTests
{
    [Theory]
    [InlineData(0, false, "15분간 공격력 10배")]
    [InlineData(1, true, "뉴비팩 1억배")]
    [InlineData(10, true, "핵막장팩 2824용재2953용정")]
    public void A_package_owner_sees_its_bonuses_applied_in_place_of_the_ads(int package, bool applied, string attack)
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.package = package));

        game.Tap("버프");

        Assert.Contains(attack, game.TextsIn("buff (1)"));
        // In each row the ad button and the "applied" label exclude each other, so both are
        // checked against the same flag.
        foreach (var row in new[] { "buff (1)", "buff (2)", "buff (3)" })
        {
            Assert.Equal(!applied, game.CanTap($"{row}/play_ad_btn"));
            Assert.Equal(applied, game.TextsIn(row).Contains("적 용 중"));
        }
    }

    /// <summary>The attack and gold rows name the package's bonus, the one of a run in a run, and the best special pack.</summary>
    [Theory]
    [InlineData(0, 2, 0, "15분간 공격력 10배\n(어머나팩 9배 적용중)", null)]
    [InlineData(0, 1, 0, "15분간 공격력 10배\n(어머나팩 3배 적용중)", null)]
    [InlineData(3, 1, 0, "중급자팩 5정9604간배\n어머나팩 3배", "골드획득 2500배")]
    [InlineData(10, 0, 1, "핵막장팩 5000억배", "골드획득 62500배")]
    public void The_rows_name_the_package_and_special_pack_bonuses_that_apply(
        int package,
        int specialPacks,
        int drag,
        string attack,
        string? gold
    )
    {
        using var game = TestGame.Start(
            Players.New.Edit(r =>
            {
                // A value of 2 sets both special packs, so the expected 9배 shows that the better
                // one is named and not the 3배 of the first.
                r.package = package;
                (r.special_package[1], r.special_package[2]) = (specialPacks >= 1 ? 1 : 0, specialPacks >= 2 ? 1 : 0);
            })
        );
        game.Run.drag = drag;

        game.Tap("버프");

        Assert.Contains(attack, game.TextsIn("buff (1)"));
        // A null gold means the case makes no claim about the gold row.
        if (gold is not null)
            Assert.Contains(gold, game.TextsIn("buff (2)"));
    }

    /// <summary>A package owner takes the free diamonds without an ad, and is no longer told that a package would do it.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_free_diamonds_need_no_ad_with_a_package(int package, bool owned)
    {
        using var game = TestGame.Start(Players.New.Edit(r => r.package = package));

        game.Tap("무료 보상");

        // The hint and the claim button are opposites: without a package the hint is seen and the
        // reward cannot be taken at once.
        Assert.Equal(!owned, game.Sees("뉴비 패키지 구매시 광고 없이 즉시 지급"));
        Assert.Equal(owned, game.CanTap("받 기"));
    }
}
