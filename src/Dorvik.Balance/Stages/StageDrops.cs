namespace Dorvik.Balance;

/// <summary>Which weapon or accessory a main stage drops, and how often.</summary>
public static class StageDrops
{
    /// <summary>Up to here every stage drops a weapon; later, the even ones drop accessories.</summary>
    public const int LastEarlyStage = 200;

    // csharpier-ignore
    private static readonly Bands<int> EarlyWeapons = new(
        (2, 1), (7, 2), (12, 3), (17, 4), (22, 5), (27, 6), (37, 7), (47, 8), (57, 9), (67, 10),
        (77, 11), (81, 12), (86, 13), (91, 14), (96, 15), (120, 16), (140, 17), (159, 18), (180, 19), (200, 20));

    // csharpier-ignore
    private static readonly Bands<int> LateWeapons = new(
        (200, 1), (260, 21), (320, 22), (440, 23), (500, 24), (560, 25), (600, 26), (620, 27), (660, 28),
        (700, 29), (740, 30), (800, 31), (840, 32), (880, 33), (920, 34), (980, 35), (1100, 36), (1200, 37),
        (1300, 38), (1400, 39), (1500, 40), (1600, 41), (1700, 42), (1820, 43), (int.MaxValue, 44));

    // csharpier-ignore
    private static readonly Bands<int> Accessories = new(
        (210, 1), (220, 2), (230, 3), (240, 4), (250, 5), (260, 6), (270, 7), (280, 8), (290, 9), (300, 10),
        (320, 11), (340, 12), (380, 13), (420, 14), (460, 15), (500, 16), (600, 17), (660, 18), (740, 19),
        (800, 20), (900, 21), (1000, 22), (1100, 23), (1200, 24), (int.MaxValue, 25));

    /// <summary>The weapon of an early stage; past those, the stage's accessory.</summary>
    public static int EarlyWeapon(int stage) => stage <= LastEarlyStage ? EarlyWeapons[stage] : Accessory(stage);

    public static int LateWeapon(int stage) => LateWeapons[stage];

    public static int Accessory(int stage) => Accessories[stage];

    /// <summary>The chance that a kill drops anything, in ten-thousandths.</summary>
    public static int Chance(int stage) =>
        stage switch
        {
            < 1 or > 180 => 1,
            <= 2 => 5 + 5 * stage,
            <= 27 => 10 + (stage - 3) % 5 * 10,
            <= 81 => 10 + (stage - 28) % 10 * 5,
            <= 100 => 10 + (stage - 82) % 5 * 5,
            <= 120 => stage - 75,
            <= 140 => stage - 111,
            <= 159 => stage - 131,
            _ => stage - 150,
        };
}
