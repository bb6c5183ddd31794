namespace Dorvik.Game;

public sealed partial class gamemanager
{
    public PetManager pm => field ??= new(this);
    public AccManager am => field ??= new(this);
    public ref int m_Acc_Set_Open_Count => ref Record.m_Acc_Set_Open_Count;

    /// <summary>The highest open armor that counts for the slots of pets and accessories; 0 if there is none.</summary>
    public int BestSlotArmor =>
        Enumerable.Range(1, 57).LastOrDefault(armor => gear2_open[armor] && armor is not (49 or 50));
}
