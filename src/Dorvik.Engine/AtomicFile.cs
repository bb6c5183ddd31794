namespace Dorvik.Engine;

public static class AtomicFile
{
    /// <summary>Writes beside the file and then swaps, so that a crash leaves either the old text or the new.</summary>
    public static void Write(string file, string text)
    {
        var draft = $"{file}.{Environment.ProcessId}.tmp";
        try
        {
            File.WriteAllText(draft, text);
            File.Move(draft, file, overwrite: true);
        }
        catch (IOException)
        {
            // A draft cut short by a full disk would hold the little room that there is.
            File.Delete(draft);
            throw;
        }
    }
}
