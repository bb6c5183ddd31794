namespace Dorvik.Game;

/// <summary>
/// The merge: hold a ddakji to put it in, then a higher one of its colour to ask for it; the chance shows below, and a
/// merge costs 100 diamonds whatever comes of it.
/// </summary>
public sealed class MergePanel : Dialog
{
    public MergePanel(ddak_manager dm)
        : base("딱지 합성", dm.close_cr_panel, width: 1760)
    {
        Name = "merge_panel";
        merge_ddak_board = new DdakCellBoard("merge_ddak_board", dm.merge_ddak, dm.merge_ddak_stop);
        Window.Tools.Add(dia_text);
        ddak_after.Add(after_count.Floating(Engine.Anchor.BottomRight, -6, 6));
        merge_cover = new Plate(Color.White) { CatchesPointer = false }
            .Named("merge_cover")
            .Anchored(Engine.Anchor.Fill);
        merge_cover.Opacity = 0;
        var stage = new Plate(Theme.Ink.WithAlpha(0.6f), 24)
        {
            new Row(gap: 40, Align.Center)
            {
                new Node().Sized(180, 180).Holding(ddak_before),
                new Image("icon/right", 72),
                new Node().Sized(180, 180).Holding(ddak_after),
            }.Anchored(Engine.Anchor.Center),
            merge_cover,
        }
            .Named("merge_stage")
            .High(230);
        stage.Clips = true;
        string[] steps = ["1개", "100개", "1만개", "10만개"];
        set_pcs =
        [
            .. steps.Select(
                (caption, index) =>
                    new Button(caption, Tone.Plain, () => dm.change_input_pcs(index + 1))
                        .Named($"set_pcs_{index + 1}")
                        .Grow()
            ),
        ];
        Body.Add(
            new Row(gap: 30)
            {
                new Column(gap: 16)
                {
                    merge_ddak_board,
                    new Label("재료 딱지를 누른 뒤, 얻으려는 딱지를 누르세요", Theme.Small, Theme.Muted).Wrapped(),
                },
                new Column(gap: 14)
                {
                    stage,
                    new Row(gap: 16)
                    {
                        new Label("투입", Theme.Small, Theme.Muted),
                        merge_input_val.Grow(),
                        new Label("목표", Theme.Small, Theme.Muted),
                        merge_output_val.Grow(),
                    },
                    new Row(gap: 12).Holding(set_pcs),
                    advise,
                    new Row(gap: 16)
                    {
                        new Button("다시 선택", Tone.Plain, dm.reset_merge_ddak).Named("reset_merge_btn").Grow(),
                        new Button("합성 (다이아 100)", Tone.Craft, dm.apply_merge_ddak)
                            .Named("apply_merge_btn")
                            .Grow(),
                    },
                }.Grow(),
            }.Grow()
        );
    }

    public DdakCellBoard merge_ddak_board { get; }

    /// <summary>The ddakji put in, which slides away in the reveal.</summary>
    public Image ddak_before { get; } = new Image("ddakji/r1", 160).Named("ddak_before");

    /// <summary>What comes out: the ddakji asked for, then the back of one, then the outcome.</summary>
    public Image ddak_after { get; } = new Image("ddakji/r2", 160).Named("ddak_after");

    /// <summary>The count inside the result picture.</summary>
    public Label after_count { get; } = new Label("", Theme.Body).Outlined().Named("after_count");

    public Plate merge_cover { get; }

    public Label merge_input_val { get; } = new Label("", Theme.Body, Theme.Accent).Named("merge_input_val");
    public Label merge_output_val { get; } = new Label("", Theme.Body, Theme.Good).Named("merge_output_val");

    /// <summary>The merge as chosen, with its chance.</summary>
    public Label advise { get; } = new Label("", Theme.Small).Wrapped().Named("advise");

    /// <summary>The step of a press: 1, 100, 10,000 or 100,000 ddakji.</summary>
    public Button[] set_pcs { get; }

    public CurrencyPill dia_text { get; } = new CurrencyPill(Currency.Diamond, 280).Named("merge_dia_text");
}
