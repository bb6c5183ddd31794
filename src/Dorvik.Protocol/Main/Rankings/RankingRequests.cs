namespace Dorvik.Protocol;

/// <summary>
/// The ranking boards: the stage's and each duel league's. A reply is the player's own record, then one for each
/// ranked player, joined by "|". They ask for neither key nor login code.
/// </summary>
public static class RankingRequests
{
    /// <summary>How many players a board lists at most.</summary>
    public const int Listed = 150;

    /// <summary>The stage's board lists fewer.</summary>
    public const int ListedByStage = 100;

    private const string Script = "/Dorvik/DorNewRank2.php";

    public static readonly Operation Stage = new(Script, "Default", "UID Type");

    /// <summary>By league, from 1.</summary>
    public static readonly Operation[] Duel = [new(Script, "PVP", "UID Type"), new(Script, "PVP2", "UID Type")];
}
