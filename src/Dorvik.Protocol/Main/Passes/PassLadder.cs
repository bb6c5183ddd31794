using static Dorvik.Protocol.PassRequests;

namespace Dorvik.Protocol;

public enum PassTrack
{
    Free,
    Bit,
    Royal,
}

/// <summary>The place of one reward. Passes count from 1, and milestones from 0.</summary>
public readonly record struct PassCell(int Pass, PassTrack Track, int Milestone);

/// <summary>A run of passes, whose evenly spaced milestones hold one reward on each track.</summary>
public sealed class PassLadder
{
    public const long BitPrice = 10_000_000;

    /// <summary>Climbed by the highest stage.</summary>
    public static readonly PassLadder Stage = new(passes: 30, step: 5, StagePassRewards.Of)
    {
        Code = "stage_pass",
        Name = "스테이지 패스",
        Tracks = [PassTrack.Free, PassTrack.Royal],
        Requests = new(GetMyPassData, GetPassReward, GetPassAllReward, Set_BuyPass),
        RoyalWon = pass => 3_300 * pass,
        BonusBitsPerPass = 3_300_000,
        SellsAhead = true,
    };

    /// <summary>Climbed by the picture tiles drawn.</summary>
    public static readonly PassLadder PictureCard = new(passes: 14, step: 5_000, PictureCardPassRewards.Of)
    {
        Code = "go_pass",
        Name = "그림패 패스",
        Requests = new(GetMyGO_PassData, GetGOPassReward, Get_GO_PassAllReward, Set_BuyGOPass, BuyBitPass),
    };

    /// <summary>Climbed by the stardust spent.</summary>
    public static readonly PassLadder Star = new(passes: 6, step: 20_000, StarPassRewards.Of)
    {
        Code = "star_pass",
        Name = "별자리 패스",
        Requests = new(GetMyStar_PassData, GetStarPassReward, Get_Star_PassAllReward, Set_BuyStarPass, BuyStarBitPass),
    };

    public static readonly IReadOnlyList<PassLadder> All = [Stage, PictureCard, Star];

    private readonly int step;

    /// <summary>By pass, milestone and track.</summary>
    private readonly Reward[][][] rewards;

    private PassLadder(int passes, int step, Func<int, Reward[][]> table) =>
        (this.step, rewards) = (step, [.. Enumerable.Range(1, passes).Select(table)]);

    /// <summary>Names its stored ledger and its products in the store.</summary>
    public required string Code { get; init; }

    public required string Name { get; init; }
    public required PassOperations Requests { get; init; }

    /// <summary>Requests name a track by its place in this list.</summary>
    public PassTrack[] Tracks { get; private init; } = Enum.GetValues<PassTrack>();

    /// <summary>The store's price of a pass's royal track.</summary>
    public Func<int, int> RoyalWon { get; private init; } = _ => 11_000;

    /// <summary>Royal pass N comes with N times these bits.</summary>
    public int BonusBitsPerPass { get; private init; }

    public int PassCount => rewards.Length;
    public int Milestones => rewards[0].Length;
    public IEnumerable<int> Passes => Enumerable.Range(1, PassCount);

    private bool SellsAhead { get; init; }

    public Reward this[PassCell cell] => rewards[cell.Pass - 1][cell.Milestone][Tracks.IndexOf(cell.Track)];

    public int Threshold(int pass, int milestone) => ((pass - 1) * Milestones + milestone + 1) * step;

    public bool IsReached(PassCell cell, long progress) => progress >= Threshold(cell.Pass, cell.Milestone);

    /// <summary>Unless the ladder sells ahead, a pass can be bought once the one before it has been climbed.</summary>
    public bool IsOnSale(int pass, long progress) =>
        pass <= PassCount && (SellsAhead || progress >= (pass - 1) * Milestones * step);

    public IEnumerable<PassCell> Cells(int pass, PassTrack track) =>
        Enumerable.Range(0, Milestones).Select(milestone => new PassCell(pass, track, milestone));

    public string ProductId(int pass) => $"{Code}_{pass}";
}
