namespace Dorvik.Protocol;

/// <summary>What each day of the attendance board pays. Every fifth day pays more.</summary>
public static class AttendanceRewards
{
    public const int Days = 30;

    private const int DaysPerRound = 5;

    /// <param name="day">From 1.</param>
    public static Reward Of(int day)
    {
        var round = (day - 1) / DaysPerRound + 1;
        return (day % DaysPerRound) switch
        {
            1 => new(Goods.Diamond, 500 + 500 * round),
            2 => new(Goods.Bait, 100 * round),
            3 => new(Goods.Medal, 20 * round),
            4 => round % 2 == 1 ? new(Goods.RandomBox, round + 2) : new(Goods.GearPiece, 250 * round),
            _ => round % 3 == 0 ? new(Goods.Pet[19 + round / 3], 1) : new(Goods.Diamond, 5000 * round),
        };
    }

    public static bool IsSpecial(int day) => day % DaysPerRound == 0;
}
