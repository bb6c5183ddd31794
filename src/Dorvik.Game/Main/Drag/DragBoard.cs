namespace Dorvik.Game;

/// <summary>The result of a run, with the paid retry and the way home.</summary>
public sealed class DragBoard : Dialog
{
    public DragBoard(Action retry, Action goHome, Action close)
        : base("용림픽 결과", close)
    {
        Name = "giveup_board";
        Body.Add(new Node { new Image("particle/rays", 300) { Color = Theme.Violet }.At(0, 0), Medal }.High(230));
        notice = AddText().Named("notice");
        Body.Add(
            new Well
            {
                new Row(gap: 20, Align.Center) { new Label("보유 다이아", Theme.Body, Theme.Muted), dia_val },
            }
        );

        retry_btn = new PriceButton(Currency.Diamond, retry, "다시 도전").Named("retry_btn");
        cover = retry_btn.Add(new Cover());
        AddButtons(new Button("본국으로", Tone.Confirm, goHome).Named("return_btn").High(104), retry_btn);
        loading = Window.Add(new Cover("순위를 집계하는 중...", radius: 32)).Named("loading");
    }

    public Image Medal { get; } = new("menu/competition", 200);
    public Label notice { get; }
    public Amount dia_val { get; } = new(Currency.Diamond);
    public PriceButton retry_btn { get; }

    /// <summary>Over a retry that can't be paid.</summary>
    public Cover cover { get; }

    public Cover loading { get; }
}

/// <summary>The time left of a run, in the corner above the battle and the menus.</summary>
public sealed class DragTimer : Chip
{
    public DragTimer(string mode) =>
        this.Named("drag_timer")
            .Anchored(Engine.Anchor.TopRight, (28, 8))
            .High(92)
            .Padded((22, 4))
            .Add(
                new Row { new Image("icon/clock", 72), new Label(mode, Theme.Body, Theme.Accent), time_val.Wide(160) }
            );

    public Label time_val { get; } = new Label().Named("time_val").Wrapped();
}
