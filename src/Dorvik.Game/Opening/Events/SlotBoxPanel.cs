namespace Dorvik.Game;

/// <summary>The daily slot box: six reels behind their windows, the play button, and the OK after a draw.</summary>
public sealed class SlotBoxPanel : Dialog
{
    /// <summary>The distance between two cells of a reel.</summary>
    public const float CellPitch = 200;

    public SlotBoxPanel(intromanager im)
        : base("도르빅랜드 슬롯 상자", width: 1400)
    {
        Name = "dorvikland_panel";
        slot_item = [.. Enumerable.Range(0, SlotBox.Reels).Select(_ => new Reel())];
        box_result2 = new Plate(Theme.CardPlate with { Outline = Theme.Accent, OutlineWidth = 8 })
            .Named("box_result2")
            .Padded(20)
            .Holding(new Row(gap: 16, Align.Center).Holding(slot_item.Select(reel => reel.Window)));
        ok_play = new Button("PLAY", Tone.Buy, im.open_dorvikland).Named("ok_play").Sized(360, 110);
        ok_btn = new Button("확인", Tone.Buy, im.Btn_ok_btn).Named("ok_btn").Sized(360, 110).Hidden();
        Btn_Slot_OK = new Button("닫기", Tone.Plain, () => im.Btn_Open_DorLand(0)).Named("Btn_Slot_OK").Sized(260, 110);
        Body.Add(
            new Column(gap: 24, Align.Center)
            {
                new Label("하루 한 번, 여섯 릴이 멈춘 칸의 상품을 모두 받습니다!", 30, Theme.Muted),
                box_result2,
                new Row(gap: 24, Align.Center) { ok_play, ok_btn, Btn_Slot_OK },
            }.Anchored(Engine.Anchor.Fill)
        );
    }

    /// <summary>The six reels, each with its seven cells.</summary>
    public IReadOnlyList<Reel> slot_item { get; }

    /// <summary>The frame around the reels.</summary>
    public Plate box_result2 { get; }

    public Button ok_play { get; }

    /// <summary>Shown once the reels have stopped.</summary>
    public Button ok_btn { get; }

    /// <summary>Closes the box; hidden once a draw starts.</summary>
    public Button Btn_Slot_OK { get; }

    /// <summary>
    /// One reel behind its window. Cell k stands <see cref="CellPitch"/> × k above cell 0, so that the reel's travel of
    /// six cells brings its last cell into the window.
    /// </summary>
    public sealed class Reel : Node
    {
        /// <summary>Where a reel stands before it spins, with cell 0 in the window.</summary>
        public const float StartY = -100;

        public Reel()
        {
            CatchesPointer = false;
            Cells = [.. Enumerable.Range(0, SlotBox.CellsPerReel).Select(Cell)];
            this.At(0, StartY).Holding(Cells);
            Window = new Plate(new PlateStyle(Color.Hex(0x1d1446), 24)) { Clips = true, CatchesPointer = false }
                .Sized(190, CellPitch)
                .Holding(this);
        }

        /// <summary>The cells 0 to 6: a picture whose first child is its count.</summary>
        public IReadOnlyList<Image> Cells { get; }

        public Plate Window { get; }

        private static Image Cell(int k) =>
            new Image("icon/gift", 110) { CatchesPointer = false }
                .At(0, -StartY + CellPitch * k + 16)
                .Holding(new Label("", 30).Outlined(0.2f).Floating(Engine.Anchor.Bottom, 0, -40));
    }
}
