using System.CommandLine;
using Dorvik.Art;

namespace Dorvik.Workbench;

/// <summary>Writes the program's icon as the archives ship it: a PNG for Linux, an .ico for Windows, an .icns for macOS.</summary>
internal static class IconsCommand
{
    /// <summary>The size of the PNG, which desktop menus scale down.</summary>
    private const int PngSize = 256;

    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the icons go.", Required = true };
        var command = new Command("icons", "Writes the program's icon for each desktop.") { folder };
        command.SetAction(line =>
        {
            var target = line.GetRequiredValue(folder);
            target.Create();
            File.WriteAllBytes(Path.Combine(target.FullName, "dorvik.png"), AppIcon.Png(PngSize));
            File.WriteAllBytes(Path.Combine(target.FullName, "dorvik.ico"), AppIcon.Ico());
            File.WriteAllBytes(Path.Combine(target.FullName, "dorvik.icns"), AppIcon.Icns());
        });
        return command;
    }
}
