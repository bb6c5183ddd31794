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

    /// <summary>The three sizes of a run, with their cube and bit-coin prices.</summary>
    private static readonly (int Count, int Cubes, int Bits)[] FlexSizes =
    [
        (100, 10_000, 4_500),
        (500, 50_000, 22_500),
        (1000, 100_000, 45_000),
    ];

    /// <summary>1 while a ticket's free hour runs.</summary>
    public int _FlexTicketMode { get; private set; }

    /// <summary>Seconds left of the free hour.</summary>
    public int _FlexRemainTT { get; set; }

    public int t_NeedCube { get; private set; }
    public int t_NeedBit { get; private set; }
    public int _Save_Flex_Count { get; private set; }

    /// <summary>Tickets held; the running one counts until its hour ends.</summary>
    public long _FlexTicket { get; private set; }

    public FlexResultBox s_Box3 => field ??= gm.Layers.Popups.Put(new FlexResultBox(this));

    public WarFlexHelpBoard Flex_Option_Help_Board =>
        field ??= gm.Layers.Popups.Put(new WarFlexHelpBoard(() => Open_Flex_Option_Help_Board(2)));

    public Label txt_FlexTicket_Count => Box_Jerun_Panel.txt_FlexTicket_Count;

    private Routine? co_FLEXMODE_Coroutine,
        co_USE_FLEX_TICKET_Coroutine;
    private DelayedCall? ticketClock;

    private StoredSettings Stored => gf.Stage.Settings;

    /// <summary>1 shows the help board; any other closes it, and flex may be used from then on.</summary>
    public void Open_Flex_Option_Help_Board(int n)
    {
        if (Busy)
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

    /// <summary>Asks to run n rolls, once the help has been read.</summary>
    public void Btn_FlexMode(int n)
    {
        if (Busy)
            return;
        _Save_Flex_Count = n;
        if (Stored.GetInt("FlexAgree2") == 1)
            gm.Box(
                "해당 기능은 재화 소비가 크므로 반드시 이용방법에 대한 숙지 후\n이용해주시기 바랍니다.\n진행하시겠습니까?",
                "진행",
                "취소",
                10
            );
        else
            gm.alarm_msg(FlexWarning);
    }

    public void FlexMode_Interchange() => gf.Restart(ref co_FLEXMODE_Coroutine, () => FLEXMODE(_Save_Flex_Count));

    public async Routine FLEXMODE(int n)
    {
        m_Click_Blocked2 = true;
        if (FlexSizes.FirstOrDefault(size => size.Count == n) is { Count: > 0 } size)
            (t_NeedCube, t_NeedBit) = (size.Cubes, size.Bits);
        else
            t_NeedBit = 45 * n;
        var reply = await gf.Server.Send(
            GuildJerunRequests.FLEXMODE.With(
                _Sel_Jerun_Num,
                n,
                _FlexTicketMode,
                Plain(_Other_Jerun_Total1),
                Plain(_Other_Jerun_Total2)
            )
        );
        if (reply.Failed || reply.Is(Words.OtherLogin))
        {
            gm.loading(2);
            m_Click_Blocked2 = false;
            if (reply.Failed)
                _Sel_Jerun_Num = _Old_Sel_Jerun_Num;
            gm.CommonFailure(reply);
            return;
        }
        var refusal = reply.Text switch
        {
            Words.Sleep => SleepRefusal,
            GuildJerunRequests.WeekError => WeekRefusal,
            BeadOptionRequests.FlexTimeEnd => "플렉스 프리 시간이 종료되었습니다.",
            BeadOptionRequests.NoCube => "큐브가 부족합니다",
            BeadOptionRequests.NoBitcoin => "비뜨코인이 부족합니다",
            _ => null,
        };
        if (refusal is not null)
        {
            if (reply.Is(GuildJerunRequests.WeekError))
                _Sel_Jerun_Num = _Old_Sel_Jerun_Num;
            if (reply.Is(BeadOptionRequests.FlexTimeEnd))
                _FlexRemainTT = -1;
            gm.loading(2);
            m_Click_Blocked2 = false;
            gm.alarm_msg(refusal);
            return;
        }
        if (reply.Is(BeadOptionRequests.Fail))
        {
            gf.Invoke(Flex_Result_Fail, n / 400.0);
            return;
        }
        var per = GuildFightRequests.OptionsPerSet;
        if (ReplyCodes(reply, per + 1) is not { } codes)
        {
            gm.loading(2);
            m_Click_Blocked2 = false;
            gm.Unexpected("알 수 없는 에러 발생 #JERUN351");
            return;
        }
        var a = codes[per];
        (t_NeedCube, t_NeedBit) = (a * GuildJerunRequests.FlexCubes, a * GuildJerunRequests.FlexBits);
        gm.m_Guild_Cube -= t_NeedCube;
        if (_FlexTicketMode != 1)
            gm.m_Guild_Bit -= t_NeedBit;
        gm.Show_Guild_Goods();
        gm.loading(2);
        Box3($"옵션 플렉스 결과 ({a}회 실행)", 0, 0, 0, t_NeedCube, t_NeedBit);
        if (_Sel_Jerun_Num is 1 or 2)
        {
            var texts = SetTexts(_Sel_Jerun_Num);
            var box = s_Box3.txt_Box_Flex_Option;
            var product = 1.0;
            for (var j = 0; j < per; j++)
            {
                product *= WriteSlot(texts[j], codes[j], PlainPrefix);
                box[j].Text = texts[j].Text;
            }
            texts[per].Text = box[per].Text = ProductText(product);
            StoreProduct(_Sel_Jerun_Num, product);
            Play_Jerun_Text(texts, 0);
        }
        gf._Buff_Change = true;
        Box_Jerun_Panel.Active = false;
        m_Click_Blocked2 = false;
    }

    /// <summary>A set product as a plain decimal, up to 15 significant digits.</summary>
    private static string Plain(double product) => product.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>A run without a result: every roll is charged and the set stays.</summary>
    public void Flex_Result_Fail()
    {
        gm.loading(2);
        var rolls = t_NeedCube switch
        {
            100_000 => 1000,
            50_000 => 500,
            10_000 => 100,
            _ => 0,
        };
        Box3($"옵션 플렉스 뽑기실패 ({rolls}회 실행)", 0, 0, 0, t_NeedCube, t_NeedBit);
        s_Box3.Fail_Image.Active = true;
        foreach (var text in s_Box3.txt_Box_Flex_Option)
            text.Text = "";
        gm.m_Guild_Cube -= t_NeedCube;
        if (_FlexTicketMode != 1)
            gm.m_Guild_Bit -= t_NeedBit;
        gm.Show_Guild_Goods();
        m_Click_Blocked2 = false;
    }

    /// <summary>Shows the result box with what was spent; a, b and c go unused.</summary>
    public void Box3(string res, int a, int b, int c, int cube, int bit)
    {
        var box = s_Box3;
        box.ShowInFront();
        box.Fail_Image.Active = false;
        box.Box_Title_Flex.Text = res;
        box.Box_Goods_Flex.Text =
            _FlexTicketMode == 1
                ? $"큐브 {cube}개가 사용되었습니다."
                : $"큐브 {cube}개 , 비뜨코인 {bit}개가 사용되었습니다.";
    }

    public void Btn_Right_Box_Button3()
    {
        Click();
        s_Box3.Active = false;
        m_Click_Blocked2 = false;
    }

    /// <summary>Asks to start a ticket's free hour.</summary>
    public void Btn_FlexTicket()
    {
        if (Busy)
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

    public void FlexTicketPlay() => gf.Restart(ref co_USE_FLEX_TICKET_Coroutine, USE_FLEX_TICKET_PLAY);

    private async Routine USE_FLEX_TICKET_PLAY()
    {
        var reply = await gf.Server.Send(GuildJerunRequests.USE_FLEX_TICKET.With($" {t_NeedCube}"));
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
        ticketClock = gf.InvokeRepeating(PrintTT, 1, 1);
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

    private void ShowFlexPrices()
    {
        foreach (var (label, size) in Box_Jerun_Panel.txt_FlexNeedBit.Zip(FlexSizes))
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
