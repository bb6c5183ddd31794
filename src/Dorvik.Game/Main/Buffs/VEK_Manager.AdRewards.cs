namespace Dorvik.Game;

// The eleven daily rewards beside the free diamonds. Without a package each takes a video and holds the board ten minutes.
public sealed partial class VEK_Manager
{
    private const string DragRefusal = "용림픽에서는 사용할 수 없습니다.";
    private const string AllClaimed = "이미 모든 보상을 획득 했습니다.";

    /// <summary>The row whose claim is under way, from 1; 0 for none.</summary>
    public int Show_AD_Num;

    /// <summary>A video was ready at the last claim.</summary>
    public bool reward_ready;

    private AdRewardRow[] AD_Item_Obj = [];

    private Routine? Get_ADReward_Coroutine,
        Get_ADRewardTotal_Coroutine;

    private BusyFlag Claiming => field ??= NewBusyFlag();

    private bool HasPackage => gm.package > 0;

    /// <summary>The claim-all button, which sends a player without a package to the shop.</summary>
    private Button Shop_TotalGetbtn =>
        field ??= new Button("", Tone.Buy, Go_NewbiShop, "icon/gift").Named("Shop_TotalGetbtn").High(92);

    public void Set_AD_ITEM()
    {
        if (AD_Item_Obj.Length == 0)
        {
            AD_Item_Obj =
            [
                .. AdReward.All.Select((reward, row) => new AdRewardRow(reward, () => Get_AD_Reward(row + 1))),
            ];
            var offers = gm.FreeDiamondBoard.Offers;
            offers.Add(new ScrollView(new Column(gap: 12).Holding(AD_Item_Obj)).Grow());
            offers.Add(Shop_TotalGetbtn.Anchored(Engine.Anchor.Across));
            offers.Active = true;
        }
        ShowAdRows();
        Shop_TotalGetbtn.Text = HasPackage ? "모두 받기" : "패키지 구매시 모두 받기";
    }

    public void Get_AD_Reward(int ADnum)
    {
        var reward = AdReward.Row(ADnum);
        if (Run.drag >= 1)
            alarm_msg(DragRefusal);
        else if (reward.IsUsedUp(Show_AD_Count))
            alarm_msg("이미 받은 보상 입니다.");
        else if (AD_Timer >= 1)
            alarm_msg($"{gamemanager.time_show(AD_Timer)} 후 보상 획득이 가능 합니다.");
        else if (!Claiming.IsHeld)
        {
            Show_AD_Num = ADnum;
            if (HasPackage)
                AD_Reward();
            else
            {
                reward_ready = true;
                gm.ShowRewardedAd(() => gm.do_reward(gamemanager.GoodsReward));
            }
        }
    }

    /// <summary>A video of this board has been watched to its end, or a package owner has asked.</summary>
    public void AD_Reward()
    {
        if (Show_AD_Num != 0)
            Restart(ref Get_ADReward_Coroutine, () => Get_ADReward(Show_AD_Num));
    }

    public void Go_NewbiShop()
    {
        if (Run.drag > 0)
            alarm_msg(DragRefusal);
        else if (!HasPackage)
        {
            gm.close_cr_panel();
            gm.menu_link(Mode.Shop);
        }
        else if (AdReward.All.All(reward => reward.IsUsedUp(Show_AD_Count)))
            alarm_msg_long(AllClaimed);
        else if (!Claiming.IsHeld)
            Restart(ref Get_ADRewardTotal_Coroutine, Get_ADRewardTotal);
    }

    /// <summary>Counts the wait down, a second at a time, from now on.</summary>
    public void P_AD_TimerTT()
    {
        CancelInvoke(AD_TimerTT);
        AD_TimerTT();
        InvokeRepeating(AD_TimerTT, 1, 1);
    }

    private void AD_TimerTT()
    {
        if (AD_Timer < 1)
        {
            CancelInvoke(AD_TimerTT);
            return;
        }
        AD_Timer--;
        ShowAdRows();
    }

    private void ShowAdRows()
    {
        foreach (var (row, reward) in AD_Item_Obj.Zip(AdReward.All))
            row.Show(Show_AD_Count[Array.IndexOf(AdReward.All, reward)], AD_Timer);
    }

    private async Routine Get_ADReward(int number)
    {
        using var busy = Claiming.Hold(showIndicator: true);
        var reply = (await Server.Send(AdRewardRequests.Get_ADReward.With(number))).AsOtherLogin(
            Words.NotCode,
            Words.KeyError
        );
        if (Lost(reply))
            return;
        if (reply.Is(AdRewardRequests.TooSoon))
        {
            alarm_msg($"{gamemanager.time_show(AD_Timer)} 후 보상 획득이 가능 합니다.");
            return;
        }
        if (reply.Is(AdRewardRequests.AtLimit))
        {
            alarm_msg("이미 받은 보상 입니다.");
            return;
        }
        if (RefusedAtLength(reply, AdRefusals) || !Accept(reply, Words.Ok, Silent))
            return;

        var reward = AdReward.Row(number);
        Credit(reward);
        alarm_msg_long(reward.Claimed);
        Show_AD_Count[number - 1]++;
        Show_AD_Num = 0;
        if (HasPackage)
        {
            AD_Timer = 0;
            ShowAdRows();
        }
        else
        {
            AD_Timer = AdRewardRequests.WaitSeconds;
            P_AD_TimerTT();
        }
    }

    private async Routine Get_ADRewardTotal()
    {
        using var busy = Claiming.Hold(showIndicator: true);
        var reply = (await Server.Send(AdRewardRequests.Get_ADRewardTotal.With())).AsOtherLogin(
            Words.NotCode,
            Words.KeyError
        );
        if (Lost(reply))
            return;
        if (reply.Is(AdRewardRequests.AtLimit))
        {
            alarm_msg_long(AllClaimed);
            return;
        }
        if (
            RefusedAtLength(reply, AdRefusals)
            || !Accept(reply, fields => (Ok: fields.Text(), Diamonds: fields.Int(0, 8)), out var paid, Silent)
            || paid.Ok != Words.Ok
        )
            return;

        var diamondRow = AdReward.All[0];
        if (!diamondRow.IsUsedUp(Show_AD_Count))
            for (var n = 0; n < paid.Diamonds; n++)
            {
                Credit(diamondRow);
                Show_AD_Count[0]++;
            }
        foreach (var (index, reward) in AdReward.All.Index().Skip(1))
            if (Show_AD_Count[index] == 0)
            {
                Credit(reward);
                Show_AD_Count[index] = 1;
            }
        alarm_msg_long("모든 보상을 획득 했습니다.");
        Show_AD_Num = 0;
        ShowAdRows();
    }

    /// <summary>
    /// Whether the reply is lost. The server may have paid the shrimp or the dog honey that the next save would write over:
    /// nothing more is saved, and the record is loaded again.
    /// </summary>
    private bool Lost(Reply reply)
    {
        if (reply.Failed)
            gm.ReloadAfterLostReply(gamemanager.GrantUnknown);
        return reply.Failed;
    }

    /// <summary>Adds what the main scene keeps of a reward; the server has booked it already.</summary>
    private void Credit(AdReward reward)
    {
        if (!reward.InTheMainScene)
            return;
        if (reward.Goods is { } goods)
            gm.Receive(goods, reward.Amount);
        else
            gm.free_medal += (int)reward.Amount;
        gm.property_show(Counters.Pets);
    }

    /// <summary>The refusals that both claims share, each told at length.</summary>
    private static readonly (string Word, string Message)[] AdRefusals =
    [
        (Words.Sleep, "서버 백업으로 5시50분 ~ 6시10분까지\n이용하실 수 없습니다."),
        ("SLEEP2", "보상 초기화 작업으로 23시58분 ~ 0시 2분 까지\n이용하실 수 없습니다."),
        ("CLOSE", "현재 서버 점검중 입니다.\n카페 공지사항을 참고해 주세요."),
        ("LACK", "재화가 부족 합니다."),
    ];
}
