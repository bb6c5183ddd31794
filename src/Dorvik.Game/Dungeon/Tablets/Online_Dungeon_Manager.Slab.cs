namespace Dorvik.Game;

// The slab dungeon: the server's check before its floor is entered, and its two offers of sweep tickets.
public sealed partial class Online_Dungeon_Manager
{
    public const string NoChallengeLeft = "도전 횟수가 부족합니다. 내일 다시 도전해 주세요.";
    public const string Bought = "구매가 완료 되었습니다.";
    public const string NotToday = "오늘은 구매할 수 없습니다.";
    public const string NotThisWeek = "이번주는 구매할 수 없습니다.";

    private const string SlabMaintenance = "석판 던전 점검중 입니다.\n 자세한 사항은 카페 공지사항을 참고해 주세요.";

    private Routine? co_Pattern_Floor_Check_Coroutine;
    private Routine? Set_DrgDungeonTicketBuy_Coroutine;

    /// <summary>A floor check is running.</summary>
    public bool PatternFloorCheck { get; private set; }

    /// <summary>An exchange is running, or ended less than a second ago.</summary>
    public bool Patt_BuyTicket_Touch { get; private set; }

    /// <summary>The lobby's way into the slab dungeon: two refusals of its own, then the server's check.</summary>
    public void Btn_Pattern_Enter()
    {
        if (Pattern_DATA.ToDay_Challenge == 0)
            alarm_msg(NoChallengeLeft);
        else if (ob_lobby.Pattern_Bead_Stage > DUNGEONMAX_STAGE)
            alarm_msg("MAX 스테이지를 클리어 했습니다. 다음 층 확장은 업데이트 예정입니다.");
        else if (!PatternFloorCheck) // a check that runs is never cut short: its reply would be lost
            Restart(ref co_Pattern_Floor_Check_Coroutine, Pattern_Floor_Check);
    }

    public async Routine Pattern_Floor_Check()
    {
        if (PatternFloorCheck)
            return;
        PatternFloorCheck = true;
        loading(1);
        var reply = await Server.Send(
            PatternDungeonRequests.Floor_Check.With(Run._Dungeon, ob_lobby.Pattern_Bead_Stage)
        );
        loading(0);
        if (reply.Failed)
        {
            ServerLoad_Fail();
            return;
        }
        PatternFloorCheck = false;
        switch (reply.Text)
        {
            case Words.OtherLogin:
                OTHER_LOGIN();
                break;
            case PatternDungeonRequests.ServerDown:
                alarm_msg_long(SlabMaintenance);
                break;
            case Words.Sleep:
                alarm_msg(BackupWindow);
                break;
            case Words.Error:
                alarm_msg("입장 오류. 재접속 후 다시 시도해 주세요.");
                break;
            case PatternDungeonRequests.NotEnter:
                alarm_msg(NoChallengeLeft);
                break;
            case Words.Ok:
                Dungeon_Enter();
                Pattern_DATA.ToDay_Challenge -= 1;
                break;
        }
    }

    /// <summary>The weekly offer: the store is asked only when the package can still be granted this week.</summary>
    public void Btn_Pattern_WeeklyPackage()
    {
        ClickSound();
        if (_SleepTime)
            alarm_msg(BackupWindow);
        else if (Pattern_DATA.TicketBuy_2 >= SweepTicketOffers.PackagesPerWeek)
            alarm_msg_long(NotThisWeek);
        else
            Purchase(
                "석판 소탕 주간 패키지",
                "₩33,000",
                () =>
                {
                    Run.purchasedProductID = PatternDungeonRequests.WeeklyPackageProduct;
                    Pattern_Dungeon_BuyTicket(2);
                },
                Goods.TabletSweep.Picture
            );
    }

    /// <summary>
    /// A sweep ticket for boss tickets (1), or the grant of a weekly package that the store has confirmed (2). A paid
    /// package is always granted: after an exchange that runs, and without the checks made before the store was asked.
    /// </summary>
    public void Pattern_Dungeon_BuyTicket(int Type)
    {
        if (Type == 2)
        {
            Start(GrantWeeklyPackage());
            return;
        }
        if (_SleepTime)
        {
            alarm_msg(BackupWindow);
            return;
        }
        if (Patt_BuyTicket_Touch || m_Click_Blocked.IsHeld)
            return;
        if (Pattern_DATA.TicketBuy_1 >= SweepTicketOffers.ExchangesPerDay)
        {
            alarm_msg_long(NotToday);
            return;
        }
        m_Click_Blocked.Press(1);
        ClickSound();
        StartExchange(1);
    }

    private async Routine GrantWeeklyPackage()
    {
        while (Patt_BuyTicket_Touch)
            await WaitUntil(() => !Patt_BuyTicket_Touch);
        StartExchange(2);
    }

    private void StartExchange(int type)
    {
        Patt_BuyTicket_Touch = true;
        Restart(ref Set_DrgDungeonTicketBuy_Coroutine, () => Set_Pattern_Dungeon_BuyTicket(type));
    }

    private async Routine Set_Pattern_Dungeon_BuyTicket(int Type)
    {
        var data = Pattern_DATA;
        var count = Type == 1 ? data.TicketBuy_1 : data.TicketBuy_2;
        var operation = Type == 1 ? PatternDungeonRequests.Ticket_Exchange_1 : PatternDungeonRequests.Ticket_Exchange_2;
        loading(1);
        var reply = await Server.Send(operation.With(count, Type, Run.purchasedProductID ?? ""));
        if (DungeonCommonReplies(reply))
            return;

        loading(0);
        var message = reply.Text switch
        {
            Words.Sleep => "새벽 6시~6시20분까지는 서버 백업 작업으로 이용이 불가능합니다.",
            PatternDungeonRequests.ServerDown => SlabMaintenance,
            Words.Error => "ERROR. 이 문구가 계속 나오면 고객센터로 문의 바랍니다.",
            PatternDungeonRequests.TicketLack => "보스 티켓이 부족합니다.",
            PatternDungeonRequests.MaxBuy => NotToday,
            PatternDungeonRequests.MaxBuy2 => NotThisWeek,
            Words.Ok => Bought,
            _ => null,
        };
        if (reply.Is(Words.Ok))
            Exchanged(Type);
        if (message is not null)
            alarm_msg_long(message);
        Invoke(Patt_BuyTicket_Touch_Off, 1);
    }

    /// <summary>What the server has just booked, on this side too.</summary>
    private void Exchanged(int type)
    {
        var data = Pattern_DATA;
        if (type == 1)
        {
            ob_boss._BossTicket -= SweepTicketOffers.PriceAfter(data.TicketBuy_1);
            data.TicketBuy_1++;
            data.SweepCount++;
            ob_boss.txt_Boss_Ticket.Text = $"x{ob_boss._BossTicket}";
        }
        else
        {
            data.TicketBuy_2++;
            _my_Jerun += SweepTicketOffers.PackageCubes;
            data.SweepCount += SweepTicketOffers.PackageSweepTickets;
        }
        ob_lobby.ShowPatternLobby();
    }

    private void Patt_BuyTicket_Touch_Off() => Patt_BuyTicket_Touch = false;
}
