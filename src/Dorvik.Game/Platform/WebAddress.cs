using System.Diagnostics.CodeAnalysis;

namespace Dorvik.Game;

public static class WebAddress
{
    /// <summary>Takes only http and https: handed any other scheme, the system might start a program.</summary>
    public static bool TryParse(string text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address) && address.Scheme is "http" or "https";
}
