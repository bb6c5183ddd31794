namespace Dorvik.Game;

/// <summary>A server's page in a scrolling panel. It fills the room that it is given, and <see cref="Node.Remove"/> closes it.</summary>
public sealed class WebView : Well
{
    /// <summary>What a page that is laid over a whole screen leaves free.</summary>
    public static readonly Insets ScreenMargins = (150, 250, 150, 75);

    private const float TableText = 28;

    private readonly Column page = new Column(gap: 18).Padded((14, 10));
    private readonly ScrollView scroll;
    private readonly Label status = new("", Theme.Body, Theme.Muted);
    private Routine? fetching;

    public WebView()
    {
        this.Named("webview").Anchored(Engine.Anchor.Fill).Grow().Padded(16);
        scroll = Add(new ScrollView(page));
        Add(status);
    }

    /// <summary>Fetches a page in place of the one shown. The view must be in a scene.</summary>
    public void Load(Request request) => Restart(ref fetching, () => Fetch(request));

    public void Show(string html)
    {
        var blocks = new WebPage(html).Blocks;
        ShowStatus(blocks.Count == 0 ? "표시할 내용이 없습니다." : "");
        page.Holding(blocks.Select(NodeOf));
    }

    private async Routine Fetch(Request request)
    {
        ShowStatus("불러오는 중...");
        var scene = (GameScene)Scene;
        var reply = await new ServerLink(scene.Run, this).Download(request);
        if (scene.Accept(reply, failure: GameScene.Silent))
            Show(reply.Text);
        else
            ShowStatus("페이지를 불러오지 못했습니다.");
    }

    private void ShowStatus(string text)
    {
        page.Clear();
        scroll.ScrollToStart();
        (status.Text, status.Active) = (text, text != "");
    }

    private static Node NodeOf(WebPage.Block block) =>
        block switch
        {
            WebPage.Heading { IsMain: true } heading => Text(heading.Text, Theme.Title, Theme.Accent),
            WebPage.Heading heading => Text(heading.Text, Theme.Heading, Theme.Ice)
                .AlignLeft()
                .Anchored(Engine.Anchor.Fill, (0, 14, 0, 0)),
            WebPage.Paragraph paragraph => Text(paragraph.Text, Theme.Body, Color.White).AlignLeft(),
            _ => TableOf(((WebPage.Table)block).Rows),
        };

    private static Column TableOf(WebPage.TableRow[] rows)
    {
        // A column's share of the width follows its longest text, within limits that keep every column usable.
        var shares = rows.SelectMany(row => row.Cells.Index())
            .GroupBy(cell => cell.Index, cell => cell.Item.Length)
            .ToDictionary(column => column.Key, column => Math.Clamp(column.Max(), 6, 30));

        return new Column(gap: 4).Holding(rows.Select((row, number) => new Plate(
                        row.IsHeader ? Theme.Violet
                            : number % 2 == 0 ? Theme.Panel
                            : Theme.Card,
                        10
                    ).Padded((16, 12)).Holding(new Row().Holding(row.Cells.Select((cell, column) => Text(cell, TableText, row.IsHeader ? Theme.Accent : Color.White).Grow(shares[column]))))));
    }

    /// <summary>A page's text is never read for tags: players' names stand in it.</summary>
    private static Label Text(string text, float size, Color color) =>
        new(text, size, color) { Wraps = true, ReadsTags = false };
}
