/*
 * Sells dragon-dungeon tickets and sweeps a cleared floor, both by sending a request and turning
 * the reply's text into a message or new counts. The store's offer first runs a purchase and comes
 * back with type 2, while the two priced in game goods come straight in. They all meet in one
 * routine guarded by BuyTicket_Touch, which has to be set before that routine starts. The sweep
 * sends the stored bead filter along and shows the options of the bead it receives. Both read
 * ticket counts through the same parser and redraw the lobby after storing them.
 */
using System.Globalization;
using System.Text;

namespace Dorvik.Game;

// The dragon-bead dungeon's ticket offers and its sweep, which hands out a bead of a floor cleared before.
public sealed partial class Online_Dungeon_Manager
{
    public const string StageNotCleared = "클리어 하지 못한 스테이지 입니다.";

    private const string LongBackup = "새벽 6시~6시20분까지는 서버 백업 작업으로 이용이 불가능합니다.";

    private Routine? Set_DrgDungeonSweep_Coroutine;

    /// <summary>A purchase request runs, or ended less than a second ago.</summary>
    public bool BuyTicket_Touch { get; private set; }

    /// <summary>How the dragon-bead result on screen came: by a fight, or by the sweep, which closes back to the lobby.</summary>
    public DrgDungeonClearType Drg_ClearType { get; set; }

    /// <summary>How the slab result on screen came.</summary>
    public DrgDungeonClearType Pattern_ClearType { get; set; }

    /// <summary>
    /// The store's offer: asked only when a purchase could be sent now and today's is not used; once paid, its tickets
    /// are always granted.
    /// </summary>
    public void Btn_Drg_MoneyTicket()
    {
        ClickSound();
        if (_SleepTime)
            alarm_msg(BackupWindow);
        else if (BuyTicket_Touch)
            return;
        else if (Drg_Ticket_BuyCount_MONEY >= DragonTicketOffers.PerDay)
            alarm_msg_long(NotToday);
        else
            Purchase(
                "zi슬 던전 티켓",
                "₩11,000",
                () =>
                {
                    // Set before the grant starts, because the grant's request sends this id.
                    Run.purchasedProductID = DragonBeadRequests.TicketProduct;
                    Drg_Dungeon_BuyTicket(2);
                },
                "ui/Drg_Ticket"
            );
    }

    /// <summary>Tickets for dog honey (1) or white-tiger ddakji (3), or the grant of a paid purchase (2).</summary>
    public void Drg_Dungeon_BuyTicket(int Type)
    {
        // A paid purchase skips the refusals below; it waits for a running request instead of
        // being dropped.
        if (Type == 2)
        {
            Start(GrantPaidTickets());
            return;
        }
        if (_SleepTime)
        {
            alarm_msg(BackupWindow);
            return;
        }
        // IsHeld is only looked at here; the press itself comes after the last refusal, so a
        // refused touch does not take the hold.
        if (BuyTicket_Touch || m_Click_Blocked.IsHeld)
            return;
        var bought = Type == 1 ? Drg_Ticket_BuyCount_DogHoney : Drg_Ticket_BuyCount_DDak19;
        if (bought > 0)
        {
            alarm_msg_long(NotToday);
            return;
        }
        m_Click_Blocked.Press(1);
        PlayClip(4);
        StartTicketPurchase(Type);
    }

    private async Routine GrantPaidTickets()
    {
        // Tested again after each wait, since another request may have set the flag before this
        // routine resumes. Nothing is awaited between the last test and the start, which sets the
        // flag again.
        while (BuyTicket_Touch)
            await WaitUntil(() => !BuyTicket_Touch);
        StartTicketPurchase(2);
    }

    private void StartTicketPurchase(int type)
    {
        // Raised before the routine runs, so a second touch is turned away and a paid grant waits
        // instead of restarting this request.
        BuyTicket_Touch = true;
        Restart(ref Set_DrgDungeonTicketBuy_Coroutine, () => Set_Drg_Dungeon_BuyTicket(type));
    }

    private async Routine Set_Drg_Dungeon_BuyTicket(int Type)
    {
        // The count sent is the one held before this purchase, taken from the counter of the same
        // offer.
        var count = Type switch
        {
            1 => Drg_Ticket_BuyCount_DogHoney,
            2 => Drg_Ticket_BuyCount_MONEY,
            3 => Drg_Ticket_BuyCount_DDak19,
            _ => 0,
        };
        loading(1);
        var reply = await Server.Send(DragonBeadRequests.BuyTicket.With(count, Type, Run.purchasedProductID ?? ""));
        if (reply.Failed)
        {
            loading(0);
            ServerLoad_Fail();
            Invoke(BuyTicket_Touch_Off, 1);
            return;
        }
        if (reply.Is(Words.NotCode, Words.OtherLogin, Words.KeyError))
        {
            OTHER_LOGIN();
            return;
        }
        if (reply.Text == "")
        {
            BuyTicket_Touch = false;
            return;
        }
        loading(0);
        // A text that is none of these words leaves the message null and is then tried as counts.
        var message = reply.Text switch
        {
            Words.Sleep => LongBackup,
            DragonBeadRequests.BuyFail => "총 플레이 횟수가 0회 입니다.",
            DragonBeadRequests.StageOver => StageNotCleared,
            DragonBeadRequests.Lack => "개꿀이 부족합니다.",
            DragonBeadRequests.Lack2 => "딱지가 부족합니다.",
            DragonBeadRequests.BuyError => NotToday,
            _ => null,
        };
        // Success is six numbers split by "#". For example, "5#1#1#0#2#0" gives 5 tickets, 1 free
        // ticket, 1 honey purchase, 0 paid purchases, 2 Pro tickets and 0 ddakji purchases. An
        // unreadable reply changes no count and shows no message.
        if (message is null && TryReadCounts(reply.Text, 6) is { } counts)
        {
            (DrgDungeonTicket, DrgFreeTicket, Drg_Ticket_BuyCount_DogHoney) = (counts[0], counts[1], counts[2]);
            (Drg_Ticket_BuyCount_MONEY, DrgDungeonTicket_Pro, Drg_Ticket_BuyCount_DDak19) = (
                counts[3],
                counts[4],
                counts[5]
            );
            // The six counts carry no balance, so the price is taken off here; a paid purchase
            // lowers neither balance.
            if (Type == 1)
                Drg_DogHoney -= DragonTicketOffers.DogHoneyPrice;
            if (Type == 3)
                Drg_DDak19 -= DragonTicketOffers.DDakjiPrice;
            ob_lobby.ShowDrgLobby();
            message = Bought;
        }
        if (message is not null)
            alarm_msg_long(message);
        Invoke(BuyTicket_Touch_Off, 1);
    }

    private static long[]? TryReadCounts(string text, int count)
    {
        // Empty fields are dropped before counting, so "7##8" reads as 7 and 8. Fields past the
        // wanted count are ignored; too few, or one that is no number, gives null, so callers
        // never get a partial result.
        var fields = text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        var numbers = new long[count];
        if (fields.Length < count)
            return null;
        for (var i = 0; i < count; i++)
        {
            if (!long.TryParse(fields[i], CultureInfo.InvariantCulture, out numbers[i]))
                return null;
        }
        return numbers;
    }

    public void BuyTicket_Touch_Off() => BuyTicket_Touch = false;

    /// <summary>The sweep of the chosen floor, refused here when it was never cleared.</summary>
    public void Drg_Dungeon_Sweep()
    {
        // The highest cleared floor itself may be swept: with 5 cleared, floor 5 passes and 6 is
        // refused.
        if (Drg_Dungeon_MAXSTAGE < Run._Floor)
        {
            alarm_msg_long(StageNotCleared);
            return;
        }
        Restart(ref Set_DrgDungeonSweep_Coroutine, Set_Drg_Dungeon_Sweep);
    }

    private async Routine Set_Drg_Dungeon_Sweep()
    {
        var (select, stop) = DrgFilterQuery();
        loading(1);
        var reply = await Server.Send(DragonBeadRequests.DrgBossSweep.With(Run._Floor, select, stop));
        if (DungeonCommonReplies(reply))
            return;
        if (reply.Text == "")
            return;
        loading(0);
        var message = reply.Text switch
        {
            Words.Sleep => LongBackup,
            DragonBeadRequests.IpError =>
                "IP당 3개 계정만 이용 가능합니다.\n다계정 이용의 경우 IP 변경으로 4개 이상 참여시\n계정 제재가 될 수 있으므로\n주의 바랍니다.",
            DragonBeadRequests.BuyFail => "총 플레이 횟수가 0회 입니다.",
            DragonBeadRequests.StageOver => StageNotCleared,
            DragonBeadRequests.Lack => "zi슬 던전 입장티켓이 부족합니다.",
            DragonBeadRequests.MaxInven => "zi슬 인벤토리 공간이 부족합니다.",
            _ => null,
        };
        if (message is not null)
        {
            alarm_msg_long(message);
            return;
        }
        // Success is the bead's codes, "#", then three ticket counts, as in "code,code#4,1,2". The
        // commas of the second part become "#" so that the count parser can split it.
        var fields = reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        if (fields.Length < 2 || TryReadCounts(fields[1].Replace(',', '#'), 3) is not { } tickets)
            return;
        // Both parts are read before anything is shown or stored, so a malformed reply leaves the
        // tickets and the result panel as they were.
        if (DrgCodes(fields[0]) is not { } codes)
            return;
        ob_boss.Drg_boss_result_panel.ShowReward("onlinedungeon/Drg_bead", SweepLines(codes), "zi슬 던전 소탕 결과");
        Drg_ClearType = DrgDungeonClearType.Sweep;
        (DrgDungeonTicket, DrgFreeTicket, DrgDungeonTicket_Pro) = (tickets[0], tickets[1], tickets[2]);
        ob_lobby.ShowDrgLobby();
    }

    /// <summary>The option codes of a handed-out bead, joined by ",": at most ten, or null when one is no number.</summary>
    public static List<BigInt>? DrgCodes(string joined)
    {
        var codes = new List<BigInt>();
        // An empty text gives an empty list, not null. Pieces after the tenth are not parsed, so
        // they cannot fail the read.
        foreach (var piece in joined.Split(',', StringSplitOptions.RemoveEmptyEntries).Take(10))
        {
            if (!BigInt.TryParse(piece, CultureInfo.InvariantCulture, out var code))
                return null;
            codes.Add(code);
        }
        return codes;
    }

    /// <summary>The lines of a swept bead's options, each in the colour of its band: title, value and "배".</summary>
    public static string SweepLines(IEnumerable<BigInt> codes)
    {
        var text = new StringBuilder();
        foreach (var code in codes.Take(10))
        {
            // A code of 3 × 10^18 + 25 gives kind 3 and factor (100 + 25) / 100 = 1.25. A zero
            // code, or one whose value part is 0, gives exactly 1.0 and gets no line.
            var (kind, f) = (DrgKind(code), code > 0 ? DrgFactor(code) : 1.0);
            if (f == 1.0 || kind is < 1 or > 9)
                continue;
            // Below a million the factor keeps two decimals, so 1234.5 reads "1,234.50". From a
            // million on it is rounded and written with "F0", because the default text of a large
            // double can hold an exponent, which an integer parse rejects.
            var value =
                f < 1_000_000
                    ? f.ToString("N2", CultureInfo.InvariantCulture)
                    : GameUtil.num_show(BigInt.Parse(Math.Round(f).ToString("F0", CultureInfo.InvariantCulture)));
            // The tag chosen by band opens the colour that the end of the line closes, so each
            // line stands alone.
            text.Append(BeadOptionText.DragonTags[BeadOptionText.DragonBand(kind, f)])
                .Append(OptionTitles.Plain(kind))
                .Append(' ')
                .Append(value)
                .Append("배</color>\n");
        }
        return text.ToString();
    }
}
