namespace Dorvik.Protocol;

public sealed partial record GameSettings
{
    /// <summary>The word in the key of a bead's option roll. Like the others here, client and server must have the same.</summary>
    public string BeadRollKeyWord { get; set; } = "DorBeadRoll1";

    /// <summary>The word in the key of the eleven-candidate roll.</summary>
    public string BeadCandidatesKeyWord { get; set; } = "DorBeadElevens";

    /// <summary>The word in the keys of the flex roll and the flex ticket.</summary>
    public string BeadFlexKeyWord { get; set; } = "DorFlex01";

    /// <summary>What follows the three codes of a flex result in its digest: a comma and three letters.</summary>
    public string BeadFlexSalt { get; set; } = ",dfx";

    /// <summary>The word in the key of a rare-drop report.</summary>
    public string BeadDropKeyWord { get; set; } = "DorBeadRareDropReport";

    /// <summary>The word before the draw number in the token of a rare bead draw.</summary>
    public string BeadDropTokenWord { get; set; } = "DorvikRareBeadDrawTokenWordThatTheDropScriptAndTheServerShare2026";

    /// <summary>The word in the keys of the equip page's choice and purchase.</summary>
    public string BeadPageKeyWord { get; set; } = "DorvikBeadPage15";

    /// <summary>The word in the key of the tablets' level save: 22 characters.</summary>
    public string TabletSaveKeyWord { get; set; } = "DorvikTabletLevelSave1";

    /// <summary>The word in the key of a tablet's awakening: 18 characters.</summary>
    public string TabletAwakeKeyWord { get; set; } = "DorvikTabletAwake1";

    /// <summary>The word in the keys of the boss settlements of the bead and dragon-bead dungeons: 13 characters and a blank.</summary>
    public string BossClearKeyWord { get; set; } = "DorBossClear1";

    /// <summary>The word in the keys of the slab boss's settlement and its single sweep: 20 characters and a blank.</summary>
    public string SlabClearKeyWord { get; set; } = "DorvikSlabBossClear1";

    /// <summary>The word in the key of the slab's ten sweeps: 21 characters and a blank.</summary>
    public string SlabSweepTenKeyWord { get; set; } = "DorvikSlabBossSweep10";

    /// <summary>The word in the keys of the dungeon mailbox: 4 characters, the last a blank.</summary>
    public string DungeonMailKeyWord { get; set; } = "DMB ";

    /// <summary>The word in the key of a draw of one bead: 16 characters, the last a blank.</summary>
    public string BeadDraw1KeyWord { get; set; } = "DorvikBeadDraw1 ";

    /// <summary>The word in the key of a draw of eleven beads: 17 characters, the last a blank.</summary>
    public string BeadDraw11KeyWord { get; set; } = "DorvikBeadDraw11 ";

    /// <summary>The word in the key of a draw of fifty-five beads: 17 characters, the last a blank.</summary>
    public string BeadDraw55KeyWord { get; set; } = "DorvikBeadDraw55 ";

    /// <summary>The word in the key of the dungeon's honey-jar save.</summary>
    public string HoneySaleKeyWord { get; set; } = "DorvikHoneySale";
}
