/*
 * Builds a scrolling dialog whose hundred rows are made once and then reused. The dialog fetches
 * nothing itself: girl_pvp_manager walks Items after each ranking reply, calls Show on the rows it
 * has data for and hides the rest, then brings the panel to the front.
 */
namespace Dorvik.Game;

/// <summary>The best hundred of the arena, practice girlfriends among them; rows that the reply lacks stay hidden.</summary>
public sealed class GirlArenaRanking : Dialog
{
    public const int Rows = 100;

    public GirlArenaRanking(Action close)
        : base("여친맞짱 랭킹 TOP 100", close, width: 1100, height: 900)
    {
        Name = "rank_panel";
        // The item at index i carries place i + 1 for good, so the order of the reply's rows alone
        // decides who is shown at which place.
        Items = [.. Enumerable.Range(1, Rows).Select(place => new GirlRankRow(place).Hidden())];
        rank_list = new Column(gap: 6).Holding(Items).Named("rank_list");
        Body.Add(new ScrollView(rank_list).Named("rank_scroll").Grow());
        AddButtons(new Button("닫기", Tone.Plain, close).Named("rank_close_btn"));
    }

    public Column rank_list { get; }

    public GirlRankRow[] Items { get; }
}

/// <summary>One row: the place, the girlfriend's face, her player's name and her power.</summary>
public sealed class GirlRankRow : Plate
{
    public GirlRankRow(int place)
        : base(Theme.ChipPlate)
    {
        Name = $"rank_row{place}";
        Height = 80;
        var image = new Node { item_icon }
            .Named("Image")
            .Sized(64, 64);
        this.Holding(
            new Row(gap: 16, Align.Center)
            {
                new Label($"{place}", 30, place <= 3 ? Theme.Accent : Theme.Muted).Outlined().Wide(70),
                image,
                name.Grow(),
                pcs,
            }.Anchored(Engine.Anchor.Fill, (16, 6))
        );
    }

    public Image item_icon { get; } = new Image(null, 64).Named("item_icon");
    public Label name { get; } = new Label("", 30).AlignLeft().Named("name");
    public Label pcs { get; } = new Label("", 30, Theme.Accent).AlignRight().Named("pcs");

    /// <summary>
    /// Fills the row and makes it visible; the place label isn't touched. The value is shown as the
    /// text it comes in, without formatting.
    /// </summary>
    public void Show(string nickname, int girlfriend, string value)
    {
        (name.Text, pcs.Text, item_icon.Picture) = (nickname, value, GirlCard.Icon(girlfriend));
        Active = true;
    }
}
