namespace Dorvik.Game;

public sealed partial class PetManager
{
    /// <summary>How many pets can follow the hero, 0 to 10: from armor 7 on, every third one opens a slot.</summary>
    public int Get_Hero_Pet_Max_Count()
    {
        if (Run.drag is not (0 or PlayerRecord.DragWithPets))
            return 0;
        var best = Enumerable.Range(1, 57).LastOrDefault(armor => gm.gear2_open[armor] && armor is not (49 or 50));
        return Math.Clamp((best - 4) / 3, 0, 10);
    }
}
