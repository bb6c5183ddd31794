using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// The presence poll: about once a second it tells the server where the player stands and how strong he is, and
/// shows who else stands on the channel, dungeon and floor, on the party board and on the field.
/// </summary>
public sealed partial class Online_Dungeon_Online : GameScript
{
    /// <summary>In auto mode a poll goes out on every tenth tick.</summary>
    private const int AutoTicks = 10;

    /// <summary>While a large panel is open, one poll in this many goes out.</summary>
    private const int HeldPolls = 5;

    /// <summary>After this many "SERVER_ERROR" answers in a row the player leaves the dungeon.</summary>
    private const int ErrorsTolerated = 5;

    private readonly Online_Dungeon_Manager odm;
    private Routine? co_Get_RealTimeData_Coroutine;

    public Online_Dungeon_Online(Online_Dungeon_Manager odm)
        : base(odm) => this.odm = odm;

    /// <summary>The next answer is the first since the scene started: the others jump to where they stand.</summary>
    public bool _FirstAction { get; private set; } = true;

    /// <summary>Ticks since the last poll; 9 makes the first tick in auto mode poll at once.</summary>
    public int _check { get; private set; } = AutoTicks - 1;

    /// <summary>Polls held back while a large panel is open.</summary>
    public int _check2 { get; private set; }

    /// <summary>"SERVER_ERROR" answers in a row.</summary>
    public int error_count { get; private set; }

    /// <summary>Polls at once, and then every second.</summary>
    public void Begin() => InvokeRepeating(LoadRealTimeData, 0, 1);

    /// <summary>A paced start of a poll: every second while the player steers, every ten in auto mode.</summary>
    public void LoadRealTimeData()
    {
        if (!Run._Dungeon_Enter)
            return;
        _check++;
        if (Run.m_AutoMode != 0 && _check != AutoTicks)
            return;
        LoadRealTimeData_Force();
    }

    /// <summary>A poll now, in place of the one that runs: the party board shows a new state at once.</summary>
    public void LoadRealTimeData_Force()
    {
        _check = 0;
        Restart(ref co_Get_RealTimeData_Coroutine, Get_LoadRealTimeData);
    }

    private async Routine Get_LoadRealTimeData()
    {
        if (Run.InBossDungeon || !Run._Dungeon_Enter || odm.ob_party.Leaving)
            return;
        if (odm.LargePanelOpen && ++_check2 < HeldPolls)
            return;
        if (odm.LargePanelOpen)
            _check2 = 0;

        var party = odm.ob_party;
        var setting = party._Party_Setting_Value_Changed ? party._Party_Setting_Value : 0;
        party._Party_Setting_Value_Changed = false;
        var (x, y) = (odm.s_CharBase.X, odm.s_CharBase.Y);
        var reply = await Server.Send(
            BeadRequests.GetData.With([
                Run.m_AutoMode,
                Coordinate(x),
                Coordinate(y),
                odm._Channel,
                Run._Dungeon,
                Run._Floor,
                odm._useDalgona_Server,
                setting,
                .. odm.ob_power.Power.Select(power => power.ToString()),
            ])
        );
        if (reply.Failed || reply.Is(Words.OtherLogin))
            return;
        if (reply.Is(BeadRequests.ServerError))
        {
            if (Run._Dungeon_Enter && !odm.YutBoardOpen)
            {
                error_count++;
                alarm_msg($"접속끊김 재접속 시도중 {error_count}");
                if (error_count > ErrorsTolerated)
                    odm.Dungeon_Exit();
            }
            return;
        }
        odm._SleepTime = reply.Is(Words.Sleep);
        if (odm._SleepTime)
            return;
        if (reply.Is(BeadRequests.Maintenance, BeadRequests.NeedUpdate))
        {
            odm.Dungeon_Exit();
            return;
        }
        // An answer that does not read whole is skipped: the next poll comes soon.
        if (reply.TryParse(fields => PresenceRecord.Read(fields.Whole), out var record))
            Show(record);
    }

    /// <summary>Rebuilds the board and the other players' characters from an answer.</summary>
    private void Show(PresenceRecord record)
    {
        var party = odm.ob_party;
        error_count = 0;
        odm._useDalgona_Server = 0;

        var own = record.Own;
        (odm._nick.ReadsTags, odm._nick.Text) = (false, own.Nickname);
        var (board, count) = (party.Panel_Party_Board, record.Entries.Count);
        board.Rows[0].Show(own.Nickname, own.Dalgona);
        party._User_Uni_Num[0] = own.UserNumber;
        party._My_Party = own.Party;
        if (own.Invited >= 1 && party._My_Party == 0)
            party.OrderPopup(own.Inviter);

        var inMyParty = false;
        for (var i = 1; i < count; i++)
        {
            var (row, entry) = (board.Rows[i], record.Entries[i]);
            row.Show(entry.Nickname, entry.Dalgona);
            party._User_Uni_Num[i] = entry.UserNumber;
            var (color, button, mine) = Standing(entry, party._My_Party);
            (row.NameLabel.Color, row.PartyButton.Active) = (color, button);
            inMyParty |= mine;
            ShowOther(i, entry);
        }
        _FirstAction = false;
        for (var i = count; i < PresenceRecord.MaxEntries; i++)
        {
            board.Rows[i].Active = false;
            HideOther(i);
        }
        board.Rows[0].PartyButton.Active = inMyParty;
    }

    /// <summary>How a row shows another player, first rule first; and whether he is in, or asked into, the own party.</summary>
    private static (Color Color, bool Button, bool Mine) Standing(PresenceEntry entry, int myParty) =>
        entry switch
        {
            { Party: >= 1 } when entry.Party == myParty => (PartyColors.Member, false, true),
            { Invited: >= 1 } when entry.Invited == myParty => (PartyColors.Invited, false, true),
            { Party: >= 1 } or { Invited: >= 1 } => (PartyColors.Elsewhere, false, false),
            { Setting: 1 } => (PartyColors.Joins, true, false),
            { Setting: 3 } => (PartyColors.Refuses, false, false),
            _ => (Color.White, true, false),
        };

    /// <summary>A position as plain text of at most seven digits.</summary>
    private static string Coordinate(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}

/// <summary>The colours of the party board's rows.</summary>
public static class PartyColors
{
    public static readonly Color Member = new(0, 0.65f, 1),
        Invited = new(0.5f, 0.5f, 0.5f),
        Elsewhere = new(0.8f, 0.4f, 0.4f),
        Joins = new(0.8f, 0.8f, 0.2f),
        Refuses = new(0.9f, 0.9f, 0.9f);

    /// <summary>The dalgona mark of level 2.</summary>
    public static readonly Color StrongDalgona = new(1, 0.4f, 0.4f);
}
