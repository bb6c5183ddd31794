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

    /// <summary>A later start leaves this file to ask for the window; the holder takes it away once it has seen it.</summary>
    private const string RaiseFile = "dorvik.raise";

    private static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(0.25);

    /// <summary>How long a later start waits for the holder to take its request, which a busy start may delay.</summary>
    private static readonly TimeSpan RaisePatience = TimeSpan.FromSeconds(2);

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
    /// From a later start: asks the holder to bring its window to the front. False where it did not take the request in
    /// time, as a server alone never does.
    /// </summary>
    public static bool AskToRaise(string folder)
    {
        var request = Path.Combine(folder, RaiseFile);
        try
        {
            File.WriteAllBytes(request, []);
            for (var clock = Stopwatch.StartNew(); clock.Elapsed < RaisePatience; Thread.Sleep(50))
            {
                if (!File.Exists(request))
                    return true;
            }
            File.Delete(request);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Then it is told in a window of its own.
        }
        return false;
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

    public void Dispose() => file.Dispose();
}

/// <summary>Another program plays or serves from the data folder.</summary>
internal sealed class FolderInUseException(string folder)
    : Exception($"Dorvik is already running on {folder}. Close it first, or choose another folder with --data.")
{
    public string Folder { get; } = folder;
}
