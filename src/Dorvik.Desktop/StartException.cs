namespace Dorvik.Desktop;

/// <summary>The program can't start. The message is one line that tells the user what to do.</summary>
internal sealed class StartException(string message) : Exception(message);
