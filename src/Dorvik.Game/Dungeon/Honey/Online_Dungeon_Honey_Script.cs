namespace Dorvik.Game;

/// <summary>
/// The sale of honey jars for dalgona. The jars are read from the honey server each time the board opens, sold here,
/// and written with the dalgona total to the bead server when the board closes after a sale. The last jar of a kind
/// is never sold.
/// </summary>
public sealed partial class Online_Dungeon_Honey_Script(Online_Dungeon_Manager odm) : GameScript(odm)
{
    public const string LastJar = "마지막 1개의 단지는 판매하실 수 없습니다.";
    public const string NoJars = "판매할 꿀단지가 부족합니다.";

    private const int Kinds = HoneyDataRecord.Slots;

    private Routine? co_Get_Honey_Data_Coroutine,
        co_HoneySave_Coroutine;

    public HeldRepeat Hold => field ??= new(this);

    public int[] m_Honey_Grade { get; } = new int[Kinds + 1];
    public long[] m_Honey_Count { get; } = new long[Kinds + 1];
    public int[] m_Honey_Level { get; } = new int[Kinds + 1];

    /// <summary>A jar was sold since the board opened: its close saves.</summary>
    public bool _server_save { get; private set; }

    public HoneyJarSaleBoard Honey_Board_Panel => field ??= odm.Layers.Popups.Put(new HoneyJarSaleBoard(this));

    /// <summary>Loads the jars and opens the board, unless another menu screen is up.</summary>
    public void Get_Honey_Data()
    {
        if (Honey_Board_Panel.Active)
            return;
        var refusal =
            odm.ob_doll.IsOpen ? "인형 화면에서는 이용하실 수 없습니다."
            : odm.ob_jjang.IsOpen ? "짱깸뽀 화면에서는 이용하실 수 없습니다."
            : odm.ob_shop.p_Shop_Panel.Active ? "상점 화면에서는 이용하실 수 없습니다."
            : odm.ob_upgrade.IsOpen ? "성장 화면에서는 이용하실 수 없습니다."
            : odm.ob_auction.Auction_Panel.Active ? "거래소 화면에서는 이용하실 수 없습니다."
            : odm.ob_bag.Bag_Panel.Active ? "주머니 설정 화면에서는 이용하실 수 없습니다."
            : odm.Lotto_Panel.Active ? "뽑기 화면에서는 이용하실 수 없습니다."
            : odm.ob_jerun.Option_11times.Active ? "옵션뽑기 화면에서는 이용하실 수 없습니다."
            : odm.ob_jerun.Jerun_Panel.Active ? "인벤토리 화면에서는 이용하실 수 없습니다."
            : null;
        if (refusal is not null)
        {
            alarm_msg(refusal);
            return;
        }
        odm.PlayClip(10);
        Restart(ref co_Get_Honey_Data_Coroutine, Get_Honey_Data_Coroutine);
    }

    private async Routine Get_Honey_Data_Coroutine()
    {
        odm.loading(1);
        var reply = await Server.Send(HoneyRequests.GetHoneyData.With().To(ServerBase.Honey));
        odm.loading(0);
        if (reply.Failed)
        {
            odm.ServerLoad_Fail();
            return;
        }
        if (reply.Is(Words.Sleep, Words.Sleep2))
        {
            alarm_msg_long(
                reply.Is(Words.Sleep)
                    ? "2시 55분 ~ 3시 5분까지는 이용하실 수 없습니다"
                    : "5시 50분 ~ 6시 10분까지는 서버백업으로 이용하실 수 없습니다."
            );
            odm.Go_Main();
            return;
        }
        if (reply.Is("OVERFLOW"))
        {
            alarm_msg_long("이용량이 많아서 이용이 불가능합니다.\n다시 시도해 주시기 바랍니다.");
            return;
        }
        if (reply.Is(Words.Error))
        {
            alarm_msg_long("꿀단지 서비스 점검중입니다 \n자세한 내용은 카페공지를 확인해주시기 바랍니다");
            return;
        }
        if (!Accept(reply, fields => HoneyDataRecord.Read(fields.Whole), out var data))
            return;

        for (var k = 1; k <= Kinds; k++)
        {
            (m_Honey_Grade[k], m_Honey_Count[k], m_Honey_Level[k]) = (data.Grade[k], data.Count[k], data.Level[k]);
            if (m_Honey_Count[k] > 0 && m_Honey_Grade[k] == 0)
                m_Honey_Grade[k] = 1;
        }
        Honey_Popup_Open(1);
    }

    /// <summary>1 opens the board; any other value closes it, saving when a jar was sold.</summary>
    public void Honey_Popup_Open(int n)
    {
        if (Run.InBossDungeon)
        {
            alarm_msg(Online_Dungeon_Upgrade_Script.NotInBossDungeons);
            return;
        }
        if (n == 1)
        {
            if (odm._SleepTime)
            {
                alarm_msg(Online_Dungeon_Manager.BackupWindow);
                return;
            }
            _server_save = false;
            reload();
            odm.ShowFieldControls(false);
            Honey_Board_Panel.ShowInFront();
            odm.Inven_Mode = true;
            return;
        }
        Hold.Stop();
        if (_server_save)
            SaveServer();
        odm.PlayClip(11);
        odm.ShowFieldControls(true);
        Honey_Board_Panel.Active = false;
        odm.Inven_Mode = false;
    }

    /// <summary>0 for a kind never owned, else its grade and level.</summary>
    public int Honey_Get_m_Honey_Level(int n) => m_Honey_Grade[n] == 0 ? 0 : m_Honey_Grade[n] + m_Honey_Level[n];

    public void reload() => Honey_Board_Panel.Show(this);

    /// <summary>Sells one jar of kind n.</summary>
    public void Btn_Sell(int n)
    {
        if (!Sellable(n))
            return;
        Sell(n, 1);
        odm.Homework_Clear(6);
    }

    /// <summary>Starts the held sale of a kind, half a second after the press.</summary>
    public void merge_jar_c(int code) =>
        Hold.Start(
            () =>
            {
                Btn_Sell_C(code);
                return true;
            },
            bound: 3000,
            pace: 0.01
        );

    /// <summary>One step of the held sale: 100 jars at a time above 1,000, 10 above 100, else one.</summary>
    public void Btn_Sell_C(int n)
    {
        if (!Sellable(n))
        {
            Hold.Stop();
            return;
        }
        var count = m_Honey_Count[n];
        Sell(
            n,
            count switch
            {
                > 1_000 => 100,
                > 100 => 10,
                _ => 1,
            }
        );
    }

    private bool Sellable(int n)
    {
        odm.PlayClip(4);
        if (odm._SleepTime)
        {
            alarm_msg(Online_Dungeon_Manager.BackupWindow);
            Honey_Popup_Open(0);
            return false;
        }
        if (n is < 1 or > HoneyJarPrices.SoldKinds)
            return false;
        if (m_Honey_Count[n] >= 2)
            return true;
        alarm_msg(m_Honey_Count[n] == 1 ? LastJar : NoJars);
        return false;
    }

    private void Sell(int n, int jars)
    {
        _server_save = true;
        m_Honey_Count[n] -= jars;
        odm._My_Dalgona += (long)jars * HoneyJarPrices.Of(n);
        odm.ReloadGoodsBoard();
        reload();
    }

    public void SaveServer() => Restart(ref co_HoneySave_Coroutine, HoneySave);

    /// <summary>
    /// The window closes over the open board: the jars sold go with it, since the scene's last save carries their
    /// dalgona.
    /// </summary>
    public void SaveOnClosing()
    {
        if (!_server_save || !Honey_Board_Panel.Active)
            return;
        _server_save = false;
        Server.Post(SaveRequest());
    }

    /// <summary>The same as the player closes the window; the sale stays unsaved until the server has it.</summary>
    public GameScene.SentSave? SendBeforeClosing() =>
        _server_save && Honey_Board_Panel.Active
            ? GameScene.SentSave.Accepting(Server.Send(SaveRequest()), () => _server_save = false)
            : null;

    private Request SaveRequest() =>
        BeadHoneyRequests
            .Save(m_Honey_Grade, m_Honey_Count, m_Honey_Level, odm._My_Dalgona, odm._Channel, Run._Dungeon, Run._Floor)
            .Set("Rand1", Stage.Random.Next(1, 10_000_000))
            .Set("Rand2", Stage.Random.Next(1, 10_000_000));

    private async Routine HoneySave()
    {
        var reply = await Server.Send(SaveRequest());
        odm.loading(0);
        if (reply.Failed)
            odm.ServerLoad_Fail();
        else if (reply.Is(Words.OtherLogin))
            odm.OTHER_LOGIN();
    }
}

/// <summary>The jar board: kinds 1 to 20 with their level, count, price and a sell button that repeats while held.</summary>
public sealed class HoneyJarSaleBoard : Dialog
{
    private readonly Label[] levels = new Label[HoneyJarPrices.SoldKinds + 1];
    private readonly Label[] counts = new Label[HoneyJarPrices.SoldKinds + 1];

    public HoneyJarSaleBoard(Online_Dungeon_Honey_Script honey)
        : base("꿀단지 판매", () => honey.Honey_Popup_Open(0), width: 1500, height: 940)
    {
        Name = "Honey_Board_Panel";
        AddText("꿀단지를 팔아 달고나를 얻습니다. 누르고 있으면 계속 판매합니다.\n마지막 1개의 단지는 남겨 둡니다.");
        var grid = new Grid(columns: 4, gap: 14);
        for (var kind = 1; kind <= HoneyJarPrices.SoldKinds; kind++)
        {
            var k = kind;
            levels[k] = new Label("", Theme.Small, Theme.Accent).Named("text_m_Honey_Level");
            counts[k] = new Label("", Theme.Body).Named("text_m_Honey_Count");
            var sell = new Button(
                $"{HoneyJarPrices.Of(k)}",
                Tone.Buy,
                () => honey.Btn_Sell(k),
                "onlinedungeon/dalgona2"
            )
                .Named("btn_honey_sell")
                .Wide(160);
            button_c_bead.Hold(sell, honey.Hold, k, honey.merge_jar_c);
            grid.Add(
                new Card
                {
                    new Row(gap: 10, Align.Center)
                    {
                        new Image($"honey_imgs_loaded2/h{k}", 72),
                        new Column(gap: 2) { levels[k], counts[k] }.Grow(),
                        sell,
                    },
                }
                    .Padded((12, 6))
                    .Named($"honey_row{k}")
            );
        }
        Body.Add(new ScrollView(grid).Grow());
    }

    public void Show(Online_Dungeon_Honey_Script honey)
    {
        for (var k = 1; k <= HoneyJarPrices.SoldKinds; k++)
        {
            levels[k].Text = $"{honey.Honey_Get_m_Honey_Level(k)}꿀";
            counts[k].Text = $"x{honey.m_Honey_Count[k]}";
        }
    }
}
