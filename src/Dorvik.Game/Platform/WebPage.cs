/*
 * Flattens an HTML page into a list of blocks that WebView turns into nodes. The constructor
 * parses the text and walks the tree with Read, which adds headings and tables whole and gathers
 * loose text in a shared buffer. EndParagraph empties that buffer into a block, and must run
 * before any other block is added, or the text would land out of order.
 */
using System.Text;
using AngleSharp.Dom;
using AngleSharp.Html.Dom;
using AngleSharp.Html.Parser;

namespace Dorvik.Game;

/// <summary>What the game can show of an HTML page: its headings, paragraphs and tables, in order.</summary>
internal sealed class WebPage
{
    /// <summary>Marks a line break while the page's own white space is folded. No parsed page holds this character.</summary>
    private const char Break = '\0';

    private static readonly HashSet<string> Unseen = ["script", "style", "template"];
    /// <summary>
    /// Elements whose text runs on within the paragraph. Any other visible element ends the
    /// paragraph before and after itself, so a tag missing here splits a sentence in two.
    /// </summary>
    private static readonly HashSet<string> Inline =
    [
        "a",
        "b",
        "big",
        "br",
        "code",
        "em",
        "font",
        "i",
        "img",
        "mark",
        "s",
        "small",
        "span",
        "strong",
        "sub",
        "sup",
        "u",
    ];

    private readonly StringBuilder paragraph = new();

    public WebPage(string html)
    {
        using var document = new HtmlParser().ParseDocument(html);
        Read(document.Body ?? document.DocumentElement);
    }

    public List<Block> Blocks { get; } = [];

    /// <summary>
    /// Headings and tables must be matched before the general element case, which would break them
    /// up into paragraphs.
    /// </summary>
    private void Read(INode node)
    {
        switch (node)
        {
            case IHtmlHeadingElement heading:
                Add(new Heading(TextOf(heading), IsMain: heading.LocalName == "h1"));
                break;
            case IHtmlTableElement table:
                if (table.Caption is { } caption)
                    Add(new Heading(TextOf(caption), IsMain: false));
                // Rows without cells are dropped here because RowOf would take them for headers:
                // All is true of an empty row.
                Add(new Table([.. table.Rows.Where(row => row.Cells.Length > 0).Select(RowOf)]));
                break;
            case IElement element when !Inline.Contains(element.LocalName) && !Unseen.Contains(element.LocalName):
                EndParagraph();
                paragraph.Append(element is IHtmlListItemElement ? "· " : "");
                foreach (var child in element.ChildNodes)
                    Read(child);
                EndParagraph();
                break;
            // Text and inline elements join the open paragraph; comments and unseen elements add
            // an empty string.
            default:
                paragraph.Append(RawText(node));
                break;
        }
    }

    private void Add(Block block)
    {
        EndParagraph();
        Blocks.Add(block);
    }

    /// <summary>
    /// White space between tags folds to nothing and yields no block, but the buffer is cleared all
    /// the same.
    /// </summary>
    private void EndParagraph()
    {
        if (Fold(paragraph.ToString()) is not "" and var text)
            Blocks.Add(new Paragraph(text));
        paragraph.Clear();
    }

    private static TableRow RowOf(IHtmlTableRowElement row) =>
        new([.. row.Cells.Select(TextOf)], IsHeader: row.Cells.All(cell => cell is IHtmlTableHeaderCellElement));

    private static string TextOf(INode node) => Fold(RawText(node));

    /// <summary>
    /// A line break is an element too, so its case has to stand before the general one, which would
    /// return an empty string for it.
    /// </summary>
    private static string RawText(INode node) =>
        node switch
        {
            IText text => text.Data,
            IHtmlBreakRowElement => $"{Break}",
            IElement element when !Unseen.Contains(element.LocalName) => string.Concat(
                element.ChildNodes.Select(RawText)
            ),
            _ => "",
        };

    /// <summary>
    /// Folds each run of white space to one space, then turns the marks into line breaks: "a", two
    /// spaces, "b", a mark and " c" become "a b" and "c" on two lines. Breaks at either end are
    /// trimmed, while doubled ones inside leave an empty line.
    /// </summary>
    private static string Fold(string raw) =>
        string.Join(
                '\n',
                raw.Split(Break)
                    .Select(line => string.Join(' ', line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)))
            )
            .Trim();

    /// <summary>
    /// WebView.NodeOf casts whatever is neither heading nor paragraph to Table, so a new kind of
    /// block needs its own case there.
    /// </summary>
    public abstract record Block;

    public sealed record Heading(string Text, bool IsMain) : Block;

    public sealed record Paragraph(string Text) : Block;

    public sealed record Table(TableRow[] Rows) : Block;

    public sealed record TableRow(string[] Cells, bool IsHeader);
}
