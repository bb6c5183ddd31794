/*
 * Supplies the fixed topics of the gear menu's help to TopicsDialog, which is given them together
 * with the close action.
 */
namespace Dorvik.Game;

/// <summary>Explains the gear menu.</summary>
public sealed class GearHelp(Action close) : TopicsDialog("장비 도움말", Topics, close)
{
    /// <summary>
    /// Levels, piece counts and proceeds come from GearRules, so the text follows a change of the
    /// rules; N0 groups the digits, as in 10,000.
    /// </summary>
    private static readonly HelpTopic[] Topics =
    [
        new(
            Currency.Gold.Icon,
            "강화",
            $"골드 강화는 실패할 수 있고, 다이아 강화는 항상 성공합니다. 최대 Lv.{GearRules.TopLevel}."
        ),
        new(
            "menu/gear",
            "합성",
            $"같은 장비 {GearRules.PiecesPerMerge}개로 다음 장비 1개를 만듭니다. 길게 누르면 계속 합성합니다."
        ),
        new(
            Currency.DogHoney.Icon,
            "보유효과",
            $"Lv.{GearRules.TopLevel} 장비는 장착하지 않아도 공격력을 올려 줍니다. 개꿀이나 장비 조각으로 키웁니다."
        ),
        new(
            Currency.GearPiece.Icon,
            "판매와 제작",
            $"{GearRules.SoldGear}번째 장비 {GearRules.PiecesPerSale:N0}개를 팔면 장비 조각 {GearRules.SaleProceeds:N0}개를 얻습니다. 그 뒤의 장비는 조각으로 제작합니다."
        ),
    ];
}
