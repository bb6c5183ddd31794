namespace Dorvik.Game;

/// <summary>The id with which this installation signs in. Its file is its own, so a logout or damaged settings keep the account.</summary>
public static class DeviceId
{
    private const string FileName = "device-id";

    /// <summary>The id kept in a data folder, made at its first use.</summary>
    /// <param name="signedIn">
    /// The id that the settings hold from the last sign-in. Where the file is lost or left empty by a crash, it takes
    /// the file's place, so that the player keeps his account.
    /// </param>
    public static string In(string folder, string? signedIn = null)
    {
        var file = Path.Combine(folder, FileName);
        if (File.Exists(file) && File.ReadAllText(file).Trim() is { Length: > 0 } id)
            return id;
        if (signedIn is { Length: > 0 })
            return Keep(folder, signedIn);

        return Keep(folder, NewId());
    }

    /// <summary>32 random hex digits, not from the run's seed: whoever guesses the id has the account.</summary>
    private static string NewId() => Convert.ToHexStringLower(KernelRandom.Bytes(16));

    public static string Keep(string folder, string id)
    {
        AtomicFile.Write(Path.Combine(folder, FileName), id);
        return id;
    }
}
