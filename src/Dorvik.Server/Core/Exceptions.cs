namespace Dorvik.Server;

/// <summary>Ends an operation with a reply word, and undoes whatever it had changed.</summary>
public sealed class Refusal(string word) : Exception(word);

/// <summary>The server can't start. The message is one line that tells the user what to do.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
