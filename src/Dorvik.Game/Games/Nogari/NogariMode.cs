namespace Dorvik.Game;

/// <summary>
/// What sets the family's flight apart from the solo one: its script, its prices, where it leads back to, and the play's
/// own differences (no springs, no +1 on the score, a wait before the end is sent, the buff).
/// </summary>
/// <param name="Scene">The scene's name.</param>
/// <param name="Home">Where the lobby's way out leads, and a lost reply two seconds after its message.</param>
/// <param name="Springs">Whether the field has the five springs.</param>
/// <param name="ScoreBase">What the score adds to the hundredths of a metre flown: 1 alone, 0 in the family.</param>
/// <param name="EndWait">The seconds between the flight's rest and the end's request.</param>
public sealed record NogariMode(
    string Scene,
    string Home,
    SideFrame Frame,
    NogariPrices Prices,
    bool Springs,
    int ScoreBase,
    double EndWait,
    Operation GET_DATA,
    Operation NOGARI_BUY,
    Operation GET_RANK_DATA,
    Operation START_GAME,
    Operation END_GAME,
    Operation VIDEO_CHECK,
    Operation VIDEO_END
)
{
    public bool Family => this == OfFamily;

    public static readonly NogariMode Solo = new(
        NogariManager.SceneName,
        "ddak",
        SideFrame.Nogari,
        NogariPrices.Solo,
        Springs: true,
        ScoreBase: 1,
        EndWait: 0,
        NogariRequests.GET_DATA,
        NogariRequests.NOGARI_BUY,
        NogariRequests.GET_RANK_DATA,
        NogariRequests.START_GAME,
        NogariRequests.END_GAME,
        NogariRequests.VIDEO_CHECK,
        NogariRequests.VIDEO_END
    );

    public static readonly NogariMode OfFamily = new(
        NogariManager.FamilySceneName,
        GuildManager.SceneName,
        SideFrame.FamilyNogari,
        NogariPrices.Family,
        Springs: false,
        ScoreBase: 0,
        EndWait: 0.5,
        NogariGuildRequests.GET_DATA,
        NogariGuildRequests.NOGARI_BUY,
        NogariGuildRequests.GET_RANK_DATA,
        NogariGuildRequests.START_GAME,
        NogariGuildRequests.END_GAME,
        NogariGuildRequests.VIDEO_CHECK,
        NogariGuildRequests.VIDEO_END
    );

    public static NogariMode Of(string scene) => scene == OfFamily.Scene ? OfFamily : Solo;
}
