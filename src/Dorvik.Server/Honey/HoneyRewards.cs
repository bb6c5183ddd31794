namespace Dorvik.Server;

/// <summary>
/// What a won honey fight mails each of its fighters: the goods by the floor's band, and more of them the dearer the
/// room's mode. The reward code that the fight's deal data carries is the kind times ten billion plus the amount.
/// </summary>
internal static class HoneyRewards
{
    public const long KindUnit = 10_000_000_000;

    /// <summary>The band's first floor, the reward kind the client shows, its goods, and how many of them a normal room gives.</summary>
    public sealed record Band(int From, int Kind, Goods Goods, long Amount);

    /// <summary>Shrimp counts in hundred millions on the jar, as the kind's label writes it.</summary>
    private const long ShrimpUnit = 100_000_000;

    // csharpier-ignore
    public static readonly Band[] Bands =
    [
        new(   1,  6, Goods.DogHoney,  1_000),
        new( 101,  3, Goods.Shrimp,       10),
        new( 301,  2, Goods.Diamond,     100),
        new( 701,  4, Goods.Medal,        20),
        new(1001, 24, Goods.Cube,          5),
        new(1601, 39, Goods.GearPiece,    50),
    ];

    /// <summary>Times the normal amount, by mode: the flex modes' bait buys the more.</summary>
    public static readonly int[] ModeFactor = [1, 6, 72, 360];

    public static Band BandOf(int floor) => Bands.Last(band => band.From <= Math.Max(1, floor));

    public static long Amount(int floor, HoneyMode mode) => BandOf(floor).Amount * ModeFactor[(int)mode];

    /// <summary>The code that the deal data carries for the room's reward.</summary>
    public static long Code(int floor, HoneyMode mode) => BandOf(floor).Kind * KindUnit + Amount(floor, mode);

    /// <summary>Puts one fighter's reward into his mailbox: it is taken in the honey gift box.</summary>
    public static void Mail(Call call, int floor, HoneyMode mode)
    {
        var band = BandOf(floor);
        var amount = (BigInt)Amount(floor, mode);
        call.Mail(band.Goods, band.Goods == Goods.Shrimp ? amount * ShrimpUnit : amount, "꿀단지 던전 클리어 보상");
    }
}
