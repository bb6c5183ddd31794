namespace Dorvik.Game;

/// <summary>
/// Opens season boxes a batch at a time, and on and on while the repeat is on. The season panel and the pass panel
/// each have one, which differ in where they ask and in what they do with a prize.
/// </summary>
public sealed class SeasonBoxOpener(gamemanager gm, Operation lotto, Action<int, long> show) : GameScript(gm)
{
    private const string KeyError = "KEY ERROR";
    private const string ConnectionFailed = "서버 접속에 실패하였습니다";

    /// <summary>Set for a second after an open; the back key waits for it too.</summary>
    public bool m_ClickBlock;

    /// <summary>Batch after batch is being opened.</summary>
    public bool randombox_relay;

    /// <summary>The boxes of a batch. The last count chosen stays.</summary>
    public int _Random_Box_Count = 1;

    private Routine? co_Server_Open_SeasonRandomBox;

    /// <summary>The button of the repeat, whose caption follows it.</summary>
    public Button? relay_text { get; set; }

    /// <summary>A batch of this many boxes has been opened and paid.</summary>
    public event Action<int>? Opened;

    private SeasonRecord Season => gm.Record.Season;

    public void Open_SeasonRandomBox() =>
        Open("보유한 랜덤박스가 부족합니다.\n랜덤박스는 시즌패스 보상을 통해\n획득할 수 있습니다.");

    public void Open_SeasonRandomBox_Count(int n)
    {
        _Random_Box_Count = n;
        Open("보유한 랜덤박스가 부족합니다.");
    }

    public void Open_SeasonRandomBox_relay()
    {
        randombox_relay = !randombox_relay;
        ShowRelay();
        if (randombox_relay)
            Open_SeasonRandomBox();
    }

    /// <summary>The pop-up has closed: no batch follows.</summary>
    public void StopRelay()
    {
        randombox_relay = false;
        ShowRelay();
    }

    public string RelayCaption => randombox_relay ? "연속획득\n중지" : "연속 획득";

    private void ShowRelay()
    {
        if (relay_text is not null)
            relay_text.Text = RelayCaption;
    }

    private void Open(string shortage)
    {
        if (m_ClickBlock)
            return;
        m_ClickBlock = true;
        Invoke(ResetKey, 1);
        if (Season.m_Season_Misson_RandomBox < _Random_Box_Count)
            alarm_msg(shortage);
        else
            Restart(ref co_Server_Open_SeasonRandomBox, () => Server_Open_SeasonRandomBox(_Random_Box_Count));
    }

    private void ResetKey() => m_ClickBlock = false;

    /// <param name="count">The boxes that this batch spends, as they were asked for.</param>
    private async Routine Server_Open_SeasonRandomBox(int count)
    {
        Reply reply;
        using (ShowIndicator())
            reply = await Server.Send(lotto.With(Season.m_Season_Today, count));
        if (reply.Failed)
        {
            // The server may have opened the boxes and booked the prize.
            gm.ShowConnectionLost(ConnectionFailed);
            return;
        }
        if (
            Refused(
                reply,
                SeasonRequests.NoBoxes,
                "보유한 랜덤박스가 없습니다.\n랜덤박스는 시즌패스 보상을 통해\n획득할 수 있습니다."
            )
            || !Accept(
                reply,
                fields => (Kind: fields.Int(), Amount: fields.Long(), Digest: fields.Text()),
                out var prize,
                Silent
            )
        )
            return;
        if (prize.Digest != SeasonBox.Digest(Run.Settings, prize.Kind, prize.Amount))
        {
            alarm_msg(KeyError);
            return;
        }
        if (prize.Kind == SeasonBox.Boxes && prize.Amount > SeasonBox.MostBoxes)
        {
            gm.alarm_msg_continue(
                $"비정상 오류입니다. \n 이 메세지가 보이면 제보 부탁드립니다.\n 에러코드 : 0\n {reply.Text}"
            );
            return;
        }

        SeasonBox.Grant(gm.Record, prize.Kind, prize.Amount);
        if (prize.Kind == SeasonBox.DogHoney)
            gm.sm.m_Season_DogHoney += prize.Amount;
        if (SeasonBox.IsArtifact(prize.Kind))
            gm.alarm[Alarm.Artifacts].Active = true;
        Season.m_Season_Misson_RandomBox -= count;
        gm.property_show(Counters.Pets);
        Opened?.Invoke(count);
        show(prize.Kind, prize.Amount);

        await Wait(1);
        if (randombox_relay)
            Open_SeasonRandomBox();
    }
}
