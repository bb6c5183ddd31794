namespace Dorvik.Game;

// The medal machine: the player's hand, the machine's answer, the light round the lamps and the switches.
public sealed partial class gamemanager
{
    /// <summary>1 makes the hand buttons inactive, anything else active.</summary>
    public void roulette_btn_con(int rc) => MachinePanel.Face.EnableHands(rc);

    private void FlickerHands() => MachinePanel.Face.FlickerHands();

    /// <summary>The player's hand: 1 scissors, 2 rock, 3 paper.</summary>
    public void roulette_play(int rc)
    {
        if (MachinePanel.Face.Pick(rc, win_or_lose, Random.Next(1, 4), draw, effect2) is not { } shown)
        {
            EndFailedGame(alarm_msg_long, NoData);
            return;
        }
        r_coroutine2?.Stop();
        r_coroutine2 = Start(play_roulette(shown));
    }

    /// <summary>Shows the outcome: 1 win, 2 lose, 3 draw.</summary>
    private Routine play_roulette(int rc) =>
        MachinePanel.Face.Reveal(
            rc,
            roulette_result,
            effect2,
            speed: () => m_JJang_Makjang || Run.drag == 4 ? 0.33 : 1,
            oneLap: () => m_JJang_Makjang,
            drawn: () =>
            {
                draw = true;
                start_roulette_again();
            },
            lost: () =>
            {
                Later(machine_reset, 0.7);
                Later(start_roulette_chk, 0.8);
                if (jjang_auto && RunningGame is { } game)
                    Later(() => StartGame(game), 0.8);
            },
            won: () =>
            {
                var game = RunningGame;
                if (game is not null)
                {
                    GrantMedalPrize(game, roulette_result);
                    MachinePanel.ResultText.Text = roulette_result_connect(game, roulette_result, roulette_shrimp);
                }

                var reset = m_JJang_Makjang ? 1.4 : 2.3;
                Later(machine_reset, reset);
                if (jjang_auto && game is not null)
                    Later(() => start_roulette_delayed(game), reset + 0.01);
                else
                    Later(start_roulette_chk, reset + 0.1);
            }
        );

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
    public void start_roulette_again() => MachinePanel.Face.PickAgain(effect2);

    /// <summary>Back to idle, with every lamp covered and the card parked below the window.</summary>
    public void machine_reset()
    {
        Run.mode = Run.mode is Mode.MedalGame1 or Mode.MedalGame10 or Mode.MedalGame500 ? Mode.MedalMachine : Run.mode;
        draw = false;
        MachinePanel.Face.Reset();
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
