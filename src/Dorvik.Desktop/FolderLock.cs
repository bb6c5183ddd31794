using System.Diagnostics;

namespace Dorvik.Desktop;

/// <summary>
/// Keeps a second program off the data folder while this one plays or serves from it: two on one account would take
/// each other for a login elsewhere, and the older would lose what it earned since its last save. The lock is the
/// operating system's on an open file, so it goes with the program however that ends.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    public const string FileName = "dorvik.lock";

    /// <summary>
    /// A later start leaves this file to ask for the window; a game takes it away once it has seen it, and a server alone
    /// answers in it.
    /// </summary>
    private const string RaiseFile = "dorvik.raise";

    /// <summary>How long a later start waits for the holder to take its request, which a busy start may delay.</summary>
    private static readonly TimeSpan RaisePatience = TimeSpan.FromSeconds(2);

    /// <summary>What a server alone writes into a request, having no window to bring to the front.</summary>
    private const string Serving = "serving";

    /// <summary>What a later start learns of the program that holds the folder.</summary>
    public enum Answer
    {
        /// <summary>It did not take the request in time: it may be a game that is still starting.</summary>
        None,

        /// <summary>It is a game, and has brought its window to the front.</summary>
        Raised,

        /// <summary>It is a server alone.</summary>
        Serving,
    }

    /// <summary>How often the holder looks for a request.</summary>
    public static TimeSpan LookEvery { get; } = TimeSpan.FromSeconds(0.25);

    private readonly FileStream file;
    private readonly string request;
    private readonly Stopwatch sinceLook = Stopwatch.StartNew();

    private FolderLock(FileStream file, string request) => (this.file, this.request) = (file, request);

    /// <exception cref="FolderInUseException">Another program holds the folder.</exception>
    public static FolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            throw new FolderInUseException(folder);
        }
        var request = Path.Combine(folder, RaiseFile);
        File.Delete(request);
        return new FolderLock(file, request);
    }

    /// <summary>
    /// From a later start: asks the holder to bring its window to the front. A game takes the request away once it has;
    /// a server alone answers in it that it serves.
    /// </summary>
    public static Answer AskToRaise(string folder)
    {
        var request = Path.Combine(folder, RaiseFile);
        try
        {
            File.WriteAllBytes(request, []);
            for (var clock = Stopwatch.StartNew(); clock.Elapsed < RaisePatience; Thread.Sleep(50))
            {
                if (!File.Exists(request))
                    return Answer.Raised;
                if (Read(request) == Serving)
                {
                    File.Delete(request);
                    return Answer.Serving;
                }
            }
            File.Delete(request);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Then it is told in a window of its own.
        }
        return Answer.None;
    }

    /// <summary>Whether a later start has asked for the window since the last look; it looks only so often.</summary>
    public bool RaiseAsked()
    {
        if (sinceLook.Elapsed < LookEvery)
            return false;
        sinceLook.Restart();
        if (!File.Exists(request))
            return false;
        try
        {
            File.Delete(request);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>From a server alone: answers a later start's request, which it can't meet, with what it is.</summary>
    public void AnswerAsServer()
    {
        if (!File.Exists(request) || Read(request) == Serving)
            return;
        try
        {
            File.WriteAllText(request, Serving);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The later start then says only that the folder is in use.
        }
    }

    public void Dispose() => file.Dispose();

    /// <summary>What a request holds; empty where it has just been taken away, or is being written.</summary>
    private static string Read(string request)
    {
        try
        {
            return File.ReadAllText(request);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }
}

/// <summary>Another program plays or serves from the data folder.</summary>
internal sealed class FolderInUseException(string folder)
    : Exception($"Dorvik is already running on {folder}. Close it first, or choose another folder with --data.")
{
    public string Folder { get; } = folder;
}
