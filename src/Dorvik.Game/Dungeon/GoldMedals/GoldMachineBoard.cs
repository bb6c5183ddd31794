/*
 * Builds the two windows of the golden machine and hands their live parts to whoever runs the
 * game. The constructors take actions, wire them to buttons and lay out the nodes; they keep no
 * balance, result or game state. Clicks leave through those actions, and news comes back when
 * outside code writes to the exposed labels, lights and buttons. Labels and lights are made by
 * property initializers, which C# runs before the constructor body, so the layout can use them at
 * once. Buttons that need an action are made in the constructor and must exist before the layout
 * that holds them.
 */
namespace Dorvik.Game;

/// <summary>The golden machine's window: the machine's face with its prizes, the tickets, two starts and two lights.</summary>
public sealed class GoldMachineBoard : Dialog
{
    /// <summary>
    /// Handed to the face as its prompt when the board is built; it asks the player to put in
    /// tickets and start.
    /// </summary>
    public const string IdlePrompt = "황금 짱깸뽀를\n넣고 시작하세요";

    public GoldMachineBoard(Action<int> start, Action<int> pick, Action sound, Action shop, Action close)
        : base("황금 짱깸뽀", close, width: 1780)
    {
        Name = "machine_panel";
        // Made before the body is laid out, because the layout places both the face and its
        // separate HandButtons. Select keeps the order of GoldMedalPrize.All, so the lamps are
        // passed in that order.
        Face = new MedalMachineFace([.. GoldMedalPrize.All.Select(LampOf)], pick, IdlePrompt);
        // The start action gets the game's one-based place in GoldMedalGame.All, not its ticket
        // count: the second button, for ten tickets, calls start(2). The names are distinct only
        // while there are two games, since each entry after the first is called start_btn10.
        StartButtons =
        [
            .. GoldMedalGame.All.Select(
                (game, index) =>
                    new Button($"{game.Tickets}회", Tone.Buy, () => start(index + 1), Goods.GoldenMedal.Picture)
                        .Named(index == 0 ? "start_btn" : "start_btn10")
                        .Sized(200, 104)
            ),
        ];
        effect_btn = new Button("소리", Tone.Plain, sound, "ui/s_on").Named("sound_btn");
        Btn_GoldJJang_Shop = new Button("짱깸 상점", Tone.Buy, shop, "icon/gift").Named("Btn_GoldJJang_Shop");
        // The window's own close button under another name, not a second one; its action is the
        // close passed to the base constructor.
        Close_Btn = Window.Close;
        Window.Tools.Add(effect_btn);

        Body.Add(
            new Row(gap: 24)
            {
                Face.Wide(620),
                new Column(gap: 18, Align.Center)
                {
                    new Row(gap: 30, Align.Center)
                    {
                        Lamp(Light1),
                        new Well
                        {
                            new Row(gap: 12, Align.Center) { new Image(Goods.GoldenMedal.Picture, 64), Medals },
                        }
                            .Padded((20, 10))
                            .Grow(),
                        Lamp(Light2),
                    },
                    new Row(gap: 14, Align.Center).Holding(Face.HandButtons),
                    ResultText.High(110),
                    new Row(gap: 18, Align.Center).Holding(StartButtons),
                    // The shop's place is kept while a game hides its button.
                    new Node { Btn_GoldJJang_Shop.Anchored(Engine.Anchor.Across) }.High(100),
                }.Grow(),
            }.Grow()
        );
    }

    /// <summary>The lamps, the hands, the signs and the prize card.</summary>
    public MedalMachineFace Face { get; }

    /// <summary>For one and for ten tickets.</summary>
    public IReadOnlyList<Button> StartButtons { get; }

    /// <summary>The golden tickets held.</summary>
    public Label Medals { get; } = new Label("0", Theme.Title, Theme.Accent).Outlined().Named("medal");

    public Label ResultText { get; } =
        new Label("", Theme.Body, Theme.Accent).Outlined().Wrapped().Named("result_text");

    /// <summary>
    /// The size of 110 is repeated in Lamp for the unlit bulb and the holder, so all of them must
    /// change together for the light to cover its bulb. To switch a light off, hide this image and
    /// not its parent, which also holds the bulb.
    /// </summary>
    public Image Light1 { get; } = new Image("onlinedungeon/jjang_light", 110).Named("Light1");
    public Image Light2 { get; } = new Image("onlinedungeon/jjang_light", 110).Named("Light2");

    /// <summary>The sound switch's icon.</summary>
    public Button effect_btn { get; }

    public Button Btn_GoldJJang_Shop { get; }

    public Button Close_Btn { get; }

    /// <summary>A light over its unlit bulb, so that the machine keeps its shape while the light is off.</summary>
    private static Node Lamp(Image light) =>
        new Node { new Image(light.Picture, 110).Colored(Color.Hex(0x5A5470)), light }.Sized(110, 110);

    /// <summary>
    /// Pairs a prize's card picture with its caption, the formatted amount followed directly by the
    /// unit.
    /// </summary>
    private static (string, string) LampOf(GoldMedalPrize prize) =>
        (prize.CardPicture, GameUtil.num_show(prize.Amount) + prize.Unit);
}

/// <summary>The machine's shop: mileage into tickets, and the day's golden-ticket packs from the store.</summary>
public sealed class GoldMachineShop : Dialog
{
    public GoldMachineShop(Action convert, Action buyPack, Action close)
        : base("황금 짱깸 상점", close, width: 1100)
    {
        Name = "machine_panel_shop";
        Btn_Buy_Point = new Button("전환", Tone.Buy, convert, Goods.GoldenMedal.Picture).Named("Btn_Buy_Point");
        Btn_Buy_Pack = new Button("구매", Tone.Buy, buyPack, "icon/gift").Named("Btn_Buy_Pack");
        Body.Add(
            new Row(gap: 40, Align.Center)
            {
                new Row(gap: 10, Align.Center) { new Image(Goods.GoldenMedal.Picture, 64), Shop_txt_Medal },
                new Row(gap: 10, Align.Center) { new Label("마일리지", Theme.Body, Theme.Muted), Shop_txt_Point },
            }
        );
        Body.Add(
            new Card
            {
                new Row(gap: 16, Align.Center)
                {
                    new Column(gap: 4)
                    {
                        // In the text below, the exchange rate comes from
                        // GoldMedalGame.PointsPerTicket, but the 30 and 300 points for lost games
                        // are typed in, so a change to those must be repeated here.
                        new Label("마일리지 전환", Theme.Heading),
                        new Label(
                            $"마일리지 {GoldMedalGame.PointsPerTicket}점마다 황금 짱깸뽀 1개\n게임에서 지면 1회 30점, 10회 300점이 쌓입니다.",
                            Theme.Small,
                            Theme.Muted
                        ).Wrapped(),
                    }.Grow(),
                    Btn_Buy_Point.Wide(200),
                },
            }.Padded((20, 14))
        );
        Body.Add(
            new Card
            {
                new Row(gap: 16, Align.Center)
                {
                    new Column(gap: 4)
                    {
                        // The ten tickets in the name and the two million coins below are plain
                        // wording, not read from the pack's data.
                        new Label(PackName, Theme.Heading),
                        new Label("비뜨코인 200만개 함께 지급", Theme.Small, Theme.Muted),
                        text_BuyJJangCount,
                    }.Grow(),
                    Btn_Buy_Pack.Wide(200),
                },
            }.Padded((20, 14))
        );
    }

    public const string PackName = "황금 짱깸뽀 10개";

    public Label Shop_txt_Medal { get; } = new Label("0", Theme.Title, Theme.Accent).Outlined().Named("Shop_txt_Medal");
    public Label Shop_txt_Point { get; } = new Label("0", Theme.Title).Outlined().Named("Shop_txt_Point");
    /// <summary>
    /// The third line of the pack's card, blank until outside code fills it.
    /// </summary>
    public Label text_BuyJJangCount { get; } = new Label("", Theme.Small, Theme.Accent).Named("text_BuyJJangCount");
    public Button Btn_Buy_Point { get; }
    public Button Btn_Buy_Pack { get; }
}
