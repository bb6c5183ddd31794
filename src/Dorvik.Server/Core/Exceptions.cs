namespace Dorvik.Server;

/// <summary>Ends an operation with a reply word, and undoes whatever it had changed.</summary>
public sealed class Refusal(string word) : Exception(word);

/// <summary>
/// Ends a call that runs beside the writer where it is about to write something that only the writer may, such as a
/// sweep that must not be lost: the call is run again from the start on the writer.
/// </summary>
internal sealed class WriterNeeded() : Exception("The call writes after all.");

/// <summary>The server can't start. The message is one line that tells the user what to do.</summary>
public class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>The store is damaged, and no whole copy of it was found to take its place.</summary>
public sealed class DamagedStoreException(string file, Exception? cause = null)
    : ServerStartException(
        $"{file} is damaged, and no copy of it in {Backups.FolderName}/ is whole. "
            + "Restore one by hand, or move it away to start afresh.",
        cause
    )
{
    public string File { get; } = file;
}

/// <summary>
/// A stored document can't be read: its text was cut short, or spoiled by something other than the server. It hurts
/// only its owner, who is told; lists of players pass over it.
/// </summary>
public sealed class DamagedDocumentException(long owner, string name, Type type, Exception cause)
    : Exception($"The stored document {name} of account {owner} can't be read.", cause)
{
    /// <summary>The user number, or 0 for the whole server.</summary>
    public long Owner { get; } = owner;

    public string Name { get; } = name;

    /// <summary>The class that the text must read as.</summary>
    public Type Type { get; } = type;
}
