namespace Dorvik.Game;

/// <summary>What outlives a scene.</summary>
public sealed partial class GameRun
{
    /// <summary>The menu code of the open panel.</summary>
    public int mode;

    /// <summary>The Drag mode being played, 1 to 4; 0 in the normal game.</summary>
    public int drag;
}

public sealed partial class gamemanager
{
    public GameRun Run { get; } = new();
}
