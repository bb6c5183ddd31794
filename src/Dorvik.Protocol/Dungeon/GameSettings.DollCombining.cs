namespace Dorvik.Protocol;

public sealed partial record GameSettings
{
    /// <summary>The word before the id in the keys of both doll combines: nine letters and a blank.</summary>
    public string DollCombineKeyWord { get; set; } = "DollMixer ";
}
