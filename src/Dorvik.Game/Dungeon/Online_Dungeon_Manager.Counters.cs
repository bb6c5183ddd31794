/*
 * Fetches the lobby's counters with one server request and spreads them over the objects that use
 * them. GET_BOSS_TICKET_PLAY starts the routine, which parses the whole reply first, then copies
 * it and finally refreshes the lobby. Some counters live here, while the ref properties write
 * straight through to Record or Data, and others go to the boss, tablet and lobby objects.
 * EntryRefusal checks several of these values, so they must have arrived before an entry is
 * judged.
 */
namespace Dorvik.Game;

// The lobby's counters, asked for when the scene starts: what decides which dungeons may be entered.
public sealed partial class Online_Dungeon_Manager
{
    private Routine? co_GET_BOSS_TICKET_Coroutine;

    public Online_Dungeon_Boss_Script ob_boss => field ??= new(this);

    /// <summary>The tablets' counters; the dungeon's load fills their levels and options.</summary>
    public Pattern_DATA Pattern_DATA => ob_pattern.Pattern_DATA;

    public Online_Dungeon_Pattern_Script ob_pattern => field ??= new(this);

    public ref long _My_Dalgona => ref Record._My_Dalgona;

    /// <summary>Plays of the golden rock-paper-scissors dungeon left today.</summary>
    public ref int _GoldDungeonPlay => ref Data._GoldDungeonPlay;

    public long Drg_DogHoney { get; set; }
    public int Drg_Dungeon_MAXSTAGE { get; set; }
    /// <summary>
    /// Kind 12 is refused only when this, DrgFreeTicket and DrgDungeonTicket_Pro are all below 1,
    /// so counts of 0, 0 and 1 still let the player in.
    /// </summary>
    public long DrgDungeonTicket { get; set; }
    public long DrgFreeTicket { get; set; }
    public ref long DrgDungeonTicket_Pro => ref Record._DrgDungeonTicket_Pro;
    public long Drg_Ticket_BuyCount_DogHoney { get; set; }
    public long Drg_Ticket_BuyCount_MONEY { get; set; }
    public long Drg_Ticket_BuyCount_DDak19 { get; set; }
    public long CurDrgBeadDecompositionCount { get; set; }
    public long Drg_DDak19 { get; set; }

    /// <summary>Dragon-bead pages that are open.</summary>
    public int DrgMAX_SLOT { get; set; } = 1;

    /// <summary>The boss modes that take 50 or 500 tickets a fight for as many times the drops.</summary>
    public bool _Boss_Flex { get; set; }

    /// <summary>
    /// Tested before _Boss_Flex, so with both set the 500-ticket limit decides: 120 tickets pass
    /// for _Boss_Flex alone but are refused here.
    /// </summary>
    public bool _Boss_Flex500 { get; set; }

    public void GET_BOSS_TICKET_PLAY() => Restart(ref co_GET_BOSS_TICKET_Coroutine, GET_BOSS_TICKET);

    private async Routine GET_BOSS_TICKET()
    {
        var reply = await Server.Send(BeadRequests.GetBossTicket);
        // Comes before the checks, so that a refused or unreadable reply reaches it too.
        loading(0);
        if (DungeonCommonReplies(reply))
            return;
        // Nothing is assigned until the parse succeeds, so a failed reply leaves the earlier
        // counters whole.
        if (!reply.TryParse(fields => BossTicketRecord.Read(fields.Whole), out var counters))
        {
            ServerLoad_Fail();
            return;
        }

        ob_boss._BossTicket = counters._BossTicket;
        _My_Dalgona = counters._My_Dalgona;
        _GoldDungeonPlay = counters._GoldDungeonPlay;
        // Reads the count back through the ref property, so it must follow the assignment above.
        ob_lobby.txt_GoldDungeonPlay.Text = $"참여 가능 티켓 : {_GoldDungeonPlay}장 (매일 자정 무료충전)";
        ob_boss.txt_Boss_Ticket.Text = $"x{ob_boss._BossTicket}";
        Drg_DogHoney = counters.Drg_DogHoney;
        Drg_Dungeon_MAXSTAGE = counters.Drg_Dungeon_MAXSTAGE;
        DrgDungeonTicket = counters.DrgDungeonTicket;
        DrgFreeTicket = counters.DrgFreeTicket;
        Drg_Ticket_BuyCount_DogHoney = counters.Drg_Ticket_BuyCount_DogHoney;
        Drg_Ticket_BuyCount_MONEY = counters.Drg_Ticket_BuyCount_MONEY;
        CurDrgBeadDecompositionCount = counters.CurDrgBeadDecompositionCount;
        DrgMAX_SLOT = counters.DrgMAX_SLOT;
        DrgDungeonTicket_Pro = counters.DrgDungeonTicket_Pro;
        Drg_DDak19 = counters.Drg_DDak19;
        Drg_Ticket_BuyCount_DDak19 = counters.Drg_Ticket_BuyCount_DDak19;
        Pattern_DATA.ToDay_Challenge = counters.ToDay_Challenge;
        Pattern_DATA.Pattern_Pcs = counters.Pattern_Pcs;
        Pattern_DATA.SweepCount = counters.SweepCount;
        ob_lobby.Pattern_Bead_Stage = counters.Pattern_Bead_Stage;
        Pattern_DATA.TicketBuy_1 = counters.TicketBuy_1;
        Pattern_DATA.TicketBuy_2 = counters.TicketBuy_2;
        // Both refreshes run after the last assignment, so neither can meet a half-copied set of
        // counters.
        ob_lobby.ShowDrgLobby();
        ob_lobby.ShowPatternLobby();
    }
}
