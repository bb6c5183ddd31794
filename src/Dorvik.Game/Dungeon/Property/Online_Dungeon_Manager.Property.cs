namespace Dorvik.Game;

// The property board, which lists the dungeon's goods and tickets, and the buttons of the bead draw panel.
public sealed partial class Online_Dungeon_Manager
{
    public PropertyBoard My_Pro => field ??= Layers.Popups.Put(new PropertyBoard(this));

    /// <summary>One amount a good, in the order of <see cref="PropertyBoard.Lines"/>.</summary>
    public Label[] MyPro_Text => My_Pro.Amounts;

    public Node[] My_Pro_Type => My_Pro.Pages;

    public Button[] My_Pro_TypeBtn => My_Pro.TabButtons;

    /// <summary>A shop or lobby popup is open over the field.</summary>
    public bool PopupCheck { get; set; }

    public DrawPanel Lotto_Panel => field ??= Layers.Popups.Put(new DrawPanel(this));

    /// <summary>The amount of each line of the board, as the state holds it now.</summary>
    private BigInt[] PropertyAmounts() =>
        [
            _my_EthCoin,
            _My_Bitcoin,
            _my_Jerun,
            _My_Dalgona,
            ob_boss._BossTicket,
            Record._Doll_Ticket,
            Record._Doll_Pri_Ticket,
            _My_Gold_JJang,
            _LandResetCard,
            Record._Yut_Ticket,
            DrgDungeonTicket_Pro,
            DrgDungeonTicket,
            _FlexTicket,
        ];

    /// <summary>Opens the board (0), or closes it.</summary>
    public void Show_MyProperty(int n)
    {
        if (n == 0)
        {
            Hud.JoyStickUI.Active = false;
            Inven_Mode = true;
            My_Pro.ShowInFront();
            Show_MyPropertyAmount();
            return;
        }
        My_Pro.Active = false;
        if (PopupCheck)
            return;
        Hud.JoyStickUI.Active = true;
        Inven_Mode = false;
    }

    /// <summary>Writes the amounts as they stand now; an open board is not kept up to date.</summary>
    public void Show_MyPropertyAmount()
    {
        foreach (var (line, amount) in PropertyAmounts().Index())
            MyPro_Text[line].Text = GameUtil.num_show(amount);
    }

    /// <summary>Shows tab page n, its button mint and the others grey.</summary>
    public void Show_MyPropertyType(int n) => My_Pro.Mark(n);

    /// <summary>The draw panel was opened from the field over its stage information, which its close shows again.</summary>
    private bool lottoOverStageInfo;

    /// <summary>The field's button of the draw panel.</summary>
    public void Btn_Field_Lotto()
    {
        var shown = Hud.panel_Stage_Info.Active;
        Btn_Lotto_Panel(1);
        lottoOverStageInfo = shown && Lotto_Panel.Active;
    }

    /// <summary>Opens the draw panel (1), with automatic combining off, or closes it.</summary>
    public void Btn_Lotto_Panel(int type)
    {
        ClickSound();
        if (type == 1)
        {
            if (_SleepTime)
            {
                alarm_msg(BackupWindow);
                return;
            }
            LottoAutoCombiOff();
            Lotto_Panel.ShowInFront();
            Common_goods_board.Active = true;
        }
        else
        {
            Lotto_Panel.Active = false;
            Common_goods_board.Active = false;
        }
        Hud.panel_Stage_Info.Active = type != 1 && lottoOverStageInfo;
        if (type != 1)
            lottoOverStageInfo = false;
    }

    /// <summary>Draws 1, 11 or 55 beads for diamonds.</summary>
    public void Btn_Lotto_Button(int n)
    {
        ClickSound();
        if (_SleepTime)
        {
            alarm_msg(BackupWindow);
            return;
        }
        if (n is >= 1 and <= 3)
            DDak_Lotto(DrawPanel.Sizes[n - 1]);
    }
}

/// <summary>The dungeon's goods and tickets, in Korean units, on two tabs.</summary>
public sealed class PropertyBoard : Dialog
{
    /// <summary>The name and picture of each line; the goods' tab holds the first four.</summary>
    public static readonly (string Name, string Picture)[] Lines =
    [
        ("도르빅코인", "icon/gold"),
        (Goods.Bit.Name, Goods.Bit.Picture),
        (Goods.Cube.Name, Goods.Cube.Picture),
        (Goods.Dalgona.Name, Goods.Dalgona.Picture),
        (Goods.BossTicket.Name, Goods.BossTicket.Picture),
        (Goods.DollTicket.Name, Goods.DollTicket.Picture),
        (Goods.BoundDollTicket.Name, Goods.BoundDollTicket.Picture),
        (Goods.GoldenMedal.Name, Goods.GoldenMedal.Picture),
        (Goods.LandReset.Name, Goods.LandReset.Picture),
        (Goods.YutTicket.Name, Goods.YutTicket.Picture),
        (Goods.DragonTicketPro.Name, Goods.DragonTicketPro.Picture),
        (Goods.DragonTicket.Name, Goods.DragonTicket.Picture),
        (Goods.FlexTicket.Name, Goods.FlexTicket.Picture),
    ];

    private const int GoodsLines = 4;

    public PropertyBoard(Online_Dungeon_Manager odm)
        : base("보유 재화", () => odm.Show_MyProperty(1), width: 1000, height: 900)
    {
        Name = "My_Pro";
        Amounts = [.. Lines.Select((_, i) => new Label("0", Theme.Body, Theme.Accent).Named($"MyPro_Text{i}"))];
        Pages =
        [
            Page(Enumerable.Range(0, GoodsLines)).Named("My_Pro_Type0"),
            Page(Enumerable.Range(GoodsLines, Lines.Length - GoodsLines)).Named("My_Pro_Type1"),
        ];
        TabButtons =
        [
            .. new[] { "재화", "티켓" }.Select(
                (caption, tab) =>
                    new Button(caption, Tone.Plain, () => odm.Show_MyPropertyType(tab)).Named($"My_Pro_TypeBtn{tab}")
            ),
        ];
        Window.Lead.Holding(TabButtons);
        Body.Add(new Node().Holding(Pages).Grow());
        Mark(0);
    }

    private static readonly Color TabOff = Color.Bytes(159, 162, 166),
        TabOn = Color.Bytes(160, 255, 245);

    /// <summary>Shows page n, its tab mint and the others grey.</summary>
    public void Mark(int n)
    {
        for (var i = 0; i < Pages.Length; i++)
        {
            Pages[i].Active = false;
            TabButtons[i].Tint = TabOff;
        }
        Pages[n].Active = true;
        TabButtons[n].Tint = TabOn;
    }

    public Label[] Amounts { get; }

    public Node[] Pages { get; }

    public Button[] TabButtons { get; }

    private Column Page(IEnumerable<int> lines) =>
        new Column(gap: 10).Holding(
            lines.Select(line =>
                new Card
                {
                    new Row(gap: 18, Align.Center)
                    {
                        new Image(Lines[line].Picture, 64),
                        new Label(Lines[line].Name, Theme.Body),
                        new Spacer(),
                        Amounts[line],
                    },
                }.Padded((24, 8))
            )
        );
}

/// <summary>The bead draw panel: one, eleven or fifty-five beads for diamonds.</summary>
public sealed class DrawPanel : Dialog
{
    public static readonly int[] Sizes = [1, 11, 55];

    /// <summary>The tick of the automatic combining after 55, shown while it is on.</summary>
    public Image Img_Auto_Check { get; }

    public DrawPanel(Online_Dungeon_Manager odm)
        : base("구슬 뽑기", () => odm.Btn_Lotto_Panel(0), width: 1000)
    {
        Name = "Lotto_Panel";
        AddText("다이아로 구슬과 주머니를 뽑습니다.\n확률은 도움말의 확률표에서 확인할 수 있습니다.");
        Img_Auto_Check = new Image("icon/check", 44).Named("Img_Auto_Check").Hidden();
        AddButtons(
            new Button("확률표", Tone.Plain, () => odm.od_lotto.Btn_Lotto_Help(), "icon/help").Named("Btn_Lotto_Help"),
            new Button("55회 뽑기 후 자동 합성", Tone.Plain, () => odm.od_lotto.Btn_AutoCheck())
                .Named("Btn_AutoCheck")
                .Holding(Img_Auto_Check)
        );
        AddButtons([.. Sizes.Select((size, i) => DrawButton(size, i + 1, () => odm.Btn_Lotto_Button(i + 1)))]);
    }

    /// <summary>A draw's button tells its price in diamonds, as the main game's draws do.</summary>
    private static PriceButton DrawButton(int size, int number, Action draw)
    {
        var button = new PriceButton(Currency.Diamond, draw, $"{size}회 뽑기");
        button.SetPrice(BeadDraws.PriceOf(size));
        return button.Named($"Btn_Lotto_Button{number}");
    }
}
