namespace Dorvik.Protocol;

/// <summary>The competition's lobby, clock and result. A run itself begins with the load of its record.</summary>
public static class DragRequests
{
    private const string Query = "UID Login GameMode";

    private static readonly string Script = ScriptPath.Main.DragPath!;

    /// <summary>The entries already made in a mode.</summary>
    public static readonly Operation GetDragRobyData = new(Script, "GetDragRobyData", Query);

    /// <summary>The seconds left, or less than 0 once the run is over.</summary>
    public static readonly Operation GetDragRemainTime = new(Script, "GetDragRemainTime", Query);

    /// <summary>The player's rank, the diamonds of the normal game, and the entries made.</summary>
    public static readonly Operation StopDrag = new(Script, "StopDrag", Query);
}
