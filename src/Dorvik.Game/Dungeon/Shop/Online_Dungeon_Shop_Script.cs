/*
 * Runs the bit-coin draws and opens and closes the two shop panels. A draw button goes through
 * StartBox, which prepares the result board, takes the click guard and starts a routine; the
 * routine sends its request through Draw and Sent, reads the reply, books coins, goods and counts,
 * and ends in Present. A null from Sent or Draw means that the case has been dealt with and the
 * caller just returns. The day's counts, indexed by box number, feed both the price sent and the
 * labels, so a count must rise before the labels are refreshed.
 */
using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// The bit-coin shop: the shop panel with the packages, and the play panel with the boxes and the two lands. Every
/// price is worked out from today's counts, sent as the request's "Need" and taken when the server accepts.
/// </summary>
public sealed partial class Online_Dungeon_Shop_Script : GameScript
{
    public const string NotInBossDungeons = Online_Dungeon_Upgrade_Script.NotInBossDungeons;
    public const string Backup = "새벽 6시~6시20분까지는 서버 백업 작업으로 이용이 불가능합니다.";
    public const string NewDayPrice = "자정이 지나서 필요 코인 수량이 변경되었습니다.\n재접속 후 이용 가능합니다.";
    public const string NoBit = "비뜨코인이 부족합니다.";
    public const string Bought = "구매완료";

    private readonly Online_Dungeon_Manager odm;

    /// <summary>
    /// One handle for each kind of draw; the paid and the free relic draw share the first.
    /// </summary>
    private Routine? co_LottoArt_Coroutine,
        co_LottoCube_Coroutine,
        co_LottoDalgona_Coroutine;

    public Online_Dungeon_Shop_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        // The panels receive this script while it is still being built. Their constructors may
        // keep its methods as handlers, but must not run one that needs a panel or board assigned
        // here.
        p_Shop_Panel = odm.Layers.Popups.Put(new ShopPanel(this));
        p_Shop_Panel2 = odm.Layers.Popups.Put(new PlayPanel(this));
        // Both result boards get the same close method, which hides the two of them whichever was
        // showing.
        _BeadArtBox_Board = odm.Layers.Popups.Put(new CraftResultBoard("_BeadArtBox_Board", Btn_LottoBeadArt_Close));
        box_result2 = odm.Layers.Popups.Put(new LandBoard(Btn_LottoBeadArt_Close));
    }

    public ShopPanel p_Shop_Panel { get; }

    public PlayPanel p_Shop_Panel2 { get; }

    /// <summary>The jar of the box draws.</summary>
    public CraftResultBoard _BeadArtBox_Board { get; }

    /// <summary>The six rows of a land's board.</summary>
    public LandBoard box_result2 { get; }

    public bool IsOpen => p_Shop_Panel.Active || p_Shop_Panel2.Active;

    /// <summary>
    /// The manager's own array, not a copy: raising an entry here changes the count that the
    /// manager holds.
    /// </summary>
    private int[] Counts => odm._shop_sc;

    /// <summary>
    /// Digits without group separators, whatever the player's culture: 12000 gives "12000".
    /// </summary>
    private static string Plain(long n) => n.ToString(CultureInfo.InvariantCulture);

    public void Open_Shop_Popup(int n) => Open(p_Shop_Panel, n, Refresh_Need_Bitcoin);

    public void Open_Play_Popup(int n) => Open(p_Shop_Panel2, n, Refresh_Play_Need_Bitcoin);

    /// <summary>
    /// An n of 1 opens the panel and any other value closes it; the windows pass 2. The refresh is
    /// handed in because each panel has its own labels.
    /// </summary>
    private void Open(Node panel, int n, Action refresh)
    {
        if (Run._Dungeon > 5)
        {
            alarm_msg(NotInBossDungeons);
            return;
        }
        odm.PlayClip(4);
        if (n == 1)
        {
            // Tested for opening alone, so the backup window does not keep an open panel from
            // being closed.
            if (odm._SleepTime)
            {
                alarm_msg(Online_Dungeon_Manager.BackupWindow);
                return;
            }
            // What is set from here on is reversed in the closing half below: field controls,
            // goods, Inven_Mode and PopupCheck. A change to one half needs its counterpart in the
            // other.
            odm.ShowFieldControls(false);
            panel.ShowInFront();
            odm.ShowGrowthGoods(true);
            odm.Inven_Mode = true;
            refresh();
            if (panel == p_Shop_Panel)
                Show_Shop_Type(0);
            odm.PopupCheck = true;
            return;
        }
        // Closing is ignored while the click guard is held, as it is just after a draw has
        // started.
        if (odm.m_Click_Blocked.IsHeld)
            return;
        odm.ShowFieldControls(true);
        panel.Active = false;
        // Read after this panel is switched off, so the goods stay visible only if the other panel
        // is still open.
        odm.ShowGrowthGoods(IsOpen);
        odm.Inven_Mode = false;
        odm.ShowAD();
        odm.PopupCheck = false;
    }

    public void Show_Shop_Type(int num)
    {
        // The same number picks the tab and the page, so captions and pages must keep one order:
        // bit-coin packages, weekly packages, draws.
        p_Shop_Panel.Tabs.Selected = num;
        p_Shop_Panel.Pages.Show(num);
    }

    /// <summary>The four prices, and the packages already bought.</summary>
    public void Refresh_Need_Bitcoin()
    {
        // Prices first, then the buttons: Zip pairs each button with the package at the same
        // position in ButtonPackages.
        WritePrices(p_Shop_Panel.NeedBit);
        foreach (var (button, package) in p_Shop_Panel.ShopBuyBtn.Zip(ShopPanel.ButtonPackages))
            if (PackageFlag(package) == 1)
            {
                button.Text = Bought;
                button.Interactable = false;
            }
    }

    public void Refresh_Play_Need_Bitcoin()
    {
        WritePrices(p_Shop_Panel2.Play_NeedBit);
        var free = p_Shop_Panel2.Free_PlayBtn;
        // A count of 0 leaves the free draw open; the caption then follows from the button's
        // state, so the two cannot disagree.
        free.Interactable = odm._shop_sc_Free < 1;
        free.Text = free.Interactable ? "일일 무료" : "뽑기 완료";
        p_Shop_Panel2.txt_LandResetCard.Text = $"{odm._LandResetCard}장";
        Refresh_Land2_Text_Count();
    }

    private void WritePrices(Label[] labels)
    {
        // Box numbers index the counts directly, but the labels start at 0, so the label of box 2
        // is labels[1]. The panels must list their tiles in box order.
        for (var box = BitShop.RelicBox; box <= BitShop.Land; box++)
            labels[box - 1].Text = Plain(BitShop.Price(box, Counts[box]));
    }

    public void ResetKey() => odm.m_Click_Blocked.Release();

    /// <summary>The currency board, and the way out of the result.</summary>
    public void ReloadGoods()
    {
        odm.ReloadGoodsBoard();
        _BeadArtBox_Board.Btn_Slot_OK.Active = true;
    }

    /// <summary>Takes the scene's click guard for half a second, or false while it is held.</summary>
    private bool Guard()
    {
        if (odm.m_Click_Blocked.IsHeld)
            return false;
        odm.m_Click_Blocked.Press(0.5);
        return true;
    }

    /// <summary>The place that the draws send.</summary>
    private object[] Place(long need) => [need, odm._Channel, Run._Dungeon, Run._Floor];

    /// <summary>
    /// The price is worked out once, when the routine is started, and travels as its argument. The
    /// amount sent and the amount taken later are therefore the same, even if a count changes
    /// during the wait.
    /// </summary>
    public void LottoBeadArt() =>
        StartBox(ref co_LottoArt_Coroutine, () => LottoBeadArt_Server(BitShop.Price(BitShop.RelicBox, Counts[1])));

    public void LottoBeadArt_Free() => StartBox(ref co_LottoArt_Coroutine, LottoBeadArt_Server_Free);

    public void LottoBeadCube() =>
        StartBox(ref co_LottoCube_Coroutine, () => LottoCube_Server(BitShop.Price(BitShop.CubeBox, Counts[2])));

    public void LottoBeadDalgona() =>
        StartBox(
            ref co_LottoDalgona_Coroutine,
            () => LottoDalgona_Server(BitShop.Price(BitShop.DalgonaBox, Counts[3]))
        );

    private void StartBox(ref Routine? handle, Func<Routine> request)
    {
        odm.PlayClip(4);
        _BeadArtBox_Board.Prepare();
        // A second click within the guard's half second starts no request.
        if (!Guard())
            return;
        Restart(ref handle, request);
    }

    /// <summary>
    /// A draw's or a land's reply, the spinner hidden; null when the network failed or another login took over, each
    /// handled as the scene does.
    /// </summary>
    private async Routine<Reply?> Sent(Request request)
    {
        var reply = await Server.Send(request);
        // Comes before the branches, so that the spinner also goes away on a failure or another
        // login.
        odm.loading(2);
        if (reply.Failed)
            odm.ServerLoad_Fail();
        else if (reply.Is(Words.OtherLogin, Words.KeyError))
            odm.OTHER_LOGIN();
        else
            return reply;
        return null;
    }

    /// <summary>The reply of a draw, or null when it is a refusal, which changes nothing.</summary>
    private async Routine<string?> Draw(Request request)
    {
        if (await Sent(request) is not { } reply)
            return null;
        // A refusal is matched on the whole text. Any other text goes back to the caller, which
        // has to check its form before booking anything.
        var refusal = reply.Text switch
        {
            Words.Sleep => Backup,
            BeadShopRequests.TimeError => NewDayPrice,
            BeadShopRequests.Max => "일일 참여 횟수가 초과되었습니다.",
            BeadShopRequests.NoBit => NoBit,
            _ => null,
        };
        if (refusal is not null)
        {
            alarm_msg(refusal);
            // StartBox prepared this board for a result; a refusal brings none, so it is put away.
            _BeadArtBox_Board.Active = false;
            return null;
        }
        return reply.Text;
    }

    private async Routine LottoBeadArt_Server(long need)
    {
        if (await Draw(BeadShopRequests.LottoArt.With(Place(need))) is not { } text)
            return;
        // Relic × 1000 + pieces, of a relic that the arrays hold.
        if (
            !long.TryParse(text, out var v)
            || v < 0
            || (int)(v / 1000) is not (>= 1 and <= Relics.Count)
            || v % 1000 == 0
        )
            return;
        // A reply of 3025 gives relic 3 and 25 pieces. The check above drops 3000, which has no
        // pieces, and 25, which would be relic 0.
        var (relic, pieces) = ((int)(v / 1000), v % 1000);
        // Takes the price that was sent. Working it out again after the count has risen could give
        // the next draw's price.
        odm._My_Bitcoin -= need;
        odm.ReloadGoodsBoard();
        odm.ob_art._BeadArt_Count[relic] += pieces;
        // Raised before the refresh, which writes the price of the next draw from this count.
        Counts[BitShop.RelicBox]++;
        Refresh_Play_Need_Bitcoin();
        odm._Ad_Show = true;
        odm.Homework_Clear(9);
        Present(Relics.Picture(relic), $"{Relics.Name(relic)} {pieces}개");
    }

    private async Routine LottoBeadArt_Server_Free()
    {
        // The free draw sends a need of 0 and takes no coins.
        if (await Draw(BeadShopRequests.LottoArtFree.With(Place(0))) is not { } text)
            return;
        // The reply is two numbers, of which the first only chooses the kind: "1#7" adds
        // FreeAmount levels to relic 7, "0#7" adds FreeAmount pieces. The amount itself is not in
        // the reply.
        var fields = text.Split('#');
        if (
            fields.Length != 2
            || !int.TryParse(fields[0], out var levels)
            || !int.TryParse(fields[1], out var relic)
            || relic is < 1 or > Relics.Count
        )
            return;
        odm.ReloadGoodsBoard();
        if (levels != 0)
            odm.ob_art._BeadArt[relic] += BitShop.FreeAmount;
        else
            odm.ob_art._BeadArt_Count[relic] += BitShop.FreeAmount;
        // Set before the refresh, which disables the free button once this is 1.
        odm._shop_sc_Free = 1;
        Refresh_Play_Need_Bitcoin();
        odm._Ad_Show = true;
        Present(Relics.Picture(relic), $"{Relics.Name(relic)} {BitShop.FreeAmount}개");
    }

    private async Routine LottoCube_Server(long need)
    {
        // The reply is the bare number of cubes; text that does not parse ends the draw with
        // nothing booked.
        if (await Draw(BeadShopRequests.LottoCube.With(Place(need))) is not { } text || !long.TryParse(text, out var n))
            return;
        odm._My_Bitcoin -= need;
        odm._my_Jerun += n;
        odm._Ad_Show = true;
        Counts[BitShop.CubeBox]++;
        Refresh_Play_Need_Bitcoin();
        Present("onlinedungeon/cube", $"큐브 {n}개");
    }

    private async Routine LottoDalgona_Server(long need)
    {
        if (
            await Draw(BeadShopRequests.LottoDalgona.With(Place(need))) is not { } text
            || !long.TryParse(text, out var n)
        )
            return;
        // The same order as the other paid draws: the balance and goods first, then the count,
        // then the labels that depend on it.
        odm._My_Bitcoin -= need;
        odm._My_Dalgona += n;
        odm._Ad_Show = true;
        Counts[BitShop.DalgonaBox]++;
        Refresh_Play_Need_Bitcoin();
        Present("onlinedungeon/dalgona2", $"달고나 {n}개");
    }

    private void Present(string picture, string text)
    {
        _BeadArtBox_Board.Play(picture, text, () => odm.PlayClip(2, 0.2f));
        // The delay holds back the confirm button while the board plays. For cubes and dalgona it
        // is also the step that brings the currency board up to date.
        Invoke(ReloadGoods, 1.5);
    }

    public void Btn_LottoBeadArt_Close()
    {
        odm.PlayClip(4);
        if (_Auto_Land_Play != 0)
            Btn_Auto_Land_Play();
        _BeadArtBox_Board.Active = false;
        box_result2.Active = false;
    }

    /// <summary>Whether a result shows: the back key closes it only once its way out shows.</summary>
    public bool ResultShowing => _BeadArtBox_Board.Active || box_result2.Active;

    /// <summary>
    /// Each board is tested together with its own button, so a confirm button left active on a
    /// hidden board does not count as settled.
    /// </summary>
    public bool ResultSettled =>
        (_BeadArtBox_Board.Active && _BeadArtBox_Board.Btn_Slot_OK.Active)
        || (box_result2.Active && box_result2.Btn_Slot_OK.Active);
}
