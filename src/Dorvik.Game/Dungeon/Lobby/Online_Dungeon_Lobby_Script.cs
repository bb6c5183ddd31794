namespace Dorvik.Game;

/// <summary>
/// The lobby, as far as the dungeon needs it now: the channel, kind and floor where the last visit ended, the boss
/// tickets and golden plays, the sound, and the way in.
/// </summary>
public sealed class Online_Dungeon_Lobby_Script : GameScript
{
    private readonly Online_Dungeon_Manager odm;

    /// <summary>Each kind above 5 keeps its own floor under its own key.</summary>
    private static readonly Dictionary<int, string> FloorKeys = new()
    {
        [6] = "boss_stage",
        [7] = "boss_stage",
        [8] = "boss_stage2",
        [9] = "boss_stage3",
        [10] = "boss_stage4",
        [11] = "boss_stage5",
        [12] = "dra_bead_stage",
        [13] = "pattern_bead_stage",
        [14] = "boss_stage6",
    };

    public Online_Dungeon_Lobby_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        p_Lobby_Panel = odm.Layers.Lobby.Add(new LobbyPanel(odm, this));
    }

    public LobbyPanel p_Lobby_Panel { get; }

    public Label txt_GoldDungeonPlay => p_Lobby_Panel.txt_GoldDungeonPlay;

    /// <summary>The rewards of the chosen dragon-bead and slab floors, each line led by three tabs.</summary>
    public string Option_InfoText { get; set; } = "";

    public string Patt_Option_InfoText { get; set; } = "";

    /// <summary>The slab dungeon's floor, which the server keeps.</summary>
    public int Pattern_Bead_Stage { get; set; } = 1;

    /// <summary>Reads where the last visit ended, and the sound.</summary>
    public void OnStart()
    {
        var (stored, run) = (Stage.Settings, Run);
        odm._Channel = stored.GetInt("bead_channel");
        run._Dungeon = stored.GetInt("bead_dungeon");
        run._Floor = stored.GetInt("bead_stage");
        foreach (var key in FloorKeys.Values.Distinct())
        {
            if (stored.GetInt(key) == 0)
                stored.Set(key, 1);
        }
        Pattern_Bead_Stage = stored.GetInt("pattern_bead_stage");
        (odm._Boss_Flex500, odm._Boss_Flex) = (stored.GetInt("Boss500") == 1, stored.GetInt("Boss50") == 1);
        odm._Boss_Flex &= !odm._Boss_Flex500;
        (odm._Channel, run._Dungeon, run._Floor) = (
            Math.Max(odm._Channel, 1),
            Math.Max(run._Dungeon, 1),
            Math.Max(run._Floor, 1)
        );
        if (FloorKeys.TryGetValue(run._Dungeon, out var floorKey))
            run._Floor = run._Dungeon == 13 ? Pattern_Bead_Stage : stored.GetInt(floorKey, 1);
        stored.Save();
        odm._Sound = stored.GetInt("Dungeon_Sound") != -1;
        Refresh();
    }

    /// <summary>The boss of the chosen dungeon and floor, as the field's monster meets it.</summary>
    public BigFloat BossMob_GET_HP() => DungeonHitPoints.BossMob_GET_HP(Run._Dungeon, Run._Floor);

    /// <summary>Rewrites the lobby from the state.</summary>
    public void Refresh()
    {
        var run = Run;
        if (run._Dungeon == 13)
            run._Floor = Pattern_Bead_Stage;
        p_Lobby_Panel.location.Text = $"{odm._Channel}채널 <color=#CCFF3E>{odm.Get_Dungeon_Name(run._Dungeon)}</color>";
        p_Lobby_Panel.txt_Floor.Text = $"{run._Floor}층";
        p_Lobby_Panel.img_Sound.Picture = odm.ob_party.Panel_Btn_Sound.Icon.Picture = odm._Sound
            ? "onlinedungeon/sound_on"
            : "onlinedungeon/sound_off";
        p_Lobby_Panel.txt_Boss_Mode.Text =
            odm._Boss_Flex500 ? "x500"
            : odm._Boss_Flex ? "x50"
            : "x1";
        ShowPatternLobby();
        ShowDrgLobby();
    }

    /// <summary>The dragon-bead dungeon's three offers, what the player holds of their prices, his tickets and the sweep.</summary>
    public void ShowDrgLobby()
    {
        var panel = p_Lobby_Panel;
        panel.Drg_Lobby.Active = Run._Dungeon == DragonTicketOffers.Dungeon;
        panel.Dog_TicketBuyBtn.Text = $"일일 한정구매({odm.Drg_Ticket_BuyCount_DogHoney}/1)";
        panel.Dog_TicketBuyBtn.Sub.Text = $"개꿀 {GameUtil.num_show(DragonTicketOffers.DogHoneyPrice)}";
        panel.Money_TicketBuyBtn.Text = $"일일 한정구매({odm.Drg_Ticket_BuyCount_MONEY}/1)";
        panel.Money_TicketBuyBtn.Sub.Text = "₩11,000";
        panel.Doll_TicketBuyBtn.Text = $"일일 한정구매({odm.Drg_Ticket_BuyCount_DDak19}/1)";
        panel.Doll_TicketBuyBtn.Sub.Text = $"백호 딱지 {GameUtil.num_show(DragonTicketOffers.DDakjiPrice)}";
        foreach (
            var (button, bought) in new[]
            {
                (panel.Dog_TicketBuyBtn, odm.Drg_Ticket_BuyCount_DogHoney),
                (panel.Money_TicketBuyBtn, odm.Drg_Ticket_BuyCount_MONEY),
                (panel.Doll_TicketBuyBtn, odm.Drg_Ticket_BuyCount_DDak19),
            }
        )
            button.Tone = bought < 1 ? Tone.Buy : Tone.Plain;
        panel.Intro_PropertyText.Text =
            $"보유 개꿀 : {GameUtil.num_show(odm.Drg_DogHoney)} 개\n보유 백호 딱지 : {GameUtil.num_show(odm.Drg_DDak19)} 개";
        panel.FreeTicketInfo.Text = $"남은 일일 무료 티켓 : {odm.DrgFreeTicket}장\n(매일 자정 무료 충전)";
        panel.MyDrgTicketText.Text = $"zi슬 던전 티켓 {odm.DrgDungeonTicket}개";
        panel.MyDrgTicketProText.Text = $"zi슬티켓 {odm.DrgDungeonTicket_Pro}개";
        panel.Btn_Drg_Dungeon_Sweep.Tone = odm.Drg_Dungeon_MAXSTAGE < Run._Floor ? Tone.Plain : Tone.Craft;
    }

    /// <summary>The slab dungeon's challenges, sweep tickets and offers, shown while it is the chosen kind.</summary>
    public void ShowPatternLobby()
    {
        var (panel, data) = (p_Lobby_Panel, odm.Pattern_DATA);
        panel.Pattern_Lobby.Active = Run._Dungeon == PatternDungeon;
        panel.txt_Pattern_Challenge.Text = $"오늘 남은 도전 {data.ToDay_Challenge}회";
        panel.txt_Pattern_Sweep.Text = $"석판 소탕권 {data.SweepCount}장";
        panel.Btn_Patt_BuyTicket_1.Text = $"일일 한정구매({data.TicketBuy_1}/{SweepTicketOffers.ExchangesPerDay})";
        panel.Btn_Patt_BuyTicket_1.Sub.Text = $"보스 티켓 {SweepTicketOffers.PriceAfter(data.TicketBuy_1)}장";
        panel.Btn_Patt_BuyTicket_2.Text = $"주간 한정구매({data.TicketBuy_2}/{SweepTicketOffers.PackagesPerWeek})";
        panel.Btn_Patt_BuyTicket_2.Sub.Text =
            $"큐브 {GameUtil.num_show(SweepTicketOffers.PackageCubes)} + 소탕권 {SweepTicketOffers.PackageSweepTickets}장";
    }

    public const int PatternDungeon = 13;

    /// <summary>The slab dungeon asks the server first; the others go straight in.</summary>
    public void Btn_Dungeon_Enter()
    {
        if (Run._Dungeon == PatternDungeon)
            odm.Btn_Pattern_Enter();
        else
            odm.Dungeon_Enter();
    }
}

/// <summary>The lobby's panel.</summary>
public sealed class LobbyPanel : Plate
{
    public LobbyPanel(Online_Dungeon_Manager odm, Online_Dungeon_Lobby_Script lobby)
        : base(Theme.Panel)
    {
        Name = "p_Lobby_Panel";
        this.Anchored(Engine.Anchor.Fill);
        CatchesPointer = true;
        Btn_Dungeon_Enter = new Button("입장", Tone.Confirm, lobby.Btn_Dungeon_Enter)
            .Named("Btn_Dungeon_Enter")
            .Wide(420);
        Btn_Patt_BuyTicket_1 = new OfferButton(Tone.Craft, () => odm.Pattern_Dungeon_BuyTicket(1)).Named(
            "Btn_Patt_BuyTicket_1"
        );
        Btn_Patt_BuyTicket_2 = new OfferButton(Tone.Buy, odm.Btn_Pattern_WeeklyPackage).Named("Btn_Patt_BuyTicket_2");
        Pattern_Lobby = new Column(gap: 16, Align.Center)
        {
            new Row(gap: 30, Align.Center) { txt_Pattern_Challenge, txt_Pattern_Sweep },
            new Row(gap: 20, Align.Center) { Btn_Patt_BuyTicket_1, Btn_Patt_BuyTicket_2 },
            new Row(gap: 20, Align.Center)
            {
                new Button("소탕", Tone.Craft, odm.ob_boss.Pattern_Dungeon_Sweep).Named("Btn_Pattern_Dungeon_Sweep"),
                new Button("10회 소탕", Tone.Craft, odm.ob_boss.Pattern_Dungeon_Sweep2).Named(
                    "Btn_Pattern_Dungeon_Sweep2"
                ),
            },
        }.Named("Pattern_Lobby");
        Dog_TicketBuyBtn = new OfferButton(Tone.Buy, () => odm.Drg_Dungeon_BuyTicket(1), "honey/honey").Named(
            "Dog_TicketBuyBtn"
        );
        Money_TicketBuyBtn = new OfferButton(Tone.Buy, odm.Btn_Drg_MoneyTicket, "ui/Drg_Ticket").Named(
            "Money_TicketBuyBtn"
        );
        Doll_TicketBuyBtn = new OfferButton(Tone.Buy, () => odm.Drg_Dungeon_BuyTicket(3), "ui/Drg_Ticket").Named(
            "Doll_TicketBuyBtn"
        );
        Btn_Drg_Dungeon_Sweep = new Button("소탕", Tone.Craft, odm.Drg_Dungeon_Sweep).Named("Btn_Drg_Dungeon_Sweep");
        Drg_Lobby = new Column(gap: 16, Align.Center)
        {
            Intro_PropertyText,
            new Row(gap: 20, Align.Center) { Dog_TicketBuyBtn, Money_TicketBuyBtn, Doll_TicketBuyBtn },
            new Row(gap: 30, Align.Center) { MyDrgTicketText, MyDrgTicketProText, FreeTicketInfo },
            Btn_Drg_Dungeon_Sweep,
        }.Named("Drg_Lobby");
        Btn_Go_Main = new Button("본국으로", Tone.Plain, odm.back_command).Named("Btn_Go_Main");
        Btn_Sound = new Button("소리", Tone.Plain, () => odm.ob_party.Btn_Sound(), "onlinedungeon/sound_on").Named(
            "img_Sound"
        );
        img_Sound = Btn_Sound.Icon;
        Add(
            new Column(gap: 36, Align.Center)
            {
                new Label("구슬던전", Theme.Title).Outlined(),
                location,
                new Card
                {
                    new Column(gap: 22, Align.Center)
                    {
                        txt_Floor,
                        new Row(gap: 18, Align.Center)
                        {
                            new Image("onlinedungeon/boss_ticket", 72),
                            new Label("보스던전 티켓", Theme.Body),
                            odm.ob_boss.txt_Boss_Ticket,
                            new Spacer().Wide(30),
                            new Label("보스 모드", Theme.Body),
                            txt_Boss_Mode,
                        },
                        txt_GoldDungeonPlay,
                        Pattern_Lobby,
                        Drg_Lobby,
                    },
                }.Padded((60, 40)),
                Btn_Dungeon_Enter,
            }.Floating(Engine.Anchor.Center, 0, 0)
        );
        Add(Btn_Go_Main.Floating(Engine.Anchor.TopLeft, 36, -36));
        Add(Btn_Sound.Floating(Engine.Anchor.TopRight, -36, -36));
    }

    /// <summary>The slab dungeon's counters and its two offers of sweep tickets.</summary>
    public Column Pattern_Lobby { get; }

    /// <summary>The dragon-bead dungeon's offers, holdings, tickets and sweep.</summary>
    public Column Drg_Lobby { get; }

    public OfferButton Dog_TicketBuyBtn { get; }
    public OfferButton Money_TicketBuyBtn { get; }
    public OfferButton Doll_TicketBuyBtn { get; }
    public Button Btn_Drg_Dungeon_Sweep { get; }
    public Label Intro_PropertyText { get; } = new Label("", Theme.Small, Theme.Muted).Named("Intro_PropertyText");
    public Label FreeTicketInfo { get; } = new Label("", Theme.Small).Named("FreeTicketInfo");
    public Label MyDrgTicketText { get; } = new Label("", Theme.Body).Named("MyDrgTicketText");
    public Label MyDrgTicketProText { get; } = new Label("", Theme.Body).Named("MyDrgTicketProText");

    public Label txt_Pattern_Challenge { get; } = new Label("", Theme.Body).Named("txt_Pattern_Challenge");
    public Label txt_Pattern_Sweep { get; } = new Label("", Theme.Body).Named("txt_Pattern_Sweep");
    public OfferButton Btn_Patt_BuyTicket_1 { get; }
    public OfferButton Btn_Patt_BuyTicket_2 { get; }

    public Label location { get; } = new Label("", Theme.Heading).Outlined().Named("location");
    public Label txt_Floor { get; } = new Label("1층", Theme.Title, Theme.Accent).Outlined().Named("txt_Floor");
    public Label txt_Boss_Mode { get; } = new Label("x1", Theme.Heading, Theme.Accent).Named("txt_Boss_Ticket");
    public Label txt_GoldDungeonPlay { get; } = new Label("", Theme.Body, Theme.Muted).Named("txt_GoldDungeonPlay");
    public Button Btn_Dungeon_Enter { get; }
    public Button Btn_Go_Main { get; }
    public Button Btn_Sound { get; }
    public Image img_Sound { get; }
}

/// <summary>An offer: what it is, and under it in small letters what it costs or gives.</summary>
public sealed class OfferButton : Button
{
    public OfferButton(Tone tone, Action click, string? picture = null)
        : base("", tone, click, picture ?? Goods.TabletSweep.Picture)
    {
        Height = 116;
        Lines.Add(Sub);
    }

    public Label Sub { get; } = new Label("", Theme.Small).Outlined();
}
