/*
 * Lays out samples of the kit's widgets with made-up data, so they can be tried without any game
 * state. The constructor puts two pages in a window: a list whose rows come from SampleRow, and
 * the panel from Controls. Tabs switch between them, and most buttons merely report a press
 * through say. The confirm dialog is added last, over the rest; a button on the second page
 * activates it and Answer puts it away.
 */
namespace Dorvik.Game;

/// <summary>Every piece of the kit on two pages, for seeing what a change to it does.</summary>
public sealed class KitGallery : Node
{
    public KitGallery(Action<string> say)
    {
        Anchor = Engine.Anchor.Fill;
        // Both answers run the same handler, so either one just closes the dialog.
        var question = new ConfirmDialog(
            "판매",
            "정말 판매하시겠습니까?\n판매한 장비는 되돌릴 수 없습니다.",
            Answer,
            Answer,
            "판매",
            Tone.Danger
        );
        var pages = new Pages(
            new ListView<Card>(index => SampleRow(index, say), count: 30),
            Controls(say, () => question.Active = true)
        );
        var window = new Window("화면 부품", () => say("닫기 버튼입니다."));
        // Tabs passes the chosen index straight to pages.Show, so the captions must keep the order
        // of the pages: 0 is the list, 1 the controls.
        window.Lead.Add(new Tabs(pages.Show, "목록", "조작"));
        window.AddHelp(() => say("도움말 버튼입니다."));
        window.Body.Add(pages.Grow());

        this.Holding(
            new Plate(Color.Hex(0x4A3F7A)).Anchored(Engine.Anchor.Fill),
            new Row(gap: 30)
            {
                new CurrencyPill(Currency.Gold) { Text = "1234만 5678" },
                new CurrencyPill(Currency.Diamond) { Text = "2만 500" },
            }.Anchored(Engine.Anchor.TopLeft, (44, 26)),
            window,
            new Row(gap: 14, Align.Center)
            {
                new TileButton("menu/info", "정보", () => say("정보")).Wide(168),
                new TileButton("menu/gear", "장비", () => say("장비")) { Selected = true }.Wide(168),
                new TileButton("menu/shop", "상점", () => say("상점")) { Badge = { Active = true } }.Wide(168),
            }.Anchored(Engine.Anchor.BottomEdge, 12),
            question
        );

        // Finds the dialog by its place as the last child; a node added after it would be switched
        // off instead.
        void Answer() => Children[^1].Active = false;
    }

    private static Card SampleRow(int index, Action<string> say)
    {
        var pieces = new Gauge().Wide(280);
        // Rows 0 to 6 get 0, 3, 6, 2, 5, 1 and 4, then the cycle repeats, so the samples include
        // an empty gauge, a full one (5 of 5) and one past its limit (6 of 5).
        pieces.Show(index * 3 % 7, 5);
        var level = new Label("Lv.1", Theme.Body, Theme.Accent).AlignLeft();
        // Captured by the lambda below, so each row keeps its own level.
        var steps = 1;
        var enhance = new PriceButton(Currency.Gold) { Price = "9999용가 9999용리" }
            .Named($"enhance_{index}")
            .Wide(380);
        // The text is never empty, so each step gives true and the repeat runs until release or
        // the step limit in Hold. A plain tap takes Lv.1 to Lv.2.
        enhance.RepeatsWhileHeld(() => (level.Text = $"Lv.{++steps}") != "");
        // The index picks the states on view: row 0 has its merge button disabled, row 1 is
        // highlighted, row 3 lies under the locked cover, and the frames cycle through the five
        // tones.
        return new Card { Highlighted = index == 1 }
            .High(152)
            .Holding(
                new Row
                {
                    new ItemIcon("icon/attack") { Frame = Theme.Of((Tone)(index % 5)), Mark = { Text = "B" } },
                    new Column(gap: 4, Align.Center)
                    {
                        new Label($"견본 {index + 1}", Theme.Heading).AlignLeft(),
                        level,
                    }.Grow(),
                    pieces,
                    new Button("합성", Tone.Craft, () => say("합성했습니다.")) { Interactable = index > 0 }.Wide(200),
                    enhance,
                },
                new Cover("아직 얻지 못했습니다", locked: true) { Active = index == 3 }
            );
    }

    /// <summary>
    /// The list at the end of the second column has no count, so it shows its empty text.
    /// </summary>
    private static Row Controls(Action<string> say, Action ask)
    {
        var amount = new Amount(Currency.Diamond, "0");
        var pushed = new Label("0, 0", Theme.Small, Theme.Muted);
        var stick = new Joystick(120);
        // A size of 120 gives a threshold of 60, so a knob pushed 30 units to the right reads
        // 0.50, 0.00.
        stick.Moved += () => pushed.Text = $"{stick.Deflection.X:0.00}, {stick.Deflection.Y:0.00}";
        // Letting go raises Centred and not Moved, so without this handler the last deflection
        // would stay on view.
        stick.Centred += () => pushed.Text = "0, 0";
        return new Row(gap: 24)
        {
            new Card()
                .Grow()
                .Anchored(Engine.Anchor.Fill)
                .Padded(28)
                .Holding(
                    new Column(gap: 20)
                    {
                        new Switch("효과음", on => say(on ? "켰습니다." : "껐습니다.")) { IsOn = true },
                        new AmountSlider(value => amount.Text = $"{value}"),
                        amount,
                        new InputBox("닉네임을 입력하세요", maxLength: 8).Named("nickname"),
                        new Well { new StatLine("공격력", "3만 7500") },
                        new Label(
                            "글에는 <color=#FFC83D>색</color>과 <size=44>크기</size>를 줄 수 있고, 긴 글은 칸에 맞추어 줄을 바꿉니다."
                        )
                            .Wrapped()
                            .AlignLeft(),
                        new Row(gap: 20, Align.Center) { stick, pushed },
                    }
                ),
            new Column(gap: 16)
            {
                new Button("묻기", Tone.Danger, ask),
                new Button("영상 보기", Tone.Craft, () => say("영상"), "icon/video"),
                new PriceButton(Currency.Diamond, () => say("뽑기"), "11회 뽑기") { Price = "100" },
                new RoundButton("menu/mailbox", "선물함", () => say("선물함")) { Badge = { Active = true } },
                new ListView<Card>(_ => new Card()),
            }.Wide(520),
        };
    }
}
