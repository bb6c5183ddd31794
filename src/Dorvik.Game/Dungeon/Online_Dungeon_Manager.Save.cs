namespace Dorvik.Game;

// Every change that the dungeon makes is saved with a category that names it, and that says what follows the reply.
public sealed partial class Online_Dungeon_Manager
{
    private Routine? co_SaveMyData_Coroutine;

    /// <summary>The amounts of the last drop and sale, which every save reports.</summary>
    public BeadSaveAmounts SaveAmounts { get; } = new();

    public ref int _Farming_BitCoin => ref SaveAmounts._Farming_BitCoin;
    public ref int _Farming_Jerun => ref SaveAmounts._Farming_Jerun;
    public ref long _Farming_Star => ref SaveAmounts._Farming_Star;
    public ref long t_Sell_GetBit => ref SaveAmounts.t_Sell_GetBit;
    public ref int _Save_Extract_BeadNum => ref SaveAmounts._Save_Extract_BeadNum;

    /// <summary>The grades of the last bead and pouch that dropped.</summary>
    public int Farming_Bead_Num { get; set; }

    public int Farming_Bag_Num { get; set; }

    /// <summary>What the last combine did, and the last draw, for the server's log.</summary>
    public string _Log_Combi { get; set; } = "";

    public string _Log_Lotto { get; set; } = "";

    /// <summary>Beads made by the last combine, and the grade that the combine board shows.</summary>
    public int _create_Bead_Count { get; set; }

    public int _sel_Combi_Res_Grade { get; set; } = 2;

    /// <summary>The option line (0 to 7) of the last option roll.</summary>
    public int _sel_jerun { get; set; }

    /// <summary>Saves the state after a change of the category's kind. A newer save replaces one that is under way.</summary>
    public void SaveServer(int cate) => Restart(ref co_SaveMyData_Coroutine, () => SaveMyData(cate));

    public async Routine SaveMyData(int cate)
    {
        if (!IsLoaded)
        {
            if (cate == BeadSaveCategory.Leave)
                ReloadLobby();
            return;
        }
        // A bead's move holds the equip button until a save that carries it answers: its own, or a newer one that
        // replaced it.
        var carriesMove = m_Click_Blocked_Force2.IsHeld;
        var reply = await Server.Send(SaveRequest(cate));
        if (reply.Failed || reply.Is(Words.OtherLogin, Words.Sleep, Words.KeyError, Words.NotCode))
        {
            loading(0);
            Invoke(Reset_m_Click_Blocked_Force2, 0.5);
            if (reply.Failed)
                ServerLoad_Fail();
            else
                OTHER_LOGIN();
            return;
        }
        if (carriesMove)
            Invoke(Reset_m_Click_Blocked_Force2, 0.3);
        // A change that the store did not keep is told in its own words and not shown as made. The way out over a record
        // put back from a copy still starts the scene again in its lobby, from what the store holds.
        if (cate == BeadSaveCategory.Leave && reply.Is(Words.DiskFull))
        {
            StayInField(reply);
            return;
        }
        if (cate != BeadSaveCategory.Leave && ToldStoreProblem(reply))
            return;

        switch (cate)
        {
            case BeadSaveCategory.CandidatePick:
                loading(0);
                ReloadWornPowers();
                Btn_Jerun11_Close_Interchange();
                return;
            case BeadSaveCategory.Leave:
                ReloadLobby();
                return;
            case BeadSaveCategory.Extraction:
                Extracted(reply);
                return;
        }
        if (!reply.Is(Words.Ok))
        {
            alarm_msg($"오류 : {reply.Text}");
            return;
        }

        loading(0);
        switch (cate)
        {
            case BeadSaveCategory.OptionRoll:
                Print_Jerun_Option();
                _my_Jerun--;
                ReloadGoodsBoard();
                Play_Jerun_Text(rolledLine);
                ReloadWornPowers(rolledBead);
                return;
            case BeadSaveCategory.Combine:
                alarm_msg($"구슬 {_create_Bead_Count}개 합성 완료");
                Btn_Combi_Sel_Grade(_sel_Combi_Res_Grade - 2);
                break;
        }
        // The homework counts that this save carried are on the server now.
        Record.MissionData.Unsent(DailyMission.BeadMerge) = 0;
        Record.MissionData.Unsent(DailyMission.PouchSale) = 0;
        if (cate is BeadSaveCategory.Equip or BeadSaveCategory.TakeOff)
            loading(1);
    }

    private Request SaveRequest(int cate)
    {
        var request = new BeadSave(Record, SaveAmounts).ToRequest(cate, _Channel, Run._Dungeon, Run._Floor);
        var random = Stage.Random;
        request.Set("Rand1", random.Next(1, 10_000_000)).Set("Rand2", random.Next(1, 10_000_000));
        var missions = Record.MissionData;
        foreach (var name in BeadSaveCategory.Extra(cate))
        {
            request.Section(
                name,
                name switch
                {
                    "_Log_Combi" => _Log_Combi is "" ? " " : _Log_Combi,
                    "_Log_Lotto" => _Log_Lotto is "" ? " " : _Log_Lotto,
                    "Farming_Bead_Num" => Farming_Bead_Num,
                    "Farming_Bag_Num" => Farming_Bag_Num,
                    "Mission_Bead_Marge" => missions.Unsent(DailyMission.BeadMerge),
                    _ => missions.Unsent(DailyMission.PouchSale),
                }
            );
        }
        return request;
    }

    /// <summary>The leaving save is in, or was refused for another reason than room: the scene starts again in its lobby.</summary>
    private void ReloadLobby()
    {
        loading(1);
        Run._Dungeon_Enter = false;
        ShowFieldControls(false);
        Stage.Settings.Set("buff_time_5", dia_cooltime);
        Stage.Settings.Save();
        Run.LoadScene("OnlineDungeon");
    }

    /// <summary>An extracted bead paid cubes, and perhaps sweep tickets and waste paper.</summary>
    private void Extracted(Reply reply)
    {
        loading(0);
        if (!reply.TryParse(fields => (Cubes: fields.Int(), Tickets: fields.Int(), Paper: fields.Int()), out var paid))
        {
            alarm_msg($"오류 : {reply.Text}");
            return;
        }
        _my_Jerun += paid.Cubes;
        Pattern_DATA.SweepCount += paid.Tickets;
        ReloadGoodsBoard();
        alarm_msg(
            paid.Tickets < 1 ? $"{paid.Cubes}개의 큐브를 획득하였습니다."
            : paid.Paper > 0
                ? $"{paid.Cubes}개의 큐브와 <color=#3FD2D2>석판소탕권 {paid.Tickets}장,</color>\n <color=#FBD7C3>폐지 {paid.Paper}kg</color>을 획득하였습니다."
            : $"{paid.Cubes}개의 큐브와 <color=#3FD2D2>석판소탕권 {paid.Tickets}장</color>을 획득하였습니다."
        );
        Print_Bead_Inventory();
        Btn_Jerun_Popup_Close();
    }

    /// <summary>
    /// What the field has gathered since the last save goes to the server as the window closes, after the jars sold on an
    /// open jar board and the dolls changed on the doll board.
    /// </summary>
    protected internal override void OnClosing()
    {
        ob_honey.SaveOnClosing();
        ob_doll.SaveOnClosing();
        if (IsLoaded && Run._Dungeon_Enter)
            Server.Post(SaveRequest(BeadSaveCategory.Field));
    }

    /// <summary>
    /// The player closes the window: the same saves go once a save under way is answered (a refused leave puts him back
    /// in the field), and the window waits for the server's yes to each. Each carries the whole of what it saves, so a
    /// try again sends everything again.
    /// </summary>
    protected internal override void SaveBeforeClosing(Action<Reply?> saved) =>
        AwaitClosingSaves(saved, SendBeforeClosing, ready: () => co_SaveMyData_Coroutine is not { IsRunning: true });

    private IEnumerable<SentSave> SendBeforeClosing()
    {
        if (ob_honey.SendBeforeClosing() is { } jars)
            yield return jars;
        if (ob_doll.SendBeforeClosing() is { } dolls)
            yield return dolls;
        if (IsLoaded && Run._Dungeon_Enter)
            yield return new(Server.Send(SaveRequest(BeadSaveCategory.Field)));
    }

    /// <summary>Hides the indicator and lets the equipping buttons act again.</summary>
    public void Reset_m_Click_Blocked_Force2()
    {
        loading(0);
        m_Click_Blocked_Force2.Release();
    }
}
