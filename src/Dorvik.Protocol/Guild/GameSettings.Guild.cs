namespace Dorvik.Protocol;

public sealed partial record GameSettings
{
    /// <summary>The ids for whom the family scene shows the monsters' hit points and lifts the held-bits test of a gift.</summary>
    public string[] FamilyPrivilegedIds { get; set; } = [];

    /// <summary>What the family's open-chat code follows in the address that the open-chat button opens.</summary>
    public string FamilyOpenTalkBase { get; set; } = "https://talk.dorvik.game/open/";
}
