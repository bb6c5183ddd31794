namespace Dorvik.Game;

/// <summary>
/// The dungeon's tables as the current kind, floor, dalgona and drop accessory make them: drop chances and rolls, the
/// bead draw, names and pouches. It keeps nothing of its own; the draws come from the run's seeded chance.
/// </summary>
public sealed partial class Online_Dungeon_Data(GameRun run, Random random)
{
    public Online_Dungeon_Data(Online_Dungeon_Manager odm)
        : this(odm.Run, odm.Random) { }

    /// <summary>The chance, a fraction of one, that a kill on the floor drops a bead or a pouch.</summary>
    public float GetFarmingBeadPer() => Chance(FarmingDrop.Bead);

    public float GetFarmingCubePer() => Chance(FarmingDrop.Cube);

    public float GetFarmingBitPer() => Chance(FarmingDrop.Bit);

    /// <summary>The chance that a kill drops a dungeon relic.</summary>
    public float GetFarmingArtPer() => Chance(FarmingDrop.Art);

    /// <summary>The star-dust chance of a kill, in percent.</summary>
    public float GetFarmingStarPer() => DropChances.Star(run._useDalgona, run._Acc29_Lv);

    public bool isFarmingBead() => DropChances.Roll(GetFarmingBeadPer(), random);

    public bool isFarmingCube() => DropChances.Roll(GetFarmingCubePer(), random);

    public bool isFarmingBit() => DropChances.Roll(GetFarmingBitPer(), random);

    public bool isFarmingArt() => DropChances.Roll(GetFarmingArtPer(), random);

    /// <summary>Which bead (1 to 8) or pouch (101 to 124) a won bead roll brings.</summary>
    public int Lotto_Action() => BeadDraw.Lotto_Action(random);

    public string Get_Dungeon_Name(int n) => DungeonNames.Get_Dungeon_Name(n);

    public string bag_names(int sc) => Pouches.bag_names(sc);

    public float Get_Bag_Dor_Speed(int n) => Pouches.Get_Bag_Dor_Speed(n);

    public string Get_Bag_Dor_Power_Acc(int n) => Pouches.Get_Bag_Dor_Power_Acc(n);

    public int Get_Bag_Sell_Value(int n) => Pouches.Get_Bag_Sell_Value(n);

    public string GetJerunTitle(int head) => OptionTitles.GetJerunTitle(head, random);

    public float GetJerunOption(int n) => OptionTitles.GetJerunOption(n);

    private float Chance(FarmingDrop drop) =>
        DropChances.Chance(drop, run._Floor, run._Dungeon, run._useDalgona, run._Acc29_Lv);
}
