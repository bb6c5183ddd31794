namespace Dorvik.Protocol;

public sealed partial record GameSettings
{
    /// <summary>The server sends older builds to <see cref="StorePage"/>.</summary>
    public int OldestVersion { get; set; } = 410;

    /// <summary>Where a newer build can be had.</summary>
    public string StorePage { get; set; } = "";

    /// <summary>Where the players meet, and maintenance is announced.</summary>
    public string CommunityPage { get; set; } = "";

    /// <summary>
    /// Ids of players whose games send the login code <see cref="LoginRequests.SteadyLoginCode"/> from the main scene
    /// on, which the server takes from them whatever start came last: their games on several devices leave each other be.
    /// </summary>
    public string[] SteadyLoginIds { get; set; } = [];

    /// <summary>Ids that the title marks as it marks a device's own.</summary>
    public string[] MarkedIds { get; set; } = [];

    /// <summary>The analytics event for an accepted nickname.</summary>
    public string NicknameEvent { get; set; } = "Nickname_Accepted";

    /// <summary>The analytics event for the first entry of a player who watched the story.</summary>
    public string FirstEntryEvent { get; set; } = "First_Entry";

    /// <summary>Followed by the stage, the analytics event for a milestone.</summary>
    public string MilestoneEventPrefix { get; set; } = "Milestone_";

    /// <summary>The coupon that the April fool's notice gives away.</summary>
    public string AprilCoupon { get; set; } = "DORVIKAPRIL";
}
