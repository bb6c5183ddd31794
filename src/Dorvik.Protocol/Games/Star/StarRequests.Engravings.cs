namespace Dorvik.Protocol;

// The engraving rolls of the star slots, and the grants of the stardust packs that the store has been paid for.
public static partial class StarRequests
{
    /// <summary>The currencies held do not pay for the roll.</summary>
    public const string Lack = "Lack";

    /// <summary>"New#value": the drawn value beat the engraving's and took its place.</summary>
    public const string New = "New";

    /// <summary>"Fail#value": the drawn value did not beat the engraving's, which stays.</summary>
    public const string Fail = "Fail";

    /// <summary>The pack was granted before.</summary>
    public const string Already = "Already";

    /// <summary>
    /// One roll of engraving Select_Aw_Num of slot SelectJariNum. The key signs the random numbers and the three
    /// choices, each followed by a blank.
    /// </summary>
    public static readonly Operation OptionGacha = new(
        Script,
        "OptionGacha",
        key: " {Rand1} {Rand2} {SelectSpaceNum} {SelectJariNum} {Select_Aw_Num} ",
        form: "Select_Aw_Num SelectSpaceNum SelectJariNum Rand1 Rand2"
    );

    /// <summary>The grants of packs 1 to 3. Their key signs the word without the pack's number.</summary>
    public static readonly Operation[] Buy_Pack_ =
    [
        .. Enumerable
            .Range(1, 3)
            .Select(n => new Operation(Script, $"Buy_Pack_{n}", "UID Key Login purchasedProductID Onestore Rand1 Rand2")
            {
                KeyHead = "{Prefix} Buy_Pack_ {UID}",
            }),
    ];
}
