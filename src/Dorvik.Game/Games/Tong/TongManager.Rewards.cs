using Dorvik.Balance;

namespace Dorvik.Game;

// Taking a play's cards, resetting the play count with a ticket, the shop's two packs, and leaving.
public sealed partial class TongManager
{
    public const string NothingGathered = "받을 수 있는 보상이 없습니다.";
    public const string NotNow = "지금 보상을 받을 수 없습니다.";
    public const string NoReward = "받을 보상이 없습니다.";
    public const string CountZero = "총 플레이 횟수가 0회 입니다.";
    public const string NoTicket = "초기화권이 부족합니다.";
    public const string CountReset = "누적 횟수가 초기화 되었습니다.";

    public TongRewardPanel RewardPanel =>
        field ??= Layers.Panels.Put(new TongRewardPanel(ExitRewardPanel).Named("RewardPanel"));

    public ConfirmDialog InitWindow =>
        field ??= Layers.Popups.Put(
            new ConfirmDialog(
                "누적 횟수 초기화",
                "초기화권 1장을 사용하여 누적 횟수를 0회로 초기화 하시겠습니까?",
                PlayCountInitBtn,
                () => Show_InitWindow(1),
                "초기화"
            ).Named("InitWindow")
        );

    public TongShopWindow Shop =>
        field ??= Layers.Popups.Put(new TongShopWindow(() => ShowShop(1), BuyPack).Named("Shop"));

    /// <summary>The cards of each kind that the last reward drew; cleared once shown.</summary>
    public int[] CardResult { get; } = new int[TongDataReply.Kinds];

    private Routine? GetReward_Coroutine,
        BuyInit_Coroutine,
        Buy1100_Coroutine,
        Buy11000_Coroutine;

    public void Get_RewardBtn()
    {
        if (GameState == TongGameState.None)
            return;
        if (GetRewardAmount == 0)
            alarm_msg_long(NothingGathered);
        else if (Is_KnifePlay)
            alarm_msg_long(NotNow);
        else
            Restart(ref GetReward_Coroutine, GetReward);
    }

    private async Routine GetReward()
    {
        if (await Send(TongRequests.GetReward.With()) is not { } reply)
            return;
        if (reply.Is(TongRequests.MultiError, TongRequests.CountError))
        {
            alarm_msg_long(NoReward);
            return;
        }
        if (!reply.TryParse(fields => TongRewardReply.Read(fields.Whole), out var reward))
            return;

        for (var kind = 0; kind < TongDataReply.Kinds; kind++)
        {
            CardResult[kind] = (int)reward.Won[kind];
            My_Card.SetCard(kind, reward.Totals[kind]);
        }
        RewardPanel.Show(CardResult);
        Array.Clear(CardResult);
    }

    /// <summary>Closing the reward: a new barrel, and the data anew.</summary>
    public void ExitRewardPanel()
    {
        RewardPanel.Active = false;
        PlayInit();
        PlayerDataLoad();
    }

    /// <summary>0 opens the reset window, unless there is nothing to reset or a play runs; anything else closes it.</summary>
    public void Show_InitWindow(int num)
    {
        if (num != 0)
        {
            InitWindow.Active = false;
            return;
        }
        if (ResetRefused())
            return;
        InitWindow.ShowInFront();
    }

    /// <summary>The reset window's confirmation.</summary>
    public void PlayCountInitBtn()
    {
        if (!ResetRefused())
            Buy_InitItem();
    }

    private bool ResetRefused()
    {
        if (TotalCount == 0)
            alarm_msg_long(CountZero);
        else if (IsPlay)
            alarm_msg_long(InPlay);
        else
            return false;
        return true;
    }

    public void Buy_InitItem() => Restart(ref BuyInit_Coroutine, Buy_Init);

    private async Routine Buy_Init()
    {
        if (await Send(TongRequests.InitPlayCount.With("")) is not { } reply || BookRefused(reply))
            return;
        TotalCount = 0;
        ShowTotalCount();
        My_Reset--;
        ShowProperty();
        StartBtnShow();
        alarm_msg_long(CountReset);
        Show_InitWindow(1);
    }

    /// <summary>The two words that a reset or a pack's grant is refused with.</summary>
    private bool BookRefused(Reply reply)
    {
        if (reply.Is(TongRequests.BuyFail))
            alarm_msg_long(CountZero);
        else if (reply.Is(TongRequests.NoTicket))
            alarm_msg_long(NoTicket);
        else
            return false;
        return true;
    }

    /// <summary>0 opens the shop, unless a play runs; anything else closes it.</summary>
    public void ShowShop(int num)
    {
        if (num != 0)
        {
            Shop.Active = false;
            return;
        }
        if (IsPlay)
        {
            alarm_msg_long(InPlay);
            return;
        }
        Shop.ShowInFront();
    }

    /// <summary>A pack's price button: the store sells it, and its confirmation asks the server for the grant.</summary>
    private void BuyPack(TongPack pack) =>
        Purchase(
            pack.Name,
            pack.Price,
            () =>
            {
                Run.purchasedProductID = pack.ProductId;
                if (pack.Number == 1)
                    Set_Buy1();
                else
                    Set_Buy2();
            },
            $"tong/pack{pack.Number}"
        );

    public void Set_Buy1() => Restart(ref Buy1100_Coroutine, () => Buy_Pack(1));

    public void Set_Buy2() => Restart(ref Buy11000_Coroutine, () => Buy_Pack(2));

    private async Routine Buy_Pack(int number)
    {
        var request = TongRequests.BuyPack[number - 1].With(Run.purchasedProductID);
        if (await Send(request) is not { } reply || BookRefused(reply))
            return;
        var fields = reply.Text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        if (fields is not [var cubes, var resets, ..] || !BigInt.TryParse(cubes, out var cube))
            return;
        if (!int.TryParse(resets, out var tickets))
            return;
        (MyCube, My_Reset) = (cube, tickets);
        ShowProperty();
        StartBtnShow();
        alarm_msg_long(TongBalance.Packs[number - 1].Bought);
        Run.purchasedProductID = "";
    }

    /// <summary>Home, unless a play runs that has not failed: its reward is to be taken first.</summary>
    public override void Go_Main()
    {
        if (IsPlay && GameState != TongGameState.Fail)
        {
            alarm_msg_long(InPlay);
            return;
        }
        Fail_Go_Main();
    }

    /// <summary>Home behind the moon, whatever the play.</summary>
    public void Fail_Go_Main() => base.Go_Main();

    public override void ServerLoad_Fail2() => Fail_Go_Main();

    /// <summary>The reset button's colours: dim with no plays to reset.</summary>
    public void TotalCountInit_Btn_Color(int count) =>
        Board.TotalCountInit_Btn.Shade = count < 1 ? Color.Bytes(89, 89, 89) : Color.Bytes(255, 81, 162);
}
