namespace Dorvik.Protocol;

/// <summary>
/// The tarot draw: the player's pigs, the day's last five cards, cubes and bit coins; the pig shop's three offers; and
/// the draw itself, which takes 1, 10 or 100 pigs and mails the card's prize.
/// </summary>
public static class TarotRequests
{
    public const string Script = "/DorNew/Exorcism3.php";

    /// <summary>Neither the bit coins nor the cubes pay for the offer.</summary>
    public const string Lack = "Lack";

    /// <summary>The cubes pay for the offer, the bit coins don't.</summary>
    public const string BitLack = "BitLack";

    /// <summary>The bit coins pay for the offer, the cubes don't.</summary>
    public const string CubeLack = "CubeLack";

    /// <summary>Fewer pigs are held than the draw's mode takes.</summary>
    public const string PigLack = "PigLack";

    /// <summary>
    /// The scene's data, fields joined by "|": the pigs, the day's window of five card kinds joined by "#" (0 for none,
    /// oldest first), the cubes and the bit coins.
    /// </summary>
    public static readonly Operation GetExorcismData = new(Script, "GetExorcismData", "UID Key Login Rand1 Rand2");

    /// <summary>One of the pig shop's offers 1 to 3: "OK" or a shortage word.</summary>
    public static readonly Operation Buy_Pig = new(
        Script,
        "Buy_Pig",
        "UID Key Login Rand1 Rand2 BuyType",
        key: "{Rand1}{Rand2}{BuyType}"
    );

    /// <summary>
    /// A draw in mode 1, 2 or 3, fields joined by "|": "OK", the card's kind, the multiplier, the amount mailed and the
    /// day's window after the draw.
    /// </summary>
    public static readonly Operation Tarot_Play = new(
        Script,
        "Tarot_Play",
        "UID Key Login Rand1 Rand2 PlayType",
        key: "{Rand1}{Rand2}{PlayType}"
    );

    /// <summary>The day's window: the last five kinds drawn, oldest first; only the three newest are shown.</summary>
    public const int Window = 5;

    /// <summary>Pigs that a draw of each mode takes, by mode 1 to 3.</summary>
    public static int PigsOf(int mode) =>
        mode switch
        {
            1 => 1,
            2 => 10,
            3 => 100,
            _ => 0,
        };

    /// <summary>An offer of the pig shop: the pigs that it brings and its price, in bit coins and in cubes alike.</summary>
    public readonly record struct PigOffer(int Pigs, long Price);

    /// <summary>The pig shop's offers, by BuyType 1 to 3.</summary>
    public static readonly IReadOnlyList<PigOffer> PigOffers = [new(1, 50_000), new(11, 500_000), new(120, 5_000_000)];

    /// <summary>The offer of a BuyType, or null outside 1 to 3.</summary>
    public static PigOffer? Offer(int type) => type is >= 1 and <= 3 ? PigOffers[type - 1] : null;
}

/// <summary>The tarot scene's data: pigs, the day's window of card kinds, cubes and bit coins.</summary>
public sealed record TarotData(BigInt Pigs, int[] Window, BigInt Cube, BigInt Bit)
{
    public string Write() => string.Join('|', Pigs, string.Join('#', Window), Cube, Bit);

    /// <summary>Throws <see cref="FormatException"/> on a reply of another shape.</summary>
    public static TarotData Read(FieldReader whole)
    {
        var fields = whole.Split("|");
        var pigs = fields.Big();
        var window = fields.Sub("#").Ints(TarotRequests.Window);
        return new(pigs, window, fields.Big(), fields.Big());
    }
}

/// <summary>The answer to a draw: the card's kind, the multiplier, the amount and the day's window after it.</summary>
public sealed record TarotDraw(int Kind, int Multiplier, BigInt Amount, int[] Window)
{
    public string Write() => string.Join('|', Words.Ok, Kind, Multiplier, Amount, string.Join('#', Window));

    /// <summary>Throws <see cref="FormatException"/> on a reply of another shape.</summary>
    public static TarotDraw Read(FieldReader whole)
    {
        var fields = whole.Split("|").Expect(Words.Ok);
        return new(fields.Int(1, 9), fields.Int(1, 3), fields.Big(), fields.Sub("#").Ints(TarotRequests.Window));
    }
}
