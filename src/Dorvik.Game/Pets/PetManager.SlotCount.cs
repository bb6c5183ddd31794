namespace Dorvik.Game;

public sealed partial class PetManager
{
    /// <summary>How many pets can follow the hero, 0 to 10: from armor 7 on, every third one opens a slot.</summary>
    public int Get_Hero_Pet_Max_Count()
    {
        if (Run.drag is not (0 or PlayerRecord.DragWithPets))
            return 0;
        return Math.Clamp((gm.BestSlotArmor - 4) / 3, 0, 10);
    }
}
