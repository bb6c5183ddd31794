namespace Dorvik.Game;

// The room's live data, polled each second, and the damage ranking.
public sealed partial class HoneyManager
{
    public const int Places = HoneyRoomView.Places;

    private Routine? co_Real_Data_Coroutine;

    public HoneyRoomView RoomView { get; }

    public honey_script[] Figures { get; } = [.. Enumerable.Range(0, Places).Select(_ => new honey_script())];

    /// <summary>The floor: in the lobby the chosen one, in a room the room's.</summary>
    public int m_Honey_Room { get; set; } = 1;

    /// <summary>The room's number, which players know as its participation code.</summary>
    public int m_Honey_PriNum { get; set; }

    public bool m_Honey_Leader { get; set; }

    /// <summary>Fighters of the running fight.</summary>
    public int m_Honey_Player_Count { get; set; }

    /// <summary>
    /// 0 the stage was reset, 1 waiting, 2 started, 3 fight asked for, 4 fight received, 5 fighting, 6 fought, 7 resting;
    /// 11 to 15 as the room sent them.
    /// </summary>
    public int m_My_Honey_Status { get; set; } = 1;

    /// <summary>A player's number to his figure, from the latest live data.</summary>
    public Dictionary<int, int> m_FindUniNum { get; } = [];

    public string[] m_PrintNick { get; } = [.. Enumerable.Repeat("", Places)];
    public BigFloat[] m_PrintDeal { get; } = new BigFloat[Places];
    public BigFloat honey_deal_total { get; private set; }

    /// <summary>The lobby's floor, where the player goes back to.</summary>
    private int LobbyFloor => Math.Max(1, Stage.Settings.GetInt("honey_stage", 1));

    public void Start_RealData() => Restart(ref co_Real_Data_Coroutine, Server_GetRealData);

    public void stop_realdata_routine() => co_Real_Data_Coroutine?.Stop();

    private async Routine Server_GetRealData()
    {
        while (true)
        {
            await Wait(1);
            if (m_My_Honey_Status is >= 3 and <= 7)
            {
                var live = await Server.Send(
                    HoneyRequests
                        .GetRealData_Signal_Live.With(m_Honey_PriNum, m_My_Honey_Status)
                        .To(Run.HoneyRoomServer)
                );
                if (!live.Failed && live.Is(HoneyRequests.Late))
                {
                    Honey_Server_Complete(18);
                    return;
                }
                continue;
            }

            var reply = await Server.Send(
                HoneyRequests.GetRealData.With(m_Honey_PriNum, m_My_Honey_Status).To(Run.HoneyRoomServer)
            );
            if (reply.Failed || reply.Is(HoneyRequests.Dropped))
            {
                Honey_Server_Complete(11);
                return;
            }
            if (reply.Is(HoneyRequests.NoLeader))
            {
                Honey_Server_Complete(10);
                return;
            }
            if (reply.Is(Words.OtherLogin))
            {
                OTHER_LOGIN();
                return;
            }
            // An empty answer is a room with nobody in it.
            if (reply.Text is "")
                ApplyRoom(new HoneyRoomRecord());
            else if (Accept(reply, fields => HoneyRoomRecord.Read(fields.Whole), out var room, failure: Silent))
                ApplyRoom(room);

            if (m_My_Honey_Status == 1)
                Honey_Room_Print_Refresh();
            else if (m_My_Honey_Status == 2)
            {
                Honey_Room_Print_Refresh();
                m_My_Honey_Status = 3;
                Honey_Get_Deal_Data();
            }
        }
    }

    /// <summary>Places the room's players on their figures; the last row that tells the room's state decides it.</summary>
    public void ApplyRoom(HoneyRoomRecord room)
    {
        var rows = room.Rows.Take(Places).ToList();
        person_val_show(rows.Count);
        foreach (var (r, row) in rows.Index())
        {
            m_FindUniNum[row.UniNum] = r;
            switch (row.Status)
            {
                case >= 11 and <= 15:
                    m_My_Honey_Status = row.Status;
                    continue;
                case 2:
                    continue;
                case 1:
                    if (m_My_Honey_Status is 1 or 11 or 12)
                        m_My_Honey_Status = 2;
                    break;
                default:
                    m_My_Honey_Status = 1;
                    Figures[r].s2 = 1;
                    break;
            }
            var figure = Figures[r];
            (figure.UniNum, figure.m_Nick, figure.m_weapon, figure.m_armor) = (
                row.UniNum,
                row.Nick,
                row.Weapon,
                row.Armor
            );
            honey_player_show(r, row.Nick);
            if (row.Floor >= 1)
                m_Honey_Room = row.Floor;
        }
        for (var i = rows.Count; i < Places; i++)
        {
            Figures[i].s2 = 0;
            ClearRow(i);
        }
        RoomView.ShowRankingNote();
        WarmFigures();
    }

    /// <summary>The damage of a fight in the units of the room's floor.</summary>
    public string num_show_honey(BigFloat value) => GameUtil.num_show_honey_room(value, m_Honey_Room);

    public void honey_player_show(int pn, string st) => RoomView.Nicks[pn].Text = st;

    /// <summary>"812층": the room's floor, and the lobby's.</summary>
    public void Honey_Room_Print_Refresh()
    {
        RoomView.stage.Text = Board.stage.Text = $"{m_Honey_Room}층";
    }

    /// <summary>Empties the ranking and hides every figure.</summary>
    public void Left_Info_Clear()
    {
        for (var i = 0; i < Places; i++)
        {
            ClearRow(i);
            Figures[i].s2 = 0;
        }
        person_val_show(1);
        RoomView.ShowRankingNote();
    }

    private void ClearRow(int i)
    {
        (m_PrintNick[i], m_PrintDeal[i]) = ("", 0);
        RoomView.Nicks[i].Text = RoomView.Damages[i].Text = "";
    }

    /// <summary>The ranking by damage, highest first: a nick counts once, with its first figure's damage.</summary>
    public void Get_Left_Deal_Rank_Data_Refresh()
    {
        honey_deal_total = 0;
        var damages = new List<(string Nick, BigFloat Damage)>();
        foreach (var figure in Figures.Where(figure => figure.IsShown))
        {
            if (damages.Exists(entry => entry.Nick == figure.m_Nick))
                continue;
            damages.Add((figure.m_Nick, figure.m_My_Accum_Deal));
            honey_deal_total += figure.m_My_Accum_Deal;
        }
        var ranked = damages.OrderByDescending(entry => entry.Damage).ToList();
        for (var i = 0; i < Places; i++)
            (m_PrintNick[i], m_PrintDeal[i]) = i < ranked.Count ? ranked[i] : ("", 0);
    }
}
