namespace Dorvik.Game;

// The medal machine: the player's hand, the machine's answer, the light round the lamps and the switches.
public sealed partial class gamemanager
{
    private static readonly Color HandGrey = Color.Hex(0x8A8A8A);

    /// <summary>How fast each hand button flickers while the machine waits, and how often.</summary>
    private static readonly (double Period, int Times)[] Flicker = [(0.1, 105), (0.15, 100), (0.12, 102)];

    /// <summary>The win sign's two frames, step by step, before both stay on.</summary>
    private static readonly (bool, bool)[] WinBlink =
    [
        (true, false),
        (false, true),
        (true, false),
        (false, true),
        (true, false),
    ];

    /// <summary>1 makes the hand buttons inactive, anything else active.</summary>
    public void roulette_btn_con(int rc)
    {
        foreach (var button in MachinePanel.HandButtons)
            button.Interactable = rc != 1;
    }

    private void FlickerHands()
    {
        (MachinePanel.Prompt.Text, MachinePanel.Prompt.Active) = (MedalMachineBoard.PickPrompt, true);
        foreach (var (button, (period, times)) in MachinePanel.HandButtons.Zip(Flicker))
        {
            button.Icon.KillTweens();
            button.Icon.Color = Color.White;
            button.Icon.ColorTo(HandGrey, period).Looped(times);
        }
    }

    /// <summary>The player's hand: 1 scissors, 2 rock, 3 paper.</summary>
    public void roulette_play(int rc)
    {
        var board = MachinePanel;
        foreach (var button in board.HandButtons)
        {
            button.Icon.KillTweens();
            button.Icon.Color = HandGrey;
        }
        roulette_btn_con(1);
        foreach (var hand in board.Hands)
            hand.Active = false;
        board.DrawSign.Active = board.Prompt.Active = false;
        board.HandButtons[rc - 1].Icon.Color = Color.White;
        effect2.Play(draw ? "clip/show" : "clip/ppo");

        var d = Random.Next(1, 4);
        if (win_or_lose is not (1 or 2))
        {
            EndFailedGame(alarm_msg_long, NoData);
            return;
        }

        // The machine's hand is chosen to agree with the server's verdict; one pick in three is a draw instead.
        var outcome = d == 1 ? 3 : win_or_lose;
        var shown = outcome switch
        {
            3 => rc,
            1 => (rc + 1) % 3 + 1,
            _ => rc % 3 + 1,
        };
        board.Hands[shown - 1].Active = true;
        r_coroutine2?.Stop();
        r_coroutine2 = Start(play_roulette(outcome));
    }

    /// <summary>Shows the outcome: 1 win, 2 lose, 3 draw.</summary>
    private async Routine play_roulette(int rc)
    {
        var board = MachinePanel;
        await Wait(0.5);
        var game = RunningGame;
        switch (rc)
        {
            case 3:
                // The draw's sound comes once, as the hands are offered again.
                board.DrawSign.Active = draw = true;
                start_roulette_again();
                return;

            case 2:
                effect2.Play("clip/lose");
                board.Lose.Active = true;
                Later(machine_reset, 0.7);
                Later(start_roulette_chk, 0.8);
                if (jjang_auto && game is not null)
                    Later(() => StartGame(game), 0.8);
                return;
        }

        effect2.Play("clip/win");
        foreach (var (first, second) in WinBlink)
        {
            (board.Win1.Active, board.Win2.Active) = (first, second);
            await Wait(0.1);
        }
        board.Win1.Active = board.Win2.Active = true;

        var f = m_JJang_Makjang || Run.drag == 4 ? 0.33 : 1;
        await Lap(f * 0.05);
        if (!m_JJang_Makjang)
        {
            await Lap(f * 0.05);
            await Lap(f * 0.08);
        }
        for (var i = 1; i <= roulette_result; i++)
            await LampStep(i, f * (0.01 * i + 0.08));

        effect2.Play("clip/yapbi");
        await Wait(0.5);
        if (game is not null)
        {
            GrantMedalPrize(game, roulette_result);
            board.ResultText.Text = roulette_result_connect(game, roulette_result, roulette_shrimp);
        }

        var (reset, next) = m_JJang_Makjang ? (1.4, 0.1) : (2.3, 0.1);
        Later(machine_reset, reset);
        if (jjang_auto && game is not null)
            Later(() => start_roulette_delayed(game), reset + 0.01);
        else
            Later(start_roulette_chk, reset + next);

        async Routine Lap(double delay)
        {
            for (var i = 1; i <= MedalPrize.Lamps; i++)
                await LampStep(i, delay);
            board.Covers[^1].Active = true;
        }

        async Routine LampStep(int i, double delay)
        {
            effect2.Play("clip/lamp");
            if (i > 1)
                board.Covers[i - 2].Active = true;
            board.Covers[i - 1].Active = false;
            await Wait(delay);
        }
    }

    /// <summary>A step after a reveal, which runs even once the reveal has ended.</summary>
    private void Later(Action step, double delay)
    {
        machineCalls.RemoveAll(call => !call.IsPending);
        machineCalls.Add(Invoke(step, delay));
    }

    /// <summary>A burst of five coin sounds for each count, a tenth of a second apart.</summary>
    public async Routine roulette_effect(int rc)
    {
        if (!effect2.Enabled)
            return;
        for (var i = 0; i < rc * 5; i++)
        {
            effect2.Play("clip/stuff_export");
            await Wait(0.1);
        }
    }

    /// <summary>After a draw: the hands are offered again, for nothing.</summary>
    public void start_roulette_again()
    {
        effect2.Play("clip/draw");
        roulette_btn_con(2);
        FlickerHands();
    }

    /// <summary>Back to idle, with every lamp covered and the card parked below the window.</summary>
    public void machine_reset()
    {
        Run.mode = Run.mode is Mode.MedalGame1 or Mode.MedalGame10 or Mode.MedalGame500 ? Mode.MedalMachine : Run.mode;
        draw = false;
        var board = MachinePanel;
        foreach (var sign in (Node[])[board.Win1, board.Win2, board.Lose, board.DrawSign])
            sign.Active = false;
        foreach (var hand in board.Hands)
            hand.Active = false;
        (board.Prompt.Text, board.Prompt.Active) = (MedalMachineBoard.IdlePrompt, true);
        foreach (var cover in board.Covers)
            cover.Active = true;
        roulette_btn_con(1);
        foreach (var button in board.HandButtons)
        {
            button.Icon.KillTweens();
            button.Icon.Color = Color.White;
        }
        board.Reward.KillTweens();
        (board.Reward.Position, board.Reward.Rotation, board.Reward.Color, board.Reward.Opacity) = (
            new Vector2(0, MedalMachineBoard.ParkedY),
            Vector3.Zero,
            Color.White,
            1
        );
        r_coroutine?.Stop();
        r_coroutine2?.Stop();
    }

    /// <summary>The auto switch. It can be switched off at any time, but on only between games.</summary>
    public void roulette_auto()
    {
        if (!jjang_auto && RunningGame is not null)
        {
            alarm_msg_long("짱깸뽀 진행중에는 켤 수 없습니다");
            return;
        }
        jjang_auto = !jjang_auto;
        MedalMachineBoard.ShowSwitch(MachinePanel.AutoButton, jjang_auto);
        StoreSwitch("jjang_auto", jjang_auto);
    }

    /// <summary>The speed switch. A running light show reads it when it starts and after its first lap.</summary>
    public void roulette_makjang()
    {
        m_JJang_Makjang = !m_JJang_Makjang;
        MedalMachineBoard.ShowSwitch(MachinePanel.SpeedButton, m_JJang_Makjang);
        StoreSwitch("makjang", m_JJang_Makjang);
    }

    /// <summary>The machine's own sound switch.</summary>
    public void roulette_effect_con()
    {
        var on = Stage.Settings.GetInt("effect2") switch
        {
            1 => true,
            0 => false,
            _ => (bool?)null,
        };
        if (on is not { } turnedOn)
            return;
        effect2.Enabled = turnedOn;
        if (turnedOn)
            effect2.Play("clip/btn_click");
        MedalMachineBoard.ShowSwitch(MachinePanel.SoundButton, turnedOn);
        StoreSwitch("effect2", !turnedOn);
    }

    private void StoreSwitch(string key, bool set)
    {
        Stage.Settings.Set(key, set ? 1 : 0);
        Stage.Settings.Save();
    }
}
