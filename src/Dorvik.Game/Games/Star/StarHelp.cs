/*
 * Composes the help text from the balance tables, so that most of its numbers follow the game's
 * data. Text calls Write on first use and keeps the result, and Write goes through levels,
 * engravings and packs in turn, with RollCost and NameOf wording the price of a roll.
 */
using System.Text;

namespace Dorvik.Game;

/// <summary>The scene's help: what a level costs, what each level uncovers, what a roll costs and what a pack holds.</summary>
public static class StarHelp
{
    /// <summary>
    /// Built on the first read and then reused, so balance values that changed later would not
    /// appear.
    /// </summary>
    public static string Text => field ??= Write();

    private static string Write()
    {
        var text = new StringBuilder();
        text.AppendLine("[별의 개방]");
        text.AppendLine("별가루로 별의 레벨을 올리면 바르크타(1줄)와 발발타(2줄)의 공격력이 강해집니다.");
        text.AppendLine($"한 자리의 최고 레벨은 {StarBalance.MaxLevel:N0}이며, 100레벨마다 별 등급이 1씩 오릅니다.");
        text.AppendLine(
            $"1줄과 2줄의 자리는 앞 자리가 Lv. {StarBalance.MaxLevel:N0}에 이르면 열립니다. 3줄 비디오타는 모두 열려 있습니다."
        );
        text.AppendLine("강화한 레벨은 강화 창을 닫을 때 저장됩니다.");
        text.AppendLine();
        text.AppendLine("[레벨당 별가루]  바르크타·발발타 / 비디오타");
        // First level of the run of equal costs that is still waiting to be printed.
        var from = 1L;
        for (var level = 2L; level <= StarBalance.MaxLevel; level++)
        {
            // A run ends where slot 0's cost changes; slot 8, the first of the third row, is only
            // read at the run's start. If the cost first changed at level 101, the line would read
            // Lv. 1~100 and from would become 101. The highest level always gets past this test,
            // which prints the last run, ending one level below it.
            if (level < StarBalance.MaxLevel && StarBalance.LevelCost(0, level) == StarBalance.LevelCost(0, from))
                continue;
            text.AppendLine(
                $"Lv. {from:N0}~{level - 1:N0} → 다음 레벨 : {StarBalance.LevelCost(0, from)} / {StarBalance.LevelCost(8, from)}"
            );
            from = level;
        }
        text.AppendLine(
            $"Lv. {StarBalance.MaxLevel:N0}까지 합계 : {StarBalance.RiseCost(0, 1, StarBalance.MaxLevel):N0} / "
                + $"{StarBalance.RiseCost(8, 1, StarBalance.MaxLevel):N0}"
        );
        text.AppendLine();
        text.AppendLine("[각인 옵션]");
        foreach (var engraving in StarEngravings.All)
            text.AppendLine(
                $"각인 {engraving.Number} : Lv. {engraving.OpensAt:N0} 달성 시 개방, 1회 변경 {RollCost(engraving)}, "
                    + $"x1~{engraving.Best:N0}"
            );
        text.AppendLine(
            "새로 뽑힌 값이 지금보다 높을 때만 옵션이 바뀝니다. 연속 설정은 옵션이 바뀌거나 재화가 부족하면 멈춥니다."
        );
        text.AppendLine();
        text.AppendLine(
            "[별가루 패키지] 패키지마다 한 번씩 구매할 수 있으며, 구매할 때마다 던전의 별가루 드랍이 2배가 됩니다."
        );
        foreach (var pack in StarShop.Packs)
            text.AppendLine(
                $"패키지{pack.Number} : 다이아 {GameUtil.num_show(pack.Dia)}, 비뜨코인 {GameUtil.num_show(pack.BitCoin)}, "
                    + $"별가루 {GameUtil.num_show(pack.Stardust)}"
            );
        // Drops the line break that the last AppendLine leaves.
        return text.ToString().TrimEnd();
    }

    /// <summary>
    /// The pattern does not match when Other is null, and such an engraving shows its stardust cost
    /// alone.
    /// </summary>
    private static string RollCost(StarEngraving engraving) =>
        engraving.Other is var (currency, amount)
            ? $"별가루 {engraving.Stardust:N0} · {NameOf(currency)} {amount:N0}"
            : $"별가루 {engraving.Stardust:N0}";

    /// <summary>
    /// BitCoin falls to the default, as would a currency added to the enum without a case here.
    /// </summary>
    private static string NameOf(StarCurrency currency) =>
        currency switch
        {
            StarCurrency.Dalgona => "달고나",
            StarCurrency.Cube => "큐브",
            StarCurrency.Dia => "다이아",
            _ => "비뜨코인",
        };
}
