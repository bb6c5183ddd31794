namespace Dorvik.Protocol;

public sealed partial record GameSettings
{
    /// <summary>The players who may force the yut sticks' throw, to try the board out.</summary>
    public string[] YutPrivilegedIds { get; set; } = ["a_2639175048261530947", "a_6051837204961852731"];
}
