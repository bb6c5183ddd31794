namespace Dorvik.Protocol;

/// <summary>The stage pass, the picture-card pass ("GO") and the star pass.</summary>
public static class PassRequests
{
    public const string AlreadyClaimed = "AlreadGet";

    /// <summary>A milestone is not reached, a track is not bought, or the bits don't suffice.</summary>
    public const string Lack = "LACK";

    /// <summary>The pass is not the next one that can be bought.</summary>
    public const string Fail = "Fail";

    private const string Script = "/DorNew/StagePass10.php";
    private const string Head = "UID Key Login Rand1 Rand2";

    public static readonly Operation GetMyPassData = Plain("GetMyPassData"),
        GetPassReward = Claim("GetPassReward"),
        GetPassAllReward = ClaimAll("GetPassAllReward", PassTrack.Free, PassTrack.Royal),
        Set_BuyPass = BuyRoyal("Set_BuyPass");

    public static readonly Operation GetMyGO_PassData = Plain("GetMyGO_PassData"),
        GetGOPassReward = Claim("GetGOPassReward"),
        Get_GO_PassAllReward = ClaimAll("Get_GO_PassAllReward", Enum.GetValues<PassTrack>()),
        Set_BuyGOPass = BuyRoyal("Set_BuyGOPass"),
        BuyBitPass = Plain("BuyBitPass");

    public static readonly Operation GetMyStar_PassData = Plain("GetMyStar_PassData"),
        GetStarPassReward = Claim("GetStarPassReward"),
        Get_Star_PassAllReward = ClaimAll("Get_Star_PassAllReward", Enum.GetValues<PassTrack>()),
        Set_BuyStarPass = BuyRoyal("Set_BuyStarPass"),
        BuyStarBitPass = Plain("BuyStarBitPass");

    /// <summary>The section of a claim-all's form that lists a track's milestones.</summary>
    public static string ListName(PassTrack track) =>
        track switch
        {
            PassTrack.Free => "NomalAllReward",
            PassTrack.Bit => "BitAllReward",
            _ => "RoyalAllReward",
        };

    /// <summary>Such a list: "0|1|2| ", or only the blank.</summary>
    public static string List(IEnumerable<PassCell> cells) =>
        string.Concat(cells.Select(cell => $"{cell.Milestone}|")) + " ";

    private static Operation Plain(string type) => new(Script, type, Head);

    private static Operation Claim(string type) =>
        new(Script, type, $"{Head} RewardNum PassNum PassType", key: "{Rand1}{Rand2}{RewardNum}{PassNum}{PassType}");

    private static Operation ClaimAll(string type, params PassTrack[] tracks) =>
        new(
            Script,
            type,
            $"{Head} PassNum",
            key: "{Rand1}{Rand2}{PassNum}" + string.Concat(tracks.Select(track => $"{{{ListName(track)}}}")),
            form: string.Join(' ', tracks.Select(ListName))
        );

    private static Operation BuyRoyal(string type) =>
        new(Script, type, $"{Head} CurStagePassType purchasedProductID Onestore");
}

/// <summary>The operations of one ladder.</summary>
/// <param name="BuyBit">Buys the next pass of the bit track; null where there is none.</param>
public sealed record PassOperations(
    Operation Load,
    Operation Claim,
    Operation ClaimAll,
    Operation BuyRoyal,
    Operation? BuyBit = null
)
{
    public bool Has(string type) =>
        new[] { Load, Claim, ClaimAll, BuyRoyal, BuyBit }.Any(operation => operation?.Type == type);
}
