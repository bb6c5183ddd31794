namespace Dorvik.Protocol;

public sealed partial record GameSettings
{
    /// <summary>The word in the key of the doll save: five capitals and a blank. Client and server must have the same.</summary>
    public string DollSaveKeyWord { get; set; } = "DOLLS ";
}
