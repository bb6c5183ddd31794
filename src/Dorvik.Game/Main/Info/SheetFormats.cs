namespace Dorvik.Game;

/// <summary>How the info board writes its factors. Small ones keep their decimals, and large ones go over to Korean units.</summary>
internal static class SheetFormats
{
    private const int LargestPlainThousandths = 1_000_000;
    private const int LargestPlainProduct = 10_000;

    /// <summary>With separators and a fixed number of decimals. Going by way of decimal rounds a half away from zero.</summary>
    public static string Fixed(float value, int decimals) => ((decimal)value).ToString($"N{decimals}");

    public static string Fixed(double value, int decimals) => ((decimal)value).ToString($"N{decimals}");

    public static string Plain(double value) => value.ToString("G15");

    public static string Plain(float value) => value.ToString("G7");

    public static string Percent(int hundredths) => Fixed(hundredths * 0.01f, 2) + "배";

    public static string Units(BigFloat factor) => GameUtil.num_showD(factor) + "배";

    public static string Thousandths(BigFloat value) =>
        value > LargestPlainThousandths ? Units(value / 1000) : $"{value / 1000}배";

    public static string BeadOption(double thousandths) =>
        thousandths > LargestPlainThousandths
            ? Units(Math.Round(thousandths / 1000, MidpointRounding.AwayFromZero))
            : $"{(decimal)(thousandths / 1000):N2}배";

    /// <summary>A product of collection or possession bonuses, from its value in whole percent.</summary>
    public static string Product(BigFloat product, BigFloat percent) =>
        "x" + (product > LargestPlainProduct ? Units(percent / 100) : $"{BigFloat.Round(product * 100) / 100}배");

    public static string Curve(double factor) =>
        Math.Truncate(factor) > LargestPlainProduct ? Units(Math.Truncate(factor)) : Plain(factor) + "배";

    public static string WeaponFactor(int weapon, int level)
    {
        var multiplier = GearValues.WeaponBase(weapon);
        return weapon <= 5
            ? Plain(multiplier + multiplier / 100 * (level - 1)) + "배"
            : Units(GearValues.WeaponFactor(weapon, level));
    }

    public static string ArmorFactor(int armor, int level)
    {
        var multiplier = GearValues.ArmorBase(armor);
        return (
                armor <= 5
                    ? Plain(multiplier / 100f * (level - 1) + multiplier)
                    : GameUtil.num_show(multiplier + (BigInt)(multiplier / 100) * (level - 1))
            ) + "배";
    }
}
