namespace Dorvik.Game;

/// <summary>What a field monster of a level looks like, and how high its bar stands above its feet.</summary>
public static class MobLooks
{
    /// <summary>The monsters of levels 1 to 300, by the last level of each band.</summary>
    private static readonly (int Last, string Name, float Height)[] Bands =
    [
        (2, "mon_38", 2.5f),
        (4, "mon_38", 4),
        (6, "mon_85", 5),
        (8, "mon_87", 3.8f),
        (10, "mon_103", 3.5f),
        (12, "mon_163", 2.5f),
        (20, "mon_164", 4),
        (30, "mon_166b", 3),
        (40, "mon_168", 3),
        (50, "mon_168b", 4),
        (60, "mon_177", 3),
        (70, "mon_293", 2),
        (80, "mon_300", 3),
        (90, "mon_299b", 2.5f),
        (100, "mon_297", 3),
        (110, "mon_321", 3.7f),
        (120, "mon_322", 4),
        (130, "mon_323", 4.5f),
        (140, "mon_324", 4),
        (150, "mon_325", 3.3f),
        (160, "mon_326", 4.8f),
        (170, "mon_327", 4.6f),
        (180, "mon_328", 5),
        (190, "mon_329", 3.3f),
        (200, "mon_330", 4.1f),
        (210, "mon_99", 4.5f),
        (220, "mon_89b", 4.5f),
        (230, "mon_91", 4.1f),
        (240, "mon_1012", 4.1f),
        (250, "mon_1011", 4.1f),
    ];

    /// <summary>Levels 251 to 300 repeat the monsters of 191 to 240.</summary>
    private const int RepeatFrom = 251;

    /// <summary>From 301 to 700 each hundred repeats these, ten levels each.</summary>
    private static readonly (string Name, float Height)[] Hundreds =
    [
        ("mon_297", 3),
        ("mon_321", 3.7f),
        ("mon_322", 4),
        ("mon_323", 4.5f),
        ("mon_324", 4),
        ("mon_1012", 4.1f),
        ("mon_297", 3),
        ("mon_321", 3.7f),
        ("mon_322", 4),
        ("mon_323", 4.5f),
    ];

    public static (string Name, float Height) Of(int lv)
    {
        switch (lv)
        {
            case > 700:
                return ("mon_36", 0);
            case > 300:
                return Hundreds[(lv - 1) % 100 / 10];
            case >= RepeatFrom:
                lv -= 60;
                break;
        }
        var band = Array.Find(Bands, band => lv <= band.Last);
        return (band.Name, band.Height);
    }
}
