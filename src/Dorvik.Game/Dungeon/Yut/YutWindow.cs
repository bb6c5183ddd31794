namespace Dorvik.Game;

/// <summary>
/// The yut board's window: the path of forty prize squares in four rows and the goal under the last, the horse, the
/// four sticks, the bets and the start, the Go/Stop choice, the result, the ticket shop and the help.
/// </summary>
public sealed class YutWindow : Dialog
{
    /// <summary>From one square to the next in a row, and from one row to the next.</summary>
    public const float Pitch = 136,
        RowPitch = 150;

    /// <summary>From the start to the first square.</summary>
    public const float StartHop = 110;

    /// <summary>Where the horse figure stands on its square: over the prize's picture, clear of its text.</summary>
    public static readonly Vector2 FigureRest = new(0, 40);

    private const float SquareWidth = 128,
        SquareHeight = 138;
    private const float HorseSize = 84;

    // The horse at the start and the ten squares of a row, centred on the board.
    private const float FirstColumnX = -(9 * Pitch + SquareWidth / 2 - StartHop - HorseSize / 2) / 2;
    private const float FirstRowY = 2 * RowPitch;

    public YutWindow(Yut_Manager yut)
        : base("윷놀이", yut.Popup_Close, width: 1880, height: 1040)
    {
        Name = "Yut_Board";
        Window.Close.Named("Btn_Exit");
        Btn_Shop = Window.Tools.Add(
            new Button("상점", Tone.Buy, yut.Open_Shop, Goods.YutTicket.Picture).Named("Btn_Shop").Wide(180)
        );
        Btn_Help = Window.AddHelp(yut.Btn_Yut_Help).Named("Btn_Help");
        Window.Lead.Add(
            new Chip
            {
                new Row(gap: 8, Align.Center) { new Image(Goods.YutTicket.Picture, 48), txt_Ticket },
            }.Padded((16, 4))
        );

        Squares = [.. YutBoard.ByScreen.Select(Square)];
        s_Horse = new Node { new Image("Yut/horse", HorseSize).Named("horse_figure").At(FigureRest.X, FigureRest.Y) }
            .Named("s_Horse")
            .Sized(HorseSize, HorseSize);
        Yut_Move_Board = new Node().Named("Yut_Move_Board").Sized(10 * Pitch + StartHop, 5 * RowPitch);
        foreach (var (index, square) in Squares.Index())
            Yut_Move_Board.Add(square.At(SquareAt(index + 1).X, SquareAt(index + 1).Y));
        Yut_Move_Board.Add(
            new Label("출발", Theme.Small, Theme.Muted).Outlined().Floating(Engine.Anchor.Center, Start.X, Start.Y - 50)
        );
        Yut_Move_Board.Add(s_Horse.At(Start.X, Start.Y));

        Sticks = [.. Enumerable.Range(1, 4).Select(n => new Yut_Item_Script(yut).Named($"s_yut{n}").Hidden())];
        var stickRow = new Row(gap: 18, Align.Center).Holding(Sticks).High(200);

        Checks = [.. YutBoard.Bets.Select((_, i) => new Image("icon/check", 36).Named($"Check{i + 1}").Hidden())];
        var bets = new Row(gap: 10, Align.Center).Holding(
            YutBoard.Bets.Select(
                (bet, i) =>
                    new Button($"x{bet}", Tone.Plain, () => yut.Btn_Check(i + 1))
                        .Named($"Btn_Check{i + 1}")
                        .Sized(100, 84)
                        .Holding(Checks[i].Floating(Engine.Anchor.TopRight, 14, 14))
            )
        );
        Btn_Start = new Button("시작", Tone.Confirm, yut.Start_Yut_Pre).Named("Btn_Start").Sized(320, 96);
        Start_Board = new Column(gap: 12, Align.Center)
        {
            new Label("배팅", Theme.Small, Theme.Muted),
            bets,
            Btn_Start,
        }.Named("Start_Board");
        Admin = new Column(gap: 4, Align.Center)
        {
            new Label("관리자 전용: 다음 윷 칸 수", Theme.Tiny, Theme.Muted),
            new Row(gap: 6, Align.Center).Holding(
                Enumerable
                    .Range(1, 5)
                    .Select(n =>
                        new Button($"{n}", Tone.Plain, () => yut.Btn_Admin(n)).Named($"Btn_Admin{n}").Sized(56, 56)
                    )
            ),
        }.Hidden();

        Go_Stop_Board = GoStopPanel(yut);
        Body.Add(
            new Row(gap: 16)
            {
                new Well { Yut_Move_Board.Anchored(Engine.Anchor.Center) }.Grow(),
                new Column(gap: 14, Align.Center)
                {
                    new Label(
                        "윷을 던져 말을 움직이고\n상품을 받을지 계속할지 고르세요",
                        Theme.Tiny,
                        Theme.Muted
                    ).Wrapped(),
                    stickRow,
                    Start_Board,
                    Go_Stop_Board,
                    Admin,
                    // What comes and goes stands under the hint, which keeps its place.
                    new Spacer(),
                }.Wide(320),
            }.Grow()
        );

        Yut_Result_Panel = ResultPanel(yut);
        Yut_Shop = ShopPanel(yut);
        Window.Add(Yut_Result_Panel);
        Window.Add(Yut_Shop);
    }

    /// <summary>Where the horse waits before the first throw.</summary>
    public static Vector2 Start => new(FirstColumnX - StartHop, FirstRowY);

    public Button Btn_Exit => Window.Close;
    public Button Btn_Shop { get; }
    public Button Btn_Help { get; }
    public Button Btn_Start { get; }
    public Column Start_Board { get; }

    /// <summary>The privileged players' forced throws, under a caption that says whom they are for.</summary>
    public Column Admin { get; }

    public IReadOnlyList<Yut_Item_Script> Sticks { get; }

    /// <summary>The check marks of the bets, by bet 1, 10 and 100.</summary>
    public IReadOnlyList<Image> Checks { get; }

    public Node Yut_Move_Board { get; }

    /// <summary>The squares in screen order from 1, the goal last.</summary>
    public IReadOnlyList<Card> Squares { get; }

    /// <summary>The horse; its first child is the figure.</summary>
    public Node s_Horse { get; }

    public Node HorseFigure => s_Horse.Children[0];

    public Card Go_Stop_Board { get; private set; } = null!;
    public Image GoStopPicture { get; } = new Image(null, 100).Named("go_stop_img");
    public Label GoStopText { get; } = new Label("", Theme.Body).Outlined().Named("go_stop_text");
    public Button Btn_Go { get; private set; } = null!;
    public Button Btn_Stop { get; private set; } = null!;

    public Card Yut_Result_Panel { get; private set; } = null!;
    public Image ResultPicture { get; } = new Image(null, 150).Named("result_img");
    public Label ResultText { get; } = new Label("", Theme.Heading, Theme.Accent).Outlined().Named("result_text");

    public Card Yut_Shop { get; private set; } = null!;

    public Label txt_Ticket { get; } = new Label("0", Theme.Body, Theme.Accent).Outlined().Named("txt_Ticket");
    public Label txt_Yut_Ticket { get; } = new Label("0", Theme.Small, Theme.Accent).Outlined().Named("txt_Yut_Ticket");
    public Label txt_Yut_Bit { get; } = new Label("0", Theme.Small, Currency.Bit.Color).Outlined().Named("txt_Yut_Bit");
    public Label txt_Cube_Bit { get; } =
        new Label("0", Theme.Small, Currency.Cube.Color).Outlined().Named("txt_Cube_Bit");

    /// <summary>The centre of a square by its index in screen order; the goal lies under the fortieth square.</summary>
    public static Vector2 SquareAt(int screen)
    {
        var (row, column) = ((screen - 1) / 10, (screen - 1) % 10);
        return new(FirstColumnX + column * Pitch, FirstRowY - row * RowPitch);
    }

    /// <summary>The horse's place at a path place: the start, a square, or the goal past the last square.</summary>
    public static Vector2 HorseAt(int pos) => pos == 0 ? Start : SquareAt(YutBoard.ChangeNum(pos));

    public Image PictureOf(int screen) => (Image)Squares[screen - 1].Children[0];

    public Label TextOf(int screen) => (Label)Squares[screen - 1].Children[1];

    private static Card Square(YutSquare square)
    {
        var goal = square.Screen == YutBoard.GoalScreen;
        var card = new Card
        {
            new Image(square.Picture, goal ? 76 : 64).Anchored(Engine.Anchor.Top, (0, 6, 0, 0)),
            // Two lines of the smallest text, as wide as the square allows: the amounts grow with the bet.
            new Label(goal ? "랜덤보상" : "", Theme.Tiny)
                .Outlined()
                .Anchored(Engine.Anchor.Bottom, (2, 0, 2, 4))
                .Sized(SquareWidth - 4, 62),
        }
            .Named($"square ({square.Screen})")
            .Sized(SquareWidth, SquareHeight);
        if (square.Ends && !goal)
            card.Style = Theme.CardPlate with { Fill = Theme.Violet, Outline = Theme.Accent, OutlineWidth = 4 };
        if (goal)
            card.Style = Theme.CardPlate with { Fill = Theme.Violet, Outline = Theme.Good, OutlineWidth = 5 };
        return card;
    }

    private Card GoStopPanel(Yut_Manager yut)
    {
        Btn_Go = new Button("GO", Tone.Confirm, yut.Go).Named("Btn_Go").Sized(136, 92);
        Btn_Stop = new Button("STOP", Tone.Buy, yut.Stop).Named("Btn_Stop").Sized(136, 92);
        return new Card
        {
            new Column(gap: 12, Align.Center)
            {
                new Label("상품을 받을까요?", Theme.Body),
                GoStopPicture,
                GoStopText,
                new Row(gap: 14, Align.Center) { Btn_Go, Btn_Stop },
                new Label("STOP: 상품을 받고 끝내기\nGO: 포기하고 다시 던지기", Theme.Tiny, Theme.Muted),
            },
        }
            .Padded((16, 18))
            .Named("Go_Stop_Board")
            .Hidden();
    }

    /// <summary>The prize's card over a veil that dims the board and keeps the pointer from it.</summary>
    private Card ResultPanel(Yut_Manager yut)
    {
        var prize = Highlighted(
            "result_card",
            new Label("획득 보상", Theme.Heading),
            ResultPicture,
            ResultText,
            new Button("확인", Tone.Confirm, yut.ResetYut).Named("Btn_Result_OK").Sized(260, 92)
        );
        prize.Active = true;
        var veil = new Card { prize }
            .Named("Yut_Result_Panel")
            .Anchored(Engine.Anchor.Fill)
            .Hidden();
        veil.Style = Theme.CardPlate with { Fill = Theme.Ink.WithAlpha(0.6f) };
        return veil;
    }

    private Card ShopPanel(Yut_Manager yut)
    {
        var offers = new Grid(columns: 2, gap: 16).Holding(
            YutOffer.All.Select(offer =>
                new Card
                {
                    new Column(gap: 8, Align.Center)
                    {
                        new Row(gap: 8, Align.Center)
                        {
                            new Image(Goods.YutTicket.Picture, 64),
                            new Label($"윷놀이 티켓 {offer.Tickets}개", Theme.Body).Outlined(),
                        },
                        new Row(gap: 8, Align.Center)
                        {
                            new Image(Currency.Cube.Icon, 36),
                            new Label($"{offer.Price}", Theme.Tiny, Currency.Cube.Color),
                            new Image(Currency.Bit.Icon, 36),
                            new Label($"{offer.Price}", Theme.Tiny, Currency.Bit.Color),
                        },
                        new Button("구매", Tone.Buy, () => yut.Buy(offer.Number))
                            .Named($"Btn_Shop{offer.Number}")
                            .Sized(220, 80),
                    },
                }.Padded((16, 12))
            )
        );
        return Panel(
            "Yut_Shop",
            new Row(gap: 16, Align.Center)
            {
                new Label("윷놀이 티켓 상점", Theme.Heading),
                new Spacer(),
                Button.Square("Btn_Shop_Close", "icon/close", yut.Close_Shop, Tone.Danger),
            }.Wide(820),
            new Row(gap: 24, Align.Center)
            {
                new Row(gap: 6, Align.Center) { new Image(Goods.YutTicket.Picture, 40), txt_Yut_Ticket },
                new Row(gap: 6, Align.Center) { new Image(Currency.Cube.Icon, 40), txt_Cube_Bit },
                new Row(gap: 6, Align.Center) { new Image(Currency.Bit.Icon, 40), txt_Yut_Bit },
            },
            new Label("큐브와 비뜨를 같은 수량만큼 사용합니다.", Theme.Tiny, Theme.Muted),
            offers
        );
    }

    private static Card Highlighted(string name, params Node[] rows)
    {
        var panel = Panel(name, rows);
        panel.Style = Theme.CardPlate with { Outline = Theme.Accent, OutlineWidth = 6 };
        return panel;
    }

    private static Card Panel(string name, params Node[] rows) =>
        new Card { new Column(gap: 16, Align.Center).Holding(rows) }
            .Padded((36, 28))
            .Named(name)
            .Floating(Engine.Anchor.Center)
            .Hidden();
}

/// <summary>One of the four yut sticks: the face with the X drawn on it, or one of the two plain faces.</summary>
public sealed class Yut_Item_Script : Image
{
    public const string MoFace = "you/f1";
    public static readonly string[] DoFaces = ["you/b1", "you/b2"];

    private readonly Yut_Manager yut;

    public Yut_Item_Script(Yut_Manager yut)
        : base(MoFace)
    {
        this.yut = yut;
        (Width, Height) = (56, 190);
    }

    public Image My_Yut_Image => this;

    /// <summary>The face that the last throw showed: true for the X.</summary>
    public bool ShowsMo { get; private set; }

    /// <summary>Tosses the stick up, turning, at the speed given; it lands on the face drawn.</summary>
    public void Throw(double speed, bool mo)
    {
        this.KillTweens();
        (Position, Angle) = (Vector2.Zero, 0);
        var seconds = 1.0 / speed;
        var turns = mo ? 2 : 3;
        this.JumpTo(Vector2.Zero, 150, seconds);
        this.RotateTo(360 * turns, seconds)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                Angle = 0;
                if (mo)
                    SetMo();
                else
                    SetDo();
            });
        // The stick spins through its faces while it flies.
        Picture = DoFaces[0];
    }

    /// <summary>Shows the X face, and again a moment later, when the stick has settled.</summary>
    public void SetMo()
    {
        (ShowsMo, Picture) = (true, MoFace);
        Invoke(SetMo_Delay, 0.5);
    }

    private void SetMo_Delay()
    {
        if (ShowsMo)
            Picture = MoFace;
    }

    /// <summary>Shows one of the two plain faces, one in two each.</summary>
    public void SetDo() => (ShowsMo, Picture) = (false, DoFaces[Stage.Whim.Next(2)]);
}
