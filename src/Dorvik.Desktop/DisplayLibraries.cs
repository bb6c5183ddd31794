using System.Runtime.InteropServices;

namespace Dorvik.Desktop;

/// <summary>The libraries of an X11 display that the window loads on Linux, as the loader finds them or not.</summary>
internal static class DisplayLibraries
{
    /// <summary>Each library with the Debian package that brings it. The first two the window can't open without.</summary>
    private static readonly (string Library, string Package)[] X11 =
    [
        ("libX11.so.6", "libx11-6"),
        ("libXext.so.6", "libxext6"),
        ("libXcursor.so.1", "libxcursor1"),
        ("libXi.so.6", "libxi6"),
        ("libXfixes.so.3", "libxfixes3"),
        ("libXrandr.so.2", "libxrandr2"),
        ("libXss.so.1", "libxss1"),
        ("libXtst.so.6", "libxtst6"),
    ];

    /// <summary>
    /// Those that can't be loaded here, where an X11 display is named: on Linux, without a display, what is missing is
    /// the desktop.
    /// </summary>
    public static (string Library, string Package)[] Missing() =>
        OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
            ? [.. X11.Where(library => IsMissing(library.Library))]
            : [];

    /// <summary>
    /// One line that names what is missing, the Korean font among them where it is, and the command that brings it all;
    /// null where nothing is.
    /// </summary>
    public static string? Advice(bool withoutFont)
    {
        var missing = Missing();
        if (missing.Length == 0 && !withoutFont)
            return null;
        string[] names =
        [
            .. withoutFont ? ["a Korean font"] : Array.Empty<string>(),
            .. missing.Select(library => library.Library),
        ];
        string[] packages =
        [
            .. withoutFont ? ["fontconfig", "fonts-nanum"] : Array.Empty<string>(),
            .. missing.Select(library => library.Package),
        ];
        var what = names.Length == 1 ? names[0] : string.Join(", ", names[..^1]) + " and " + names[^1];
        return $"Dorvik needs {what}, which {(names.Length == 1 ? "is" : "are")} missing. Install {(names.Length == 1 ? "it" : "them")}: sudo apt-get install {string.Join(' ', packages)}";
    }

    /// <summary>
    /// Whether the library itself can't be loaded. One that can't only for want of another, which the loader then
    /// names, is not missing: installing the other mends it.
    /// </summary>
    private static bool IsMissing(string library)
    {
        try
        {
            NativeLibrary.Free(NativeLibrary.Load(library));
            return false;
        }
        catch (DllNotFoundException error)
        {
            return error.Message.Contains($"{library}: ", StringComparison.Ordinal);
        }
    }
}
