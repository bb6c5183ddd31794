namespace Dorvik.Workbench;

/// <summary>A step of a play-through could not be done, or the game went wrong during it.</summary>
public sealed class PlayException(string message) : Exception(message);
