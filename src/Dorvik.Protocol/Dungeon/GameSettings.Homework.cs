namespace Dorvik.Protocol;

public sealed partial record GameSettings
{
    /// <summary>The word before the id in the key of the homework's report and reward: 12 characters, the last a blank.</summary>
    public string BeadHomeworkKeyWord { get; set; } = "DorHomework ";

    /// <summary>The word after the family number in the key of the dungeon chat's poll: 10 lower-case letters.</summary>
    public string BeadChatKeyWord { get; set; } = "beadchatdv";
}
