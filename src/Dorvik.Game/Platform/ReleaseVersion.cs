using System.Reflection;

namespace Dorvik.Game;

/// <summary>The release that players download, as its archive is named: the game's own version texts don't change with it.</summary>
public static class ReleaseVersion
{
    public static string Text { get; } =
        typeof(ReleaseVersion)
            .Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!
            .InformationalVersion;
}
