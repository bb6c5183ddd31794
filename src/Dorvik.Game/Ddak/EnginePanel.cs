namespace Dorvik.Game;

/// <summary>
/// The engine: ddakji held on the board go in batch by batch, and the power they will add shows beside the boat's;
/// applying burns them.
/// </summary>
public sealed class EnginePanel : Dialog
{
    public EnginePanel(ddak_manager dm)
        : base("엔진 강화", dm.close_cr_panel, width: 1760)
    {
        Name = "eng_panel";
        eng_ddak_board = new DdakCellBoard("eng_ddak_board", dm.upgrade_eng, dm.upgrade_eng_stop);
        cover = new Plate(Color.White) { CatchesPointer = false }
            .Named("cover")
            .Anchored(Engine.Anchor.Fill);
        cover.Opacity = 0;
        var eng_bg = new Plate(Theme.CardPlate)
        {
            new Column(gap: 10, Align.Center)
            {
                eng_thumb_inpart,
                new Label("현재 마력", Theme.Small, Theme.Muted),
                hp_val,
                new Label("강화 후 추가 마력", Theme.Small, Theme.Muted),
                expected_hp_text,
            }.Padded(20),
            cover,
        }.Named("eng_bg");
        var eng_board = new Column(gap: 16)
        {
            eng_bg,
            new Label("1회 투입 딱지", Theme.Small, Theme.Muted),
            ddak_for_eng_val,
            new Row(gap: 16)
            {
                new Button("초기화", Tone.Plain, dm.reset_eng_upgrade).Named("reset_eng_btn").Grow(),
                new Button("적용", Tone.Confirm, dm.apply_eng_upgrade).Named("apply_eng_btn").Grow(),
            },
        }
            .Named("eng_board")
            .Grow();
        Body.Add(
            new Row(gap: 30)
            {
                new Column(gap: 16)
                {
                    eng_ddak_board,
                    new Label("딱지를 누르고 있으면 점점 많이 들어갑니다", Theme.Small, Theme.Muted).Wrapped(),
                },
                eng_board,
            }.Grow()
        );
    }

    public DdakCellBoard eng_ddak_board { get; }

    /// <summary>The engine as it stands, whose picture follows the boat's power.</summary>
    public Image eng_thumb_inpart { get; } = new Image("ddakji/eng_1", 180).Named("eng_thumb_inpart");

    public Label hp_val { get; } = new Label("1", Theme.Heading, Theme.Accent).Named("hp_val");

    public Label expected_hp_text { get; } = new Label("0", Theme.Heading, Theme.Good).Named("expected_hp_text");

    /// <summary>The ddakji a batch takes, and how the special treasure lowers it.</summary>
    public Label ddak_for_eng_val { get; } = new Label("200개", Theme.Body).Wrapped().Named("ddak_for_eng_val");

    /// <summary>Flashes over the engine when the power goes in.</summary>
    public Plate cover { get; }
}
