namespace Dorvik.Protocol;

/// <summary>
/// One of the twelve lamps of the golden machine: what it pays for one ticket, as the prize card shows it and the
/// machine names it. A game of ten tickets pays ten times as much.
/// </summary>
/// <param name="Label">On the prize card.</param>
/// <param name="Text">In the machine's result, before the amount.</param>
/// <param name="Unit">After the amount.</param>
/// <param name="Picture">The card's picture, where it is not that of the goods.</param>
public sealed record GoldMedalPrize(
    int Lamp,
    Goods Goods,
    long Amount,
    string Label,
    string Text,
    string Unit,
    string? Picture = null
)
{
    public const int Lamps = 12;

    public static readonly IReadOnlyList<GoldMedalPrize> All =
    [
        new(1, Goods.DragonDdakji[5], 400, "용딱지 5성", "용딱지 5성", "장"),
        new(2, Goods.Bead[11], 1, "Z구슬", "Z구슬", "개"),
        new(3, Goods.DragonDdakji[6], 200, "용딱지 6성", "용딱지 6성", "장"),
        new(4, Goods.BoundDollTicket, 1500, "인형 귀속 소환권", "인형귀속소환권", "장"),
        new(5, Goods.TabletSweep, 1, "석판소탕권", "석판소탕권", "장"),
        new(6, Goods.WastePaper, 1000, "폐지", "폐지", "kg"),
        new(7, Goods.HoneyReset, 1, "꿀던 리셋권", "꿀던 리셋권", "장", "honey/honey_Reset_Ticket"),
        new(8, Goods.LandReset, 3, "도르빅랜드 리셋권", "도르빅랜드 리셋권", "장"),
        new(9, Goods.Bead[10], 1, "K구슬", "K구슬", "개"),
        new(10, Goods.WastePaper, 2000, "폐지", "폐지", "kg"),
        new(11, Goods.DragonDdakji[4], 800, "용딱지 4성", "용딱지 4성", "장"),
        new(12, Goods.Cube, 1_000_000, "큐브", "큐브", "개"),
    ];

    /// <summary>The prize of a lamp, or null for a code outside 1 to 12.</summary>
    public static GoldMedalPrize? Of(int lamp) => lamp is >= 1 and <= Lamps ? All[lamp - 1] : null;

    public string CardPicture => Picture ?? Goods.Picture;

    public long AmountFor(GoldMedalGame game) => Amount * game.Tickets;
}
