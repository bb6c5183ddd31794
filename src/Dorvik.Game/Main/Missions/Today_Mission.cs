namespace Dorvik.Game;

/// <summary>The daily missions.</summary>
public sealed partial class Today_Mission(gamemanager gm) : GameScript(gm)
{
    public MissionData MissionData => gm.Record.MissionData;
}
