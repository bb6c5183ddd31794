/*
 * Lists what the property panel counts, pairing each name and picture with a function that reads
 * the amount from a player record. No amount is stored, so calling the function again gives the
 * record's current figure.
 */
namespace Dorvik.Game;

/// <summary>Something that the property panel counts, and a line on what it is good for.</summary>
public sealed record Holding(string Name, string Picture, Func<PlayerRecord, BigInt> Amount, string Use)
{
    /// <summary>
    /// Gold takes its name and icon from Currency and so is built directly; the other entries go
    /// through Of, which takes both from Goods.
    /// </summary>
    public static readonly IReadOnlyList<Holding> All =
    [
        Of(Goods.Diamond, r => r.ruby, "뽑기와 장비 강화에 사용합니다."),
        new(Currency.Gold.Name, Currency.Gold.Icon, r => r.gold, "능력과 장비를 강화합니다."),
        Of(Goods.TarotPig, r => r.Tarot_Pig, "타로에서 사용합니다."),
        Of(Goods.DogHoney, r => r.Dog_Honey, "보유 효과를 강화합니다."),
        Of(Goods.GearPiece, r => r.Gear_Pcs, "높은 등급의 장비를 제작합니다."),
        Of(Goods.Medal, r => r._JJang, "짱깸뽀 게임에 사용합니다."),
        Of(Goods.Shrimp, r => r.m_Shrimp, "펫을 키우는 데 사용합니다."),
        Of(Goods.HoneyReset, r => r.HoneyReset, "꿀던전에 다시 도전합니다."),
        Of(Goods.Bait, r => r.m_Pet_Free_DDuk, "펫 사냥에 사용합니다."),
        Of(Goods.RandomBox, r => r.Season.m_Season_Misson_RandomBox, "패스 화면에서 열 수 있습니다."),
        Of(Goods.FlexTicket, r => r.FlexTicket, "60분간 비뜨 없이 옵션을 바꿉니다."),
    ];

    private static Holding Of(Goods goods, Func<PlayerRecord, BigInt> amount, string use) =>
        new(goods.Name, goods.Picture, amount, use);
}
