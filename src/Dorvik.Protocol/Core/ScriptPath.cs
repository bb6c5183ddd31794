namespace Dorvik.Protocol;

/// <summary>A server script. A plain path converts to one.</summary>
/// <param name="Path">Folder and file name. On the server, a path that ends in "/" serves every file in it.</param>
/// <param name="DragPath">The twin that takes its place during a Drag run, if it has one.</param>
public sealed record ScriptPath(string Path, string? DragPath = null)
{
    /// <summary>The mode's main script.</summary>
    public static readonly ScriptPath Main = new("/Dorvik/Dor123_VEK.php", "/Dorvik/Drag24.php");

    /// <summary>The server that serves the script's folder.</summary>
    public ServerBase Server { get; init; } =
        Path.StartsWith("/DorBead/") ? ServerBase.Bead
        : Path.StartsWith("/Dorvik2/") ? ServerBase.Honey
        : ServerBase.Main;

    public static implicit operator ScriptPath(string path) => new(path);
}
