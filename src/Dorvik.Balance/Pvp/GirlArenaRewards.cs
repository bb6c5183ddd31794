namespace Dorvik.Balance;

/// <summary>
/// The girlfriend arena's daily diamonds by rank, paid every midnight to each ranked player, and the help text that
/// announces them, so that what the lobby promises is what the server pays.
/// </summary>
public static class GirlArenaRewards
{
    /// <summary>The ranks from <paramref name="First"/> to <paramref name="Last"/>, both included.</summary>
    public sealed record Band(int First, int Last, int Diamonds)
    {
        public string Ranks => First == Last ? $"{First}위" : $"{First}~{Last}위";
    }

    /// <summary>Hours without a fight after which a player drops out of the ranking.</summary>
    public const int DropOutHours = 72;

    public static IReadOnlyList<Band> Bands { get; } =
    [
        new(1, 1, 50_000),
        new(2, 2, 45_000),
        new(3, 3, 40_000),
        new(4, 4, 35_000),
        new(5, 5, 30_000),
        new(6, 10, 25_000),
        new(11, 20, 20_000),
        new(21, 50, 15_000),
        new(51, 100, 12_000),
        new(101, 200, 10_000),
        new(201, 300, 8_000),
        new(301, 400, 6_000),
        new(401, 500, 4_000),
    ];

    /// <summary>The diamonds of a rank counted from 1; none below the last band.</summary>
    public static int Diamonds(int rank) =>
        Bands.FirstOrDefault(band => band.First <= rank && rank <= band.Last)?.Diamonds ?? 0;

    /// <summary>The rules as the lobby's help shows them, in the scroll popup's colour.</summary>
    public static string HelpText { get; } =
        "\n<color=#bcff75>1. 여친맞짱은 티켓 제한 없이 참여가 가능하며 승패 여부가 아닌\n"
        + "강한 순서대로 순위가 결정되며 매시간 0분에 순위 재정렬이 됩니다.\n\n"
        + "2. 매일 자정 순위에 따라 다음과 같이 보상이 지급됩니다.\n\n"
        + string.Concat(Bands.Select(band => $"{band.Ranks} : 다이아 {band.Diamonds}개\n"))
        + $"\n3. {DropOutHours}시간동안 여친맞짱 참여가 없을 경우 순위에서 삭제되며\n"
        + "삭제되기 전까지는 순위에 따라 계속해서 보상을 받을 수 있습니다.\n\n\n\n\n</color>";
}
