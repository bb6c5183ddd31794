using Microsoft.Extensions.Configuration;

namespace Dorvik.Desktop;

/// <summary>The folder that holds everything of one installation, and the configuration in it. It is held while open.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string ConfigurationFile = "config.json";

    /// <exception cref="StartException">The folder can't be written, or its configuration can't be read.</exception>
    /// <exception cref="FolderInUseException">Another program holds the folder; nothing in it has been opened.</exception>
    public DataFolder(string path)
    {
        Path = MakeWritable(path);
        Lock = FolderLock.Take(Path);
        var file = System.IO.Path.Combine(Path, ConfigurationFile);
        try
        {
            Configuration = new ConfigurationBuilder().AddJsonFile(file, optional: true).Build();
            Configuration.Bind(Settings);
        }
        catch (Exception error)
            when (error
                    is InvalidDataException
                        or InvalidOperationException
                        or IOException
                        or UnauthorizedAccessException
            )
        {
            Lock.Dispose();
            throw new StartException($"Mend or remove {file}: {error.GetBaseException().Message}");
        }
    }

    public static string DefaultPath =>
        System.IO.Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.ApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Dorvik"
        );

    public string Path { get; }

    public IConfiguration Configuration { get; }

    public GameSettings Settings { get; } = new();

    public FolderLock Lock { get; }

    public void Dispose() => Lock.Dispose();

    private static string MakeWritable(string path)
    {
        try
        {
            var folder = Directory.CreateDirectory(path).FullName;
            // A few bytes written through, not an empty file, which a full disk still lets a folder make.
            var probe = System.IO.Path.Combine(folder, System.IO.Path.GetRandomFileName());
            using var file = File.Create(probe, 1, FileOptions.DeleteOnClose);
            file.Write(new byte[4096]);
            file.Flush(flushToDisk: true);
            return folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException(WriteFailure.Advice(path, error));
        }
    }
}
