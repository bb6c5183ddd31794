namespace Dorvik.Protocol;

public sealed partial record GameSettings
{
    /// <summary>The word in the key of a doll package's grant: ten characters, the last a blank.</summary>
    public string DollPackageKeyWord { get; set; } = "DorDollPk ";

    /// <summary>The word in the keys of the doll option rolls and the candidate's choice: 15 characters.</summary>
    public string DollOptionKeyWord { get; set; } = "DorvikDollOpt15";

    /// <summary>The word in the key of an L doll's extraction: 26 characters.</summary>
    public string DollExtractionKeyWord { get; set; } = "DorvikDollExtractionWord26";
}
