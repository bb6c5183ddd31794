using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

/// <summary>
/// The dungeon's golden machine: the medal machine's game with golden tickets, in one size of one ticket and one of
/// ten. The server decides each game and books its tickets, mileage and prizes; the machine shows it, and adds what the
/// dungeon counts itself.
/// </summary>
public sealed partial class Online_Dungeon_Jjang_Scipt : GameScript, IHttpOwner
{
    public const int Idle = 66,
        OneTicket = 1025,
        TenTickets = 1026;

    public const string TicketsShort =
        "황금 짱깸뽀가 부족합니다. \n황금 짱깸뽀는 짱깸상점 / 거래소 / 황금짱깸 던전에서\n획득할 수 있습니다.";
    public const string GameRunning = "짱깸뽀 진행중에는 켤 수 없습니다";
    private const string NoData = "데이터를 불러오지 못했습니다";

    private readonly Online_Dungeon_Manager odm;

    public Online_Dungeon_Jjang_Scipt(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        effect = new SoundSource(Stage);
    }

    /// <summary>66 idle, 1025 a game of one ticket runs, 1026 a game of ten.</summary>
    public int mode { get; private set; } = Idle;

    /// <summary>The current game has had a draw, so the next pick costs nothing.</summary>
    public bool draw { get; private set; }

    /// <summary>The server's verdict, 1 win or 2 lose, and the lamp that pays; 0 while a game is asked.</summary>
    public int win_or_lose { get; private set; }
    public int roulette_result { get; private set; }

    /// <summary>Set to 63 when a game's reply says that the account is open elsewhere.</summary>
    public int _Other_Login_Code { get; private set; }

    /// <summary>The machine's own effect sounds are on.</summary>
    public bool effect_bool { get; private set; }

    /// <summary>The step of the lights' blink, 0 to 5.</summary>
    public int _LightFlag { get; private set; }

    /// <summary>The machine's effect sounds.</summary>
    public SoundSource effect { get; }

    /// <summary>The game's request, and the reveal.</summary>
    private Routine? r_coroutine,
        r_coroutine2;

    private DelayedCall? blink;

    /// <summary>The two starts' guard against a double press.</summary>
    private BusyFlag m_ClickBlocked => field ??= NewBusyFlag();

    public GoldMachineBoard machine_panel =>
        field ??= odm.Layers.Popups.Put(
            new GoldMachineBoard(
                start_roulette,
                roulette_play,
                effect_onoff,
                () => Btn_Shop_Open(1),
                close_golden_jjang
            )
        );

    public GoldMachineShop machine_panel_shop =>
        field ??= odm.Layers.Popups.Put(new GoldMachineShop(Btn_Buy_Point, Btn_Buy_Pack, () => Btn_Shop_Open(0)));

    /// <summary>The machine or its shop is on screen.</summary>
    public bool IsOpen => machine_panel.Active || machine_panel_shop.Active;

    private GoldMedalGame? RunningGame =>
        mode switch
        {
            OneTicket => GoldMedalGame.One,
            TenTickets => GoldMedalGame.Ten,
            _ => null,
        };

    /// <summary>When the scene starts: the machine's sounds follow the dungeon's.</summary>
    public void SetUp()
    {
        effect.Enabled = effect_bool = odm.effect.Enabled;
        ShowSoundSwitch();
        odm.HTTP.Own(this, HttpCode.BuyPoint, HttpCode.BuyGoldJJang);
    }

    /// <summary>1 opens the machine, anything else closes it; a close after a win may show an advertisement.</summary>
    public void Open_Popup(int n)
    {
        if (n == 1)
        {
            blink?.Cancel();
            blink = InvokeRepeating(LightOnOff, 0, 0.2);
            machine_reset();
            // The last win's prize is not said again to the next visit.
            machine_panel.ResultText.Text = "";
            start_roulette_chk();
            machine_panel.ShowInFront();
            Print_Gold_JJang_Value();
            return;
        }
        blink?.Cancel();
        machine_panel.Active = false;
        if (odm._Ad_Show)
            odm.ShowAD();
    }

    /// <summary>The close button: not while a game runs.</summary>
    public void close_golden_jjang()
    {
        Stage.Log.LogDebug("mode={Mode}", mode);
        if (RunningGame is not null)
        {
            alarm_msg_long(GameRunning);
            return;
        }
        Open_Popup(0);
    }

    /// <summary>One step of the lights: one, neither, the other, neither ... a round takes 1.2 s.</summary>
    public void LightOnOff()
    {
        var board = machine_panel;
        (board.Light1.Active, board.Light2.Active) = _LightFlag switch
        {
            0 or 4 => (false, true),
            2 => (true, false),
            _ => (false, false),
        };
        _LightFlag = (_LightFlag + 1) % 6;
    }

    /// <summary>The tickets, the mileage and today's packs, wherever the machine shows them.</summary>
    public void Print_Gold_JJang_Value()
    {
        var (board, shop) = (machine_panel, machine_panel_shop);
        board.Medals.Text = shop.Shop_txt_Medal.Text = $"{odm._My_Gold_JJang}";
        shop.Shop_txt_Point.Text = $"{odm._My_Gold_JJang_Point}";
        shop.text_BuyJJangCount.Text = $"하루 최대 {GoldMedalGame.PacksPerDay}회 구매 가능 ({odm._BuyJJangCount} / 3)";
        shop.Btn_Buy_Pack.Interactable = odm._BuyJJangCount < GoldMedalGame.PacksPerDay;
    }

    /// <summary>Offers the starts that the tickets allow. A start too dear stays still, and answers with the shortage.</summary>
    public void start_roulette_chk()
    {
        var board = machine_panel;
        var (one, ten) = (board.StartButtons[0], board.StartButtons[1]);
        board.Medals.Text = $"{odm._My_Gold_JJang}";
        if (odm._My_Gold_JJang >= GoldMedalGame.Ten.Tickets)
            Offer(ten);
        else
            Still(ten);
        if (odm._My_Gold_JJang < GoldMedalGame.One.Tickets)
        {
            Still(one);
            board.Close_Btn.Active = board.Btn_GoldJJang_Shop.Active = true;
        }
        else
            Offer(one);

        void Offer(Button button)
        {
            MedalMachineFace.Pulse(button);
            mode = Idle;
            board.Close_Btn.Active = board.Btn_GoldJJang_Shop.Active = true;
        }

        static void Still(Button button)
        {
            MedalMachineFace.StopPulse(button);
            button.Interactable = true;
        }
    }

    /// <summary>A start button: a game of one (1) or ten (2) tickets.</summary>
    public void start_roulette(int size)
    {
        if (!m_ClickBlocked.Press(0.5))
            return;
        var game = GoldMedalGame.All[size - 1];
        if (odm._My_Gold_JJang < game.Tickets)
        {
            start_roulette_chk();
            alarm_msg_long(TicketsShort);
            return;
        }

        mode = game == GoldMedalGame.One ? OneTicket : TenTickets;
        var board = machine_panel;
        foreach (var button in board.StartButtons)
            MedalMachineFace.StopPulse(button);
        board.Close_Btn.Active = board.Btn_GoldJJang_Shop.Active = false;
        r_coroutine?.Stop();
        r_coroutine = Start(roulette_routine(game));
    }

    private async Routine roulette_routine(GoldMedalGame game)
    {
        (win_or_lose, roulette_result) = (0, 0);
        var pending = Server.Send(game.Operation.With());
        for (var waited = 0.0; !pending.IsCompleted; waited += Stage.StepSeconds)
        {
            if (waited > 15)
            {
                EndLostGame(alarm_msg_long, "네트워크 상태가 좋지 않습니다");
                return;
            }
            await NextStep();
        }

        var reply = await pending;
        if (reply.Is(Words.OtherLogin, Words.KeyError, Words.NotCode))
        {
            _Other_Login_Code = 63;
            OTHER_LOGIN();
            mode = Idle;
            return;
        }
        if (reply.Failed)
            EndLostGame(alarm_msg, NoData);
        else if (reply.Is(Words.Sleep))
            EndFailedGame(alarm_msg, HTTP_script.Backup);
        else if (reply.Is(GoldMedalRequests.NoTicket))
            EndFailedGame(alarm_msg_long, TicketsShort);
        else if (
            !Accept(
                reply,
                fields => (Verdict: fields.Int(1, 2), Lamp: fields.Int(1, GoldMedalPrize.Lamps)),
                out var verdict,
                failure: Silent
            )
        )
            EndFailedGame(alarm_msg_long, NoData);
        else
        {
            (win_or_lose, roulette_result) = verdict;
            if (!draw)
                odm._My_Gold_JJang -= game.Tickets;
            await Wait(0.1);
            Print_Gold_JJang_Value();
            var face = machine_panel.Face;
            face.EnableHands(2);
            effect.Play("clip/janggem");
            face.FlickerHands();
        }
    }

    /// <summary>
    /// A game whose reply never came: the server may have taken the tickets and booked the game all the same. The
    /// dungeon's state is loaded again, so that the machine counts what the server holds.
    /// </summary>
    private void EndLostGame(Action<string> tell, string message)
    {
        EndFailedGame(tell, message);
        ReloadCounters();
    }

    /// <summary>Loads the dungeon's whole state, and shows the machine's counters as the server holds them.</summary>
    private void ReloadCounters() =>
        odm.ReloadDollData(() =>
        {
            Print_Gold_JJang_Value();
            if (machine_panel.Active && RunningGame is null)
                start_roulette_chk();
        });

    private void EndFailedGame(Action<string> tell, string message)
    {
        tell(message);
        mode = Idle;
        machine_reset();
        start_roulette_chk();
    }

    /// <summary>The player's hand: 1 scissors, 2 rock, 3 paper.</summary>
    public void roulette_play(int rc)
    {
        if (machine_panel.Face.Pick(rc, win_or_lose, Random.Next(1, 4), draw, effect) is not { } shown)
        {
            EndFailedGame(alarm_msg_long, NoData);
            return;
        }
        r_coroutine2?.Stop();
        r_coroutine2 = Start(play_roulette(shown));
    }

    /// <summary>Shows the outcome: 1 win, 2 lose, 3 draw. A win may bring an advertisement when the machine closes.</summary>
    private Routine play_roulette(int rc)
    {
        if (rc == 1)
            odm._Ad_Show = true;
        return machine_panel.Face.Reveal(
            rc,
            roulette_result,
            effect,
            speed: () => 1,
            oneLap: () => false,
            drawn: () =>
            {
                draw = true;
                start_roulette_again();
            },
            lost: () =>
            {
                Invoke(machine_reset, 0.7);
                Invoke(start_roulette_chk, 0.8);
                odm._My_Gold_JJang_Point += RunningGame?.Mileage ?? 0;
                Print_Gold_JJang_Value();
            },
            won: () =>
            {
                GrantPrize(RunningGame ?? GoldMedalGame.One, roulette_result);
                machine_panel.ResultText.Text = roulette_result_connect(roulette_result);
                Invoke(machine_reset, 2.3);
                Invoke(start_roulette_chk, 2.4);
            }
        );
    }

    /// <summary>After a draw: the hands are offered again, for nothing.</summary>
    public void start_roulette_again() => machine_panel.Face.PickAgain(effect);

    /// <summary>Back to idle, with every lamp covered and the card parked.</summary>
    public void machine_reset()
    {
        mode = Idle;
        draw = false;
        machine_panel.Face.Reset();
        r_coroutine?.Stop();
        r_coroutine2?.Stop();
    }

    /// <summary>The machine's sound switch, which is not stored.</summary>
    public void effect_onoff()
    {
        effect.Enabled = effect_bool = !effect_bool;
        ShowSoundSwitch();
    }

    private void ShowSoundSwitch() => machine_panel.effect_btn.Icon.Picture = effect_bool ? "ui/s_on" : "ui/s_off";

    private void OTHER_LOGIN()
    {
        Stage.Log.LogDebug("[OTHER_LOGIN]");
        odm.loading(0);
        odm.OTHER_LOGIN();
    }
}
