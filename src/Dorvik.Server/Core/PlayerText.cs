using System.Text;

namespace Dorvik.Server;

public static class PlayerText
{
    /// <summary>
    /// Makes what a player typed safe inside a reply and a rich-text label: separators and tag brackets become their
    /// full-width look-alikes, and control characters blanks. The result may be empty.
    /// </summary>
    public static string Clean(string text, int maxLength)
    {
        var clean = new StringBuilder();
        foreach (var rune in text.Trim().EnumerateRunes().Take(maxLength))
        {
            clean.Append(
                rune.Value switch
                {
                    '#' => "＃",
                    '|' => "｜",
                    '<' => "＜",
                    '>' => "＞",
                    _ => Rune.IsControl(rune) ? " " : rune.ToString(),
                }
            );
        }
        return clean.Replace("[ENTER]", "(ENTER)").ToString().Trim();
    }
}
