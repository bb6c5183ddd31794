namespace Dorvik.Game;

/// <summary>The chain of tasks that leads a new player through the game.</summary>
public sealed partial class Main_Quest_Script(gamemanager gm) : GameScript(gm)
{
    public ref int _Mission_Num => ref gm.Record._Mission_Num;
    public ref bool _Mission_Clear => ref gm.Record._Mission_Clear;
}
