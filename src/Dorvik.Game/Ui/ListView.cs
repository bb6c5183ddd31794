namespace Dorvik.Game;

/// <summary>A scrolling list or grid of like rows, which says so when it is empty. Give the rows a fixed height.</summary>
public sealed class ListView<TRow> : Node
    where TRow : Node
{
    public const float Gap = 14;

    private readonly List<TRow> rows = [];
    private readonly Func<int, TRow> makeRow;

    /// <param name="makeRow">Makes the row for an index from 0, when the list first grows that long.</param>
    public ListView(Func<int, TRow> makeRow, int count = 0, int columns = 1, string empty = "목록이 비어 있습니다.")
    {
        (this.makeRow, Anchor, Weight) = (makeRow, Engine.Anchor.Fill, 1);
        Scroll = Add(new ScrollView(new Grid(columns, Gap)));
        Empty = Add(new Label(empty, Theme.Body, Theme.Muted));
        Count = count;
    }

    public ScrollView Scroll { get; }

    public Label Empty { get; }

    /// <summary>How many rows are shown. Rows beyond that are kept for later.</summary>
    public int Count
    {
        get;
        set
        {
            field = value;
            while (rows.Count < value)
                rows.Add(Scroll.Content.Add(makeRow(rows.Count)));
            foreach (var (index, row) in rows.Index())
                row.Active = index < value;
            Empty.Active = value == 0;
        }
    }

    public IEnumerable<TRow> Rows => rows.Take(Count);

    public TRow this[int index] => rows[index];

    /// <summary>Shows one row for each item.</summary>
    public void Show<TItem>(IReadOnlyList<TItem> items, Action<TRow, TItem> fill)
    {
        Count = items.Count;
        for (var i = 0; i < items.Count; i++)
            fill(rows[i], items[i]);
    }

    public void ScrollTo(int index) => Scroll.ScrollTo(rows[index]);
}
