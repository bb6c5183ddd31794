using System.Globalization;

namespace Dorvik.Game;

// Flex: the server re-rolls the set in play up to 100, 500 or 1000 times until a roll beats the applied set. A flex
// ticket's hour, shared with the bead dungeon and the ddakji world, lifts the bit coins.
public sealed partial class Guild_Fight_Jerun
{
    public const string FlexWarning =
        "<color=red>해당 기능은 재화소비가 크므로 도움말 숙지 후 이용이 가능합니다.\n도움말을 읽어보신 후 신중하게 이용 부탁드립니다.</color>";
    public const string NoTicket =
        "플렉스옵션 프리티켓이 없습니다. 프리티켓은 주간패키지 / 거래소를 통해 획득할 수 있습니다.";
    public const string AlreadyRunning = "이미 적용중입니다.";

    /// <summary>1 while a ticket's free hour runs.</summary>
    public int _FlexTicketMode { get; private set; }

    /// <summary>Seconds left of the free hour.</summary>
    public int _FlexRemainTT { get; set; }

    /// <summary>Tickets held; the running one counts until its hour ends.</summary>
    public long _FlexTicket { get; private set; }

    public WarFlexHelpBoard Flex_Option_Help_Board =>
        field ??= gm.Layers.Popups.Put(new WarFlexHelpBoard(() => Open_Flex_Option_Help_Board(2)));

    public Label txt_FlexTicket_Count => Popup.txt_FlexTicket_Count;

    private Routine? co_USE_FLEX_TICKET_Coroutine;
    private DelayedCall? ticketClock;

    private StoredSettings Stored => gf.Stage.Settings;

    /// <summary>1 shows the help board; any other closes it, and flex may be used from then on.</summary>
    public void Open_Flex_Option_Help_Board(int n)
    {
        if (Pressed)
            return;
        if (n == 1)
        {
            Flex_Option_Help_Board.ShowInFront();
            return;
        }
        Stored.Set("FlexAgree2", 1);
        Stored.Save();
        Flex_Option_Help_Board.Active = false;
    }

    /// <summary>Asks to run the rolls chosen, once the help has been read.</summary>
    protected override void AskFlex()
    {
        if (Stored.GetInt("FlexAgree2") == 1)
            gm.Box(Style.FlexQuestion, "진행", "취소", 10);
        else
            gm.alarm_msg(FlexWarning);
    }

    protected override Request FlexRequest(int n) =>
        GuildJerunRequests.FLEXMODE.With(
            _Sel_Jerun_Num,
            n,
            _FlexTicketMode,
            Plain(_Other_Jerun_Total1),
            Plain(_Other_Jerun_Total2)
        );

    /// <summary>A set product as a plain decimal, up to 15 significant digits.</summary>
    private static string Plain(double product) => product.ToString("G15", CultureInfo.InvariantCulture);

    protected override bool FlexPaysBits => _FlexTicketMode != 1;

    protected override string? FlexRefusal(Reply reply)
    {
        if (!reply.Is(BeadOptionRequests.FlexTimeEnd))
            return null;
        _FlexRemainTT = -1;
        return "플렉스 프리 시간이 종료되었습니다.";
    }

    protected override string GoodsLine(int cube, int bit) =>
        _FlexTicketMode == 1 ? $"큐브 {cube}개가 사용되었습니다." : base.GoodsLine(cube, bit);

    /// <summary>Asks to start a ticket's free hour.</summary>
    public void Btn_FlexTicket()
    {
        if (Pressed)
            return;
        if (_FlexTicketMode != 0)
            gm.alarm_msg(AlreadyRunning);
        else if (_FlexTicket != 0)
            gm.Box(
                "60분동안 플렉스옵션을 비뜨코인 소비 없이 이용할 수 있습니다.\n진행하시겠습니까?",
                "진행",
                "취소",
                11
            );
        else
            gm.alarm_msg(NoTicket);
    }

    public void FlexTicketPlay() => Restart(ref co_USE_FLEX_TICKET_Coroutine, USE_FLEX_TICKET_PLAY);

    private async Routine USE_FLEX_TICKET_PLAY()
    {
        var reply = await Server.Send(GuildJerunRequests.USE_FLEX_TICKET.With($" {t_NeedCube}"));
        if (reply.Failed)
        {
            gm.alarm_msg("서버와의 통신에 실패하였습니다");
            gm.loading(2);
            gm.ServerLoad_Fail();
            return;
        }
        switch (reply.Text)
        {
            case Words.Ok:
                FlexTicketStart();
                _FlexRemainTT = (int)BeadOptionRequests.FlexTicketTime.TotalSeconds;
                gm.loading(2);
                break;
            case BeadOptionRequests.Already:
                gm.alarm_msg(AlreadyRunning);
                gm.loading(2);
                break;
            case BeadOptionRequests.NoTicket:
                gm.loading(2);
                gm.alarm_msg(NoTicket);
                break;
            case GuildJerunRequests.WeekError:
                gm.loading(2);
                gm.alarm_msg("토요일에는 패밀리대전 진행으로 인해 이용이 불가능합니다.");
                break;
            case Words.OtherLogin:
                gm.OTHER_LOGIN();
                break;
            default:
                // The indicator comes down with the message, so that the player is not left waiting on it.
                gm.loading(2);
                gm.alarm_msg("알 수 없는 에러 발생 #JERUN361 " + reply.Text);
                break;
        }
    }

    /// <summary>The family load's tickets and the minutes left of a running one (-1 when none runs).</summary>
    public void TicketsLoaded(long tickets, int minutes)
    {
        _FlexTicket = tickets;
        txt_FlexTicket_Count.Text = "x" + tickets;
        _FlexRemainTT = minutes * 60 + 60;
        if (minutes >= 0)
            FlexTicketStart();
    }

    /// <summary>Enters the free hour: the prices read "FREE" and the clock counts the seconds down.</summary>
    public void FlexTicketStart()
    {
        _FlexTicketMode = 1;
        ShowFlexPrices();
        ticketClock?.Cancel();
        ticketClock = InvokeRepeating(PrintTT, 1, 1);
    }

    /// <summary>The clock, each second; the hour ends, and its ticket is counted off, once it has run below 0.</summary>
    public void PrintTT()
    {
        _FlexRemainTT--;
        txt_FlexTicket_Count.Text = time_show(_FlexRemainTT) + " 남음";
        if (_FlexRemainTT >= 0)
            return;
        ticketClock?.Cancel();
        ticketClock = null;
        _FlexTicketMode = 0;
        _FlexTicket--;
        ShowFlexPrices();
        txt_FlexTicket_Count.Text = "종료됨";
    }

    protected override void PopupOpened() => ShowFlexPrices();

    private void ShowFlexPrices()
    {
        foreach (var (label, size) in Popup.txt_FlexNeedBit.Zip(Style.FlexSizes))
            label.Text = _FlexTicketMode == 1 ? "FREE" : $"{size.Bits}";
    }

    /// <summary>Seconds as minutes and seconds: 59:59, 1:05; under a minute the seconds alone, 05.</summary>
    public static string time_show(int tc)
    {
        var s = tc % 60;
        var seconds = s <= 9 ? $"0{s}" : $"{s}";
        return tc < 60 ? seconds : $"{(uint)tc / 60}:{seconds}";
    }
}
