namespace Dorvik.Game;

// The medal machine: the medals, the starts of a game and the server's verdict.
public sealed partial class gamemanager
{
    private const string MedalsShort = "메달이 부족합니다";
    private const string NoData = "데이터를 불러오지 못했습니다";
    private const string GameRunning = "짱깸뽀가 진행중입니다";

    /// <summary>The current game has had a draw, so the next pick costs nothing.</summary>
    public bool draw;

    /// <summary>Medals held, free and paid together, and of them the free ones and the paid ones as last loaded.</summary>
    public int medal,
        free_medal,
        pay_medal;

    /// <summary>The server's verdict of the current game, 1 win or 2 lose, and the lamp that pays; 0 while it is asked.</summary>
    public int win_or_lose,
        roulette_result;

    /// <summary>The speed switch, which cuts the light show short and runs it at a third of its pace.</summary>
    public bool m_JJang_Makjang;

    /// <summary>The auto switch: the next game of the same size starts by itself.</summary>
    public bool jjang_auto;

    /// <summary>A diamond prize has been won since the machine was opened.</summary>
    public bool roulette_diamond;

    /// <summary>The game's request, the reveal, and the load of the medals.</summary>
    private Routine? r_coroutine,
        r_coroutine2,
        roulette_info;

    /// <summary>The steps that a reveal leaves behind it, which leaving the machine cancels.</summary>
    private readonly List<DelayedCall> machineCalls = [];

    public MedalMachineBoard MachinePanel =>
        field ??= Layers.Menus.Put(
            new MedalMachineBoard(
                start_roulette,
                roulette_play,
                roulette_auto,
                roulette_makjang,
                roulette_effect_con,
                JJang_Help,
                recommand_newbie,
                close_cr_panel
            )
        );

    private static readonly Mode[] GameModes = [Mode.MedalGame1, Mode.MedalGame10, Mode.MedalGame500];

    /// <summary>The game that runs, by the mode; null while the machine is idle.</summary>
    private MedalGame? RunningGame =>
        Array.IndexOf(GameModes, Run.mode) is >= 0 and var index ? MedalGame.All[index] : null;

    private void SetUpMedalMachine()
    {
        AddMenu(Mode.MedalMachine, () => MachinePanel, OpenMedalMachine);
        jjang_auto = Stage.Settings.GetInt("jjang_auto") == 1;
        m_JJang_Makjang = Stage.Settings.GetInt("makjang") == 1;
    }

    /// <summary>The machine mutes the main effects and plays through its own source while it is open.</summary>
    private void OpenMedalMachine()
    {
        effect2.Enabled = Stage.Settings.GetInt("effect2") == 0;
        effect.Enabled = false;
        var board = MachinePanel;
        (board.MachineCover.Active, board.ResultText.Text) = (true, "");
        board.Package.Active = package < 1;
        MedalMachineBoard.ShowSwitch(board.AutoButton, jjang_auto);
        MedalMachineBoard.ShowSwitch(board.SoundButton, effect2.Enabled);
        machine_reset();
        Restart(ref roulette_info, get_roulette_info);
    }

    private void LeaveMedalMachine()
    {
        effect.Enabled = Stage.Settings.GetInt("effect") == 0;
        roulette_info?.Stop();
        machine_reset();
        machineCalls.ForEach(call => call.Cancel());
        machineCalls.Clear();
        // The desktop shows no advertisement for it.
        roulette_diamond = false;
    }

    private async Routine get_roulette_info()
    {
        var board = MachinePanel;
        MedalMachineBoard.ShowSwitch(board.SpeedButton, m_JJang_Makjang);
        var reply = await Server.Send(MedalRequests.GetMyJJang.With());
        if (!Accept(reply, fields => (Free: fields.Int(), Paid: fields.Int()), out var medals, NoData, otherLogin: 62))
        {
            close_cr_panel();
            return;
        }

        (free_medal, pay_medal, vek_m._JJang) = (medals.Free, medals.Paid, medals.Paid);
        medal = medals.Free + medals.Paid;
        board.MachineCover.Active = false;
        ShowMedals();
        start_roulette_chk();
        JJang_Help(0);
    }

    private void ShowMedals()
    {
        var board = MachinePanel;
        board.Medals.Text = medal.ToString();
        board.FreeMedals.Text = $"{free_medal}개";
        board.PaidMedals.Text = $"{medal - free_medal}개";
    }

    /// <summary>Offers the starts that the medals allow.</summary>
    public void start_roulette_chk()
    {
        if (!IsOpen(Mode.MedalMachine))
            return;
        var starts = MachinePanel.StartButtons;
        MachinePanel.Medals.Text = medal.ToString();
        if (medal < 1)
        {
            foreach (var button in starts)
                MedalMachineFace.StopPulse(button);
            return;
        }

        Run.mode = Mode.MedalMachine;
        MedalMachineFace.Pulse(starts[0]);
        if (medal >= MedalGame.All[2].Medals)
            MedalMachineFace.Pulse(starts[2]);
        if (medal >= MedalGame.All[1].Medals)
            MedalMachineFace.Pulse(starts[1]);
        else
            MedalMachineFace.StopPulse(starts[1]);
    }

    /// <summary>A start button: a game of one (1), ten (2) or five hundred (3) medals.</summary>
    public void start_roulette(int size)
    {
        if (size == 3 && Run.drag > 0)
        {
            alarm_msg("용림픽 모드에서는 사용하실 수 없습니다.");
            return;
        }
        StartGame(MedalGame.All[size - 1]);
    }

    /// <summary>The start that auto makes after a win: it starts nothing once auto has been switched off.</summary>
    private void start_roulette_delayed(MedalGame game)
    {
        if (jjang_auto)
            StartGame(game);
        else
            start_roulette_chk(); // Or the start buttons would stay dead until the machine is opened again.
    }

    private void StartGame(MedalGame game)
    {
        if (!IsOpen(Mode.MedalMachine))
            return;
        if (medal < game.Medals)
        {
            start_roulette_chk();
            alarm_msg(MedalsShort);
            return;
        }

        Run.mode = GameModes[game.Number - 1];
        foreach (var button in MachinePanel.StartButtons)
            MedalMachineFace.StopPulse(button);
        r_coroutine?.Stop();
        r_coroutine = Start(roulette_routine(game));
    }

    private async Routine roulette_routine(MedalGame game)
    {
        (win_or_lose, roulette_result) = (0, 0);
        var shrimp = roulette_shrimp = pm.Get_JJang_Shrimp();
        var pending = Server.Send(game.Operation.With(shrimp, jjang_auto));
        // Ten and five hundred medals are worth less patience than one.
        var limit = game.Medals == 1 ? 15 : 5;
        for (var waited = 0.0; !pending.IsCompleted; waited += Stage.StepSeconds)
        {
            if (waited > limit)
            {
                EndLostGame("네트워크 상태가 좋지 않습니다");
                return;
            }
            await NextStep();
        }

        var reply = await pending;
        if (reply.Is(Words.OtherLogin))
        {
            _Other_Login_Code = 62 + game.Number;
            OTHER_LOGIN();
            Run.mode = Mode.MedalMachine;
            return;
        }
        if (reply.Failed)
        {
            EndLostGame(NoData);
            return;
        }
        if (reply.Is(MedalRequests.NoTicket) || reply.Text == "")
        {
            EndFailedGame(alarm_msg_long, reply.Text == "" ? NoData : MedalsShort);
            return;
        }
        if (
            !Accept(
                reply,
                fields => (Verdict: fields.Int(1, 2), Lamp: fields.Int(1, MedalPrize.Lamps)),
                out var verdict,
                failure: Silent
            )
        )
        {
            EndFailedGame(alarm_msg_long, NoData);
            return;
        }

        (win_or_lose, roulette_result) = verdict;
        Record.Season.m_Season_Misson_Today_JJangCount += game.Medals;
        if (!draw)
            SpendMedals(game.Medals);
        // What the server has booked is the game's at once: a save before the light stops must not lose it.
        if (win_or_lose == 1 && MedalPrize.Of(roulette_result) is { } prize)
        {
            prize.Credit(Record, prize.AmountFor(game, shrimp));
            ddudu = true;
        }

        roulette_btn_con(2);
        effect2.Play("clip/janggem");
        FlickerHands();
    }

    private void SpendMedals(int count)
    {
        medal -= count;
        var fromPaid = count - Math.Min(free_medal, count);
        free_medal = Math.Max(free_medal - count, 0);
        vek_m._JJang = Math.Max(0, vek_m._JJang - fromPaid);
        ShowMedals();
    }

    /// <summary>
    /// A game whose reply never came: the server may have taken the medals and booked the prize all the same, and the next
    /// save would write the prize away. Nothing more is saved, and the record is loaded again.
    /// </summary>
    private void EndLostGame(string message)
    {
        BackToIdle();
        ReloadAfterLostReply($"{message}\n잠시 후 게임 정보를 다시 불러옵니다.");
    }

    private void EndFailedGame(Action<string> tell, string message)
    {
        tell(message);
        BackToIdle();
    }

    private void BackToIdle()
    {
        Run.mode = Mode.MedalMachine;
        machine_reset();
        start_roulette_chk();
    }

    /// <summary>The package button: to the shop's packages, unless a game runs.</summary>
    public void recommand_newbie()
    {
        if (RunningGame is not null)
        {
            alarm_msg(GameRunning);
            return;
        }
        close_cr_panel();
        shop_category(5);
    }
}
