/*
 * Builds the page of one ladder from its RewardPass: pass buttons, a card with title and progress,
 * and a sideways scroll of milestone columns beside fixed track heads. The constructor lays out
 * everything once and leaves the texts blank; RewardPass.SetPassData fills them through the public
 * properties and does so again for each pass shown. Clicks travel the other way, as the buttons
 * and tiles call straight into the RewardPass given to the constructor.
 */
namespace Dorvik.Game;

/// <summary>One ladder: its passes above, and the tracks of the chosen one running sideways below.</summary>
public sealed class PassPage : Column
{
    public const string BitPriceText = "1000만 비뜨";

    /// <summary>
    /// Caps the grid's columns: 20 passes would take rows of 15 and 5, while 8 passes get 8
    /// columns.
    /// </summary>
    private const int MostPassesInARow = 15;

    /// <summary>
    /// TrackHead indexes this directly, so a track that any ladder uses needs an entry here, or
    /// building its page throws.
    /// </summary>
    private static readonly Dictionary<PassTrack, (string Name, string Picture, Color Color)> TrackLooks = new()
    {
        [PassTrack.Free] = ("무료", "icon/gift", Theme.Good),
        [PassTrack.Bit] = ("비뜨패스", Currency.Bit.Icon, Theme.Blue),
        [PassTrack.Royal] = ("로얄패스", "icon/crown", Theme.Accent),
    };

    private readonly ScrollView scroll;

    public PassPage(RewardPass pass, string picture)
    {
        var ladder = pass.Ladder;
        Name = ladder.Code;
        Pass_Btn =
        [
            .. ladder.Passes.Select(number =>
                new FlatButton($"{number}", () => pass.SetPassData(number), height: 52).Named($"Pass_Btn ({number})")
            ),
        ];
        AllGetBtn = new Button("모두 받기", Tone.Confirm, pass.RewardTotalGet, "icon/gift").Named("AllGetBtn");
        // Must be filled before the layout below, because TrackHead looks up each track's button
        // here. The free track gets none, as there is nothing to buy.
        PayButtons = ladder
            .Tracks.Where(track => track != PassTrack.Free)
            .ToDictionary(
                track => track,
                track => new Button("", Tone.Buy, () => pass.BuyPass(track)).Named($"{track}Pay").High(76)
            );
        // A column's index is its milestone number, from 0. RewardPass finds the column for a cell
        // by that index, so the order must stay as the range gives it.
        Milestones =
        [
            .. Enumerable
                .Range(0, ladder.Milestones)
                .Select(milestone => new MilestoneColumn(ladder.Tracks, milestone, pass.GetReward)),
        ];
        BitPassBuyWindow = new BitPassQuestion(pass.SetBitbuy, pass.ExitBitPassBuyWindow);
        scroll = new ScrollView(new Row(MilestoneColumn.Gap).Holding(Milestones), sideways: true);

        // The heads stand outside the scroll, so their rows match the tiles only by sharing sizes:
        // the same gap, a first label as high as a column's threshold well, and bottom padding for
        // the room that the scroll bar takes.
        var heads = new Column(MilestoneColumn.Gap)
        {
            new Label("보상", Theme.Body, Theme.Muted).High(MilestoneColumn.HeadHeight),
        };
        this.Holding(
            new Grid(Math.Min(ladder.PassCount, MostPassesInARow), gap: 10).Holding(Pass_Btn),
            new Card
            {
                new Row
                {
                    new Image(picture, 88),
                    new Column(gap: 4, Align.Center) { PassTitle, PassContentText }.Grow(),
                    new Well { CurMyText }.High(84),
                    AllGetBtn,
                }.Anchored(Engine.Anchor.Fill),
            },
            new Row(gap: 12)
            {
                heads
                    .Holding(ladder.Tracks.Select(TrackHead))
                    .Padded((0, 0, 0, ScrollView.BarRoom))
                    .Anchored(Engine.Anchor.Fill)
                    .Wide(250),
                scroll.Anchored(Engine.Anchor.Fill).Grow(),
            }.Grow()
        );
    }

    /// <summary>Pass N is at index N - 1.</summary>
    public IReadOnlyList<FlatButton> Pass_Btn { get; }

    public Label PassTitle { get; } = new Label("", Theme.Heading, Theme.Accent).AlignLeft();
    public Label PassContentText { get; } = new Label("", Theme.Tiny, Theme.Muted).AlignLeft();
    public Label CurMyText { get; } = new("", Theme.Small);
    public Button AllGetBtn { get; }
    public IReadOnlyDictionary<PassTrack, Button> PayButtons { get; }
    public IReadOnlyList<MilestoneColumn> Milestones { get; }

    /// <summary>The panel holds it, above all pages.</summary>
    public BitPassQuestion BitPassBuyWindow { get; }

    public void ScrollToStart() => scroll.ScrollToStart();

    private Node TrackHead(PassTrack track)
    {
        var (name, picture, color) = TrackLooks[track];
        var lines = new Column(gap: 6, Align.Center)
        {
            new Row(gap: 8, Align.Center) { new Image(picture, 52), new Label(name).Outlined() },
        };
        // Only paid tracks have an entry, so the free head ends with its picture and name.
        if (PayButtons.TryGetValue(track, out var pay))
            lines.Add(pay.Anchored(Engine.Anchor.Across));
        // The plate takes 30% of the track's colour over the card's, and the outline takes it in
        // full.
        var style = new PlateStyle(Color.Lerp(Theme.Card, color, 0.3f), 22) { Outline = color, OutlineWidth = 4 };
        return new Plate(style).Padded((12, 6)).Holding(lines.Anchored(Engine.Anchor.Fill)).Grow();
    }
}
