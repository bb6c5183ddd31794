/*
 * Checks that settings survive damage to their file and a path that can't be written. Values are
 * set through one StoredSettings and read back through a second on the same path, so they have
 * really been to disk. Each case has its own temporary folder, deleted in Dispose.
 */
using Dorvik.Engine;

namespace Dorvik.Tests;

public sealed class StoredSettingsTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("dorvik-");

    /// <summary>
    /// [1, 2] is sound JSON but holds no named values, so it counts as damaged too.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"bgm\": \"1")]
    [InlineData("[1, 2]")]
    [InlineData("\0\0\0\0")]
    public void ADamagedFileIsSetAsideAndANewOneIsKept(string damaged)
    {
        var file = Path.Combine(folder.FullName, "settings.json");
        File.WriteAllText(file, damaged);

        var settings = new StoredSettings(file);
        Assert.Equal(7, settings.GetInt("bgm", 7));
        settings.Set("nick", "용사");
        settings.Set("share", 0.1f);
        settings.Save();

        var again = new StoredSettings(file);
        Assert.Equal(("용사", 0.1f), (again.GetString("nick"), again.GetFloat("share")));
        Assert.Equal(damaged, File.ReadAllText(file + ".damaged"));
        Assert.Equal(2, folder.GetFiles().Length);

        File.WriteAllText(file, "{");
        Assert.False(new StoredSettings(file).Has("nick"));
        // The second damaged file takes a numbered name, so the first copy isn't overwritten.
        Assert.Equal((damaged, "{"), (File.ReadAllText(file + ".damaged"), File.ReadAllText(file + ".damaged-2")));
    }

    [Fact]
    public void ChangesThatTheDiskWontTakeStayAndGoWithTheNextSaveThatCan()
    {
        var file = Path.Combine(folder.FullName, "settings.json");
        var settings = new StoredSettings(file);
        settings.Set("nick", "용사");

        // In the way of the file, as a full disk is of its text.
        Directory.CreateDirectory(file);
        Assert.False(settings.Save());
        // Only the directory is there: the failed save left no half-written file behind.
        Assert.Single(folder.GetFileSystemInfos());

        Directory.Delete(file);
        // Nothing is set again, so the failed save must have kept nick in memory.
        Assert.True(settings.Save());
        Assert.Equal("용사", new StoredSettings(file).GetString("nick"));
    }

    public void Dispose() => folder.Delete(recursive: true);
}
