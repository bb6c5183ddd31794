namespace Dorvik.Protocol;

// The ticket shop, which sells bound tickets for diamonds or bit coins, and the grants of the doll packages that the
// store has been paid for.
public static partial class DollRequests
{
    /// <summary>The item has sold its ten of the day.</summary>
    public const string Already = "ALREADY";

    /// <summary>Too few diamonds or bit coins for the item.</summary>
    public const string NoDia = "NO_DIA";

    /// <summary>Every awakened doll is at its highest level: the package's pieces would be wasted.</summary>
    public const string LevelMax = "LevelMax";

    /// <summary>A package sold once an account was granted before.</summary>
    public const string BuyCheck = "BuyCheck";

    /// <summary>Item ShopNum, 1 to 6, for its price. It is not signed.</summary>
    public static readonly Operation DollShop = new(Dolls, "DollShop", "UID Login ShopNum", key: "");

    /// <summary>The grants of the packages 1 to 4, signed by a word that ends in a blank.</summary>
    public static readonly Operation[] InApp =
    [
        .. Enumerable
            .Range(1, 4)
            .Select(n => new Operation(
                Dolls,
                $"InApp{n}",
                "UID Login Onestore Rand1 Rand2 Key DollMax",
                key: " {Rand1} {Rand2}"
            )
            {
                KeyHead = "{Type}{UID}",
                KeyWord = settings => settings.DollPackageKeyWord,
            }),
    ];
}
