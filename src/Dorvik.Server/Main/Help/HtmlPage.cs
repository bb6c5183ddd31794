/*
 * Builds a small HTML page by appending markup to one buffer in the order of the calls, starting
 * with the title that the constructor writes as the first heading. The adding methods return the
 * page itself so that they chain, and all of them write their text through Element. ToContent
 * wraps what the buffer holds by then.
 */
using System.Net;
using System.Text;

namespace Dorvik.Server;

/// <summary>
/// Writes a page for the game's web view. Every text is escaped.
/// <code>new HtmlPage("뽑기 확률").Heading("무기").Text("...").Table(["등급", "확률"], rows).ToContent()</code>
/// </summary>
internal sealed class HtmlPage
{
    private readonly StringBuilder body = new();

    public HtmlPage(string title) => Element("h1", title);

    public HtmlPage Heading(string text) => Element("h2", text);

    /// <summary>Adds a paragraph for each text.</summary>
    public HtmlPage Text(params string[] paragraphs)
    {
        foreach (var text in paragraphs)
            Element("p", text);
        return this;
    }

    public HtmlPage Table(string[] header, IEnumerable<object[]> rows)
    {
        body.Append("<table>");
        Row("th", header);
        foreach (var row in rows)
            Row("td", row);
        body.Append("</table>");
        return this;
    }

    public Content ToContent() =>
        Content.Html(
            $"<!DOCTYPE html><html lang=\"ko\"><head><meta charset=\"utf-8\"></head><body>{body}</body></html>"
        );

    private void Row(string tag, IEnumerable<object> cells)
    {
        body.Append("<tr>");
        foreach (var cell in cells)
            Element(tag, $"{cell}");
        body.Append("</tr>");
    }

    /// <summary>
    /// Only the text is encoded; the tag goes into the markup as it is, so callers pass fixed names
    /// such as "td".
    /// </summary>
    private HtmlPage Element(string tag, string text)
    {
        body.Append($"<{tag}>{WebUtility.HtmlEncode(text)}</{tag}>");
        return this;
    }
}
