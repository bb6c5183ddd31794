namespace Dorvik.Game;

/// <summary>The video board: three tabs of up to thirty videos, each with its thumbnail and its likes.</summary>
public sealed class VideoBoard : Window
{
    public VideoBoard(Action<int> chooseTab, Action<int> open, Action<int> like, Action close)
        : base("영상", close)
    {
        Tabs = Lead.Add(new Tabs(tab => chooseTab(tab + 1), "추천", "인기", "시리즈"));
        List = Body.Add(
            new ListView<VideoRow>(
                index => new VideoRow(() => open(index + 1), () => like(index + 1)).Named($"clip ({index + 1})"),
                columns: 2,
                empty: "등록된 영상이 없습니다."
            )
        );
        this.Named("youtube_panel");
    }

    public Tabs Tabs { get; }

    /// <summary>Slot n is row n - 1.</summary>
    public ListView<VideoRow> List { get; }
}

/// <summary>One video: tapping it opens the video, and its heart casts a like.</summary>
public sealed class VideoRow : CardButton
{
    public const float RowHeight = 196;

    public VideoRow(Action open, Action like)
        : base(open)
    {
        Like = new LikeButton(like).Named("good_btn");
        this.High(RowHeight)
            .Content.Add(new Row(gap: 18) { Thumbnail, new Column(gap: 6) { Channel, Title.Grow(), Like }.Grow() });
    }

    public Image Thumbnail { get; } =
        new Image("ui/loading2") { Stretches = true }
            .Named("RawImage")
            .Sized(298, 168);

    public Label Channel { get; } = new Label("", Theme.Small, Theme.Accent).AlignLeft().Named("bj_name");
    public Label Title { get; } = new Label("", Theme.Small).Wrapped().AlignLeft().Named("title");
    public LikeButton Like { get; }
}

/// <summary>The like button, whose colours say whether the player has liked the video, or can.</summary>
public sealed class LikeButton : KitButton
{
    public static readonly (Color Fill, Color Heart) Open = (Theme.Violet, Color.White),
        Liked = (new Color(0.1f, 0.1f, 0.1f), new Color(1, 0.15f, 0.15f)),
        Closed = (new Color(0.172f, 0.172f, 0.172f), Color.White);

    public LikeButton(Action like)
        : base(like)
    {
        this.Sized(170, 64);
        Face.Add(new Row(gap: 8, Align.Center) { Heart, Count }.Anchored(Engine.Anchor.Fill, (10, 0)));
    }

    public Image Heart { get; } = new Image("icon/heart", 44).Named("Image");
    public Label Count { get; } = new Label("0", Theme.Small).Outlined().Named("Text (1)");

    public (Color Fill, Color Heart) Colors
    {
        get;
        set
        {
            field = value;
            Heart.Color = value.Heart;
            OnStateChanged();
        }
    } = Open;

    protected override PlateStyle Look => Theme.Raised(Colors.Fill, 18);
}
