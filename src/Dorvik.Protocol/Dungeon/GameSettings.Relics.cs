namespace Dorvik.Protocol;

public sealed partial record GameSettings
{
    /// <summary>The word in the keys of both relic saves: 16 characters, the last a blank.</summary>
    public string RelicSaveKeyWord { get; set; } = "DorvikRelicSave ";

    /// <summary>The word in the key of the fan's crafting: 16 characters, the last a blank.</summary>
    public string FanCraftKeyWord { get; set; } = "DorvikFanCraft1 ";

    /// <summary>The word in the key of the battery's crafting: 16 characters, the last a blank.</summary>
    public string BatteryCraftKeyWord { get; set; } = "DorvikBattery22 ";

    /// <summary>What lies between the count and the id in a crafting reply's digest: a blank, three capitals, a blank.</summary>
    public string RelicCraftSalt { get; set; } = " RLC ";
}
