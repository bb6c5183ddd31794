using Dorvik.Balance;

namespace Dorvik.Game;

// The lobby around the flight: the boards refreshed every 5 s, the nogari shop with the family's reset, the video
// ticket and the help.
public sealed partial class NogariManager
{
    public const string RefreshPeriodName = nameof(Roby_Data_Refresh_Server);
    public const double RefreshSeconds = 5;

    public NogariRanking Ranking => field ??= Layers.Board.Add(new NogariRanking(this));

    public NogariLobbyButtons LobbyButtons => field ??= Layers.Board.Add(new NogariLobbyButtons(this));

    public NogariShopWindow p_Shop_Nogari_Panel_Back => field ??= Layers.Popups.Put(new NogariShopWindow(this));

    private Routine? co_RANK_GET_DATA_Coroutine,
        co_NOGARI_BUY_Coroutine,
        co_NOGARI_RESET_BUY_Coroutine,
        co_VIDEO_CHECK_Coroutine,
        co_VIDEO_END_Coroutine;

    private void SetUpLobby()
    {
        Ranking.Anchored(Engine.Anchor.LeftEdge, (30, 110, 0, 30)).Wide(600);
        LobbyButtons.Anchored(Engine.Anchor.TopRight, (0, 130, 30, 0));
        Started += () =>
        {
            Roby_Data_Refresh_Server();
            InvokeRepeating(Roby_Data_Refresh_Server, RefreshSeconds, RefreshSeconds);
            InvokeRepeating(ClearField, 0, 0.1);
        };
    }

    /// <summary>The price that the shop's label shows: the next purchase alone, the next reset in the family.</summary>
    private long NextPriceShown =>
        Mode.Family ? NogariPrices.Reset(m_Today_Buy_Count) : Mode.Prices.Purchase(m_Today_Buy_Count);

    /// <summary>The boards step aside while a fish drops and flies, so that the whole field shows.</summary>
    private void ClearField() => Ranking.Active = !(anti_touch || Playing);

    public void btn_Rank_Best_Action() => Ranking.Show(Ranking.p_Base_Best_Parent);

    public void btn_Rank_200m_Action() => Ranking.Show(Ranking.p_Base_200_Parent);

    /// <summary>Alone only; the family has no 100 m board.</summary>
    public void btn_Rank_100m_Action()
    {
        if (!Mode.Family)
            Ranking.Show(Ranking.p_Base_100_Parent);
    }

    public void Roby_Data_Refresh_Server() => Restart(ref co_RANK_GET_DATA_Coroutine, RANK_GET_DATA);

    private async Routine RANK_GET_DATA()
    {
        var reply = await Server.Send(Mode.GET_RANK_DATA.With());
        loading(2);
        if (CommonFailure(reply))
            return;
        if (reply.Is(Words.Sleep, Words.Sleep2))
        {
            alarm_msg(
                reply.Is(Words.Sleep2) ? Sleep2Text
                : Mode.Family ? "23시 50분~0시 5분까지는 정산 작업으로\n이용하실 수 없습니다."
                : SleepText
            );
            Invoke(go_ddak, 1);
            return;
        }
        var records = NogariRankReply.Read(reply.Text, badges: Mode.Family);
        Fill(Ranking.p_Best_Parent, records, 0);
        if (!Mode.Family)
            Fill(Ranking.p_100_Parent, records, NogariRankReply.Rows);
        Fill(Ranking.p_200_Parent, records, 2 * NogariRankReply.Rows);
    }

    /// <summary>Fills a board from its records; a row whose record is missing or unreadable keeps what it shows.</summary>
    private static void Fill(Column board, NogariRankReply.Row?[] records, int first)
    {
        for (var i = 0; i < NogariRankReply.Rows && first + i < records.Length; i++)
            if (records[first + i] is { } row)
                NogariRanking.RowOf(board, i).Show(row);
    }

    /// <summary>Opens the shop while no play runs.</summary>
    public void Open_p_Shop_Nogari_Panel_Back()
    {
        if (anti_touch || m_Game_Type is not (0 or 3))
            return;
        p_Shop_Nogari_Panel_Back.t_Need_Dia.Text = "x" + NextPriceShown;
        p_Shop_Nogari_Panel_Back.ShowInFront();
    }

    public void Open_p_Shop_Nogari_Panel_Back_Close() => p_Shop_Nogari_Panel_Back.Active = false;

    /// <summary>Buys nogari; the server judges the price and the day's cap.</summary>
    public void Btn_NOGARI_BUY()
    {
        if (TakeClick(1))
            Restart(ref co_NOGARI_BUY_Coroutine, NOGARI_BUY);
    }

    private async Routine NOGARI_BUY()
    {
        var reply = await Server.Send(Mode.NOGARI_BUY.With());
        loading(2);
        if (CommonFailure(reply))
            return;
        if (reply.Is(NogariWords.Already))
            alarm_msg("하루 1회만 구매 가능합니다.");
        else if (reply.Is(NogariWords.NoDia))
            alarm_msg("다이아가 부족합니다.");
        else if (reply.Is(Words.Ok))
        {
            alarm_msg("노가리 구매가 완료되었습니다.");
            m_My_Nogari += Mode.Prices.PurchaseNogari;
            m_My_Dia -= Mode.Prices.Purchase(m_Today_Buy_Count);
            if (!Mode.Family)
            {
                // The family's count is of resets, which a purchase leaves alone.
                m_Today_Buy_Count++;
                p_Shop_Nogari_Panel_Back.t_Need_Dia.Text = "x" + NextPriceShown;
            }
            Right_Top_Info();
        }
        else
            alarm_msg("알 수 없는 에러 발생\n" + reply.Text);
    }

    /// <summary>The family's reset of the day's paid plays: refused here up to three of them.</summary>
    public void Btn_NOGARI_RESET_BUY()
    {
        if (m_Nogari_PlayCount <= NogariPrices.ResetAfterPlays)
        {
            alarm_msg("플레이 횟수가 3회 이하일 경우 리셋을 할 수 없습니다.");
            return;
        }
        if (TakeClick(1))
            Restart(ref co_NOGARI_RESET_BUY_Coroutine, NOGARI_RESET_BUY);
    }

    private async Routine NOGARI_RESET_BUY()
    {
        var reply = await Server.Send(NogariGuildRequests.NOGARI_RESET_BUY.With());
        loading(2);
        if (CommonFailure(reply))
            return;
        if (reply.Is(NogariWords.NoBit))
            alarm_msg("비뜨코인이 부족합니다.");
        else if (reply.Is(Words.Ok))
        {
            alarm_msg("노가리 날린 횟수가 리셋되었습니다.");
            m_My_Dia -= NogariPrices.Reset(m_Today_Buy_Count);
            m_Today_Buy_Count++;
            p_Shop_Nogari_Panel_Back.t_Need_Dia.Text = "x" + NextPriceShown;
            (m_Free_Ticket, m_Nogari_PlayCount) = (1, 0);
            Right_Top_Info();
        }
        else
            alarm_msg("알 수 없는 에러 발생\n" + reply.Text);
    }

    /// <summary>Asks for the day's video ticket.</summary>
    public void Nogari_AD()
    {
        if (TakeClick(1))
            VIDEO_CHECK_SERVER();
    }

    public void VIDEO_CHECK_SERVER() => Restart(ref co_VIDEO_CHECK_Coroutine, VIDEO_CHECK);

    public void VIDEO_END_SERVER() => Restart(ref co_VIDEO_END_Coroutine, VIDEO_END);

    private string VideoGranted => $"노가리 {Mode.Prices.VideoNogari}마리를 획득하였습니다.";

    private async Routine VIDEO_CHECK()
    {
        var reply = await Server.Send(Mode.VIDEO_CHECK.With());
        loading(2);
        if (CommonFailure(reply))
            return;
        if (reply.Is(NogariWords.Already))
            alarm_msg_long("하루 1회만 가능합니다.");
        else if (reply.Is(NogariWords.Package))
            GrantVideo();
        else if (reply.Is(NogariWords.Ad))
            // The platform's video is always loaded; only its earned end claims the ticket, in this scene.
            ShowRewardedAd(VIDEO_END_SERVER);
    }

    private async Routine VIDEO_END()
    {
        var reply = await Server.Send(Mode.VIDEO_END.With());
        loading(2);
        if (CommonFailure(reply))
            return;
        if (reply.Is(NogariWords.Already))
            alarm_msg_long("하루 1회만 가능합니다.");
        else if (reply.Is(Words.Ok))
            GrantVideo();
    }

    private void GrantVideo()
    {
        alarm_msg(VideoGranted);
        m_My_Nogari += Mode.Prices.VideoNogari;
        Right_Top_Info();
    }

    /// <summary>The help: the rules and the rewards, in the family with the jackpot as it stands.</summary>
    public void Help_Msg()
    {
        if (anti_touch)
            return;
        Popup_Scroll(Mode.Family ? NogariRewards.FamilyHelp((long)m_Jackpot) : NogariRewards.SoloHelp());
    }
}
