namespace Dorvik.Game;

// The server's help and ranking pages, and the links that leave the game.
public sealed partial class gamemanager
{
    private const int RaidHelpVersion = 6;

    private Dialog? webViewObject;

    /// <summary>Opens a page by its code, in place of the open one.</summary>
    public void webview_on(int wc)
    {
        if (wc == 1 && Run.drag == 0)
        {
            LoadFirstRanking();
            return;
        }

        CloseWebView();
        if (PageOf(wc) is not var (title, request, mode))
            return;

        if (wc == 1)
            HidePanel(Mode.Ranking);
        if (wc == 2)
            alarm[Alarm.Mailbox].Active = false;
        Run.mode = mode ?? Run.mode;

        webViewObject = Layers.Popups.Add(
            new Dialog(title, close_cr_panel, width: 1680, height: 980).Named("web_page")
        );
        webViewObject.ShowInFront();
        webViewObject.Body.Add(new WebView()).Load(request);
    }

    /// <summary>Takes the open page and its frame away. The caller sets the mode.</summary>
    public void CloseWebView()
    {
        webViewObject?.Remove();
        webViewObject = null;
    }

    /// <summary>A page without a mode of its own keeps that of the menu that opened it.</summary>
    private (string Title, Request Request, Mode? Mode)? PageOf(int wc) =>
        wc switch
        {
            1 => ("랭킹", PageRequests.DragRanking, Mode.DragRankingPage),
            2 => ("선물함", PageRequests.MailboxList, null),
            3 => ("랭킹", PVP_TYPE == 1 ? PageRequests.DuelRanking : PageRequests.MasterDuelRanking, null),
            4 => ("도움말", PageRequests.DuelHelp, null),
            5 => ("도움말", Run.drag < 1 ? PageRequests.DrawHelp : PageRequests.DragDrawHelp, null),
            6 => ("도움말", PageRequests.DragHelp, Mode.DragHelpPage),
            7 => ("랭킹", PageRequests.DragRanking.With().Set("GameMode", 1), Mode.DragEntryRankingPage),
            8 => ("도움말", PageRequests.PetHelp, Mode.PetHelpPage),
            9 => ("도움말", PageRequests.PetStageHelp.With(pm.m_Pet_NowStage), Mode.PetStageHelpPage),
            10 => ("도움말", PageRequests.RaidHelp.With(RaidHelpVersion), Mode.RaidHelpPage),
            11 => ("도움말", PageRequests.GirlfriendHelp, Mode.GirlfriendHelpPage),
            20 => ("도움말", PageRequests.TreasureHelp, Mode.TreasureHelpPage),
            21 => ("도움말", PageRequests.TileHelp, Mode.TileHelpPage),
            _ => null,
        };
}
