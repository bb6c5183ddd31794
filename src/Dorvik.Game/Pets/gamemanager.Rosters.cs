namespace Dorvik.Game;

public sealed partial class gamemanager
{
    public PetManager pm => field ??= new(this);
    public AccManager am => field ??= new(this);
    public ref int m_Acc_Set_Open_Count => ref Record.m_Acc_Set_Open_Count;
}
