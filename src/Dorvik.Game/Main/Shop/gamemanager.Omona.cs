/*
 * Sells the four packs in order: the first place in special_package that is still 0 decides which
 * pack is offered, and a later pack is refused until then. Buy buttons in either kind of window go
 * to purchase_item, which asks OmonaRefusal, then the store, and through BuyPackage starts
 * Server_BuyOmonaPackage. Once the server agrees, the windows close and GrantOmona records the
 * pack and credits its contents. Packs count from 1, tabs and the pack tables from 0.
 */
namespace Dorvik.Game;

// The four Omona packs: their window, and the pop-ups that offer the first three.
public sealed partial class gamemanager
{
    /// <summary>From this stage on, a lost boss fight may bring an offer.</summary>
    private const int FirstOfferStage = 41;

    private static readonly string[] OmonaGrantNames = ["어머나팩", "어머나또팩", "어구머니나팩", "원모어타임팩"];

    private OmonaWindow? New_Omona_Panel;

    /// <summary>The first pack that is not owned, from 1; 5 when all are.</summary>
    private int NextOmonaPack => Array.IndexOf(special_package, 0, 1);

    /// <summary>
    /// Packs are bought in order, so testing the last one is enough: while it is missing, there is
    /// something left to sell.
    /// </summary>
    private bool SellsOmona => Run.drag == 0 && special_package[ShopPacks.Omona.Count] == 0;

    private string OmonaGradePreview =>
        GradeStep("무기", gacha_weapon_level, Lotto_Weapon_Cal(gacha_weapon_count + ShopPacks.OmonaDraws))
        + "\n"
        + GradeStep("갑옷", gacha_armor_level, Lotto_Armor_Cal(gacha_armor_count + ShopPacks.OmonaDraws));

    /// <summary>1 opens the window; any other value closes it.</summary>
    public void SetOmonaPackage(int num)
    {
        // Closing comes before the boss check, so it also works during a boss fight, and does
        // nothing if the window was never built.
        if (num != 1)
        {
            New_Omona_Panel?.Active = false;
        }
        else if (boss)
        {
            alarm_msg(NotDuringBoss);
        }
        else
        {
            New_Omona_Panel ??= Layers.Popups.Put(new OmonaWindow(Show_OmonaPack, BuyOmona, () => SetOmonaPackage(0)));
            New_Omona_Panel.ShowInFront();
            // Needs the field set above, because Show_OmonaPack reaches the window through it.
            OmonaInit(New_Omona_Panel);
        }
    }

    /// <summary>Offers the first pack that is not owned.</summary>
    public void show_special_pack()
    {
        if (boss)
        {
            alarm_msg(NotDuringBoss);
            return;
        }
        if (PopupOf(NextOmonaPack) is not { } popup)
            return;

        if (Run.mode == Mode.Draws)
            menu_link(Mode.Draws);
        if (Run.drag == 0)
            OpenPopup(popup);
    }

    /// <summary>Every other lost boss fight brings the offer, but each pack's only once on a device.</summary>
    public void show_special_pack_after_boss(bool lost)
    {
        var shown = $"sp{NextOmonaPack}_shown";
        if (!lost || Random.Between(1, 2) != 1 || PopupOf(NextOmonaPack) is not { } popup)
            return;
        if (Run.drag != 0 || Run.mon_lv < FirstOfferStage || boss || Stage.Settings.GetInt(shown) != 0)
            return;

        // Marked only once every test has passed, so a failed draw or a stage below 41 does not
        // use up the offer.
        Stage.Settings.Set(shown, 1);
        Stage.Settings.Save();
        OpenPopup(popup);
    }

    /// <summary>Grants pack 1 to 3 with the contents that it was first sold with.</summary>
    public void BuyOmonaPackage_Complete(int pack)
    {
        close_cr_panel();
        GrantOmona(pack, ShopPacks.EarlierOmona[pack - 1]);
    }

    /// <summary>
    /// Pack 2 gives SpecialPack1 + 1, so the three modes must stay consecutive. Pack 4, and 5 for
    /// all owned, give null: no pop-up.
    /// </summary>
    private static Mode? PopupOf(int pack) => pack is >= 1 and <= 3 ? Mode.SpecialPack1 + (pack - 1) : null;

    private static string GradeStep(string gear, int now, int then) =>
        $"{gear} 뽑기 등급 <color=red>{now}</color>등급 >>> <color=red>{then}</color>등급";

    private void SetUpSpecialPacks()
    {
        foreach (var tab in Enumerable.Range(0, 3))
        {
            var popup = Mode.SpecialPack1 + tab;
            var window = new Lazy<OmonaWindow>(() =>
                Layers.Popups.Put(new OmonaWindow(choose: null, BuyOmona, () => ClosePopup(popup, under: Mode.Home)))
            );
            AddMenu(popup, () => window.Value, () => window.Value.Show(tab, OmonaGradePreview));
        }
    }

    private void OmonaInit(OmonaWindow window)
    {
        foreach (var (tab, button) in window.OmonaTap.Buttons.Index())
            button.Active = special_package[tab + 1] == 0;
        // With all four owned the next pack is 5; the cap makes it 4, which is tab 3, the last.
        Show_OmonaPack(Math.Min(NextOmonaPack, ShopPacks.Omona.Count) - 1);
    }

    private void Show_OmonaPack(int num) => New_Omona_Panel?.Show(num, OmonaGradePreview);

    private void BuyOmona(int pack) => purchase_item(PurchaseCode.Omona[pack - 1]);

    /// <summary>
    /// With only pack 1 owned, asking for pack 3 compares 2 &lt; 3 and names pack 2, at index 1.
    /// </summary>
    private string? OmonaRefusal(int pack) =>
        NextOmonaPack < pack ? $"{ShopPacks.Omona[pack - 2].Name}를 먼저 구매해야 합니다."
        : special_package[pack] != 0 ? AlreadyBought
        : null;

    private async Routine Server_BuyOmonaPackage(int pack)
    {
        var reply = await Server.Send(ShopRequests.BuyOmona[pack - 1].With(Run.purchasedProductID));
        var failure = special_package[pack] != 0 ? AlreadyBought : GrantFailed;
        if (Granted(reply, failure, otherLogin: pack == 1 ? 24 : 25))
            New_BuyOmonaPackage_Complete(pack);
    }

    private void New_BuyOmonaPackage_Complete(int pack)
    {
        SetOmonaPackage(0);
        // The purchase may have started in the pop-up instead of the window. For pack 4 PopupOf is
        // null, which equals no mode.
        if (Run.mode == PopupOf(pack))
            ClosePopup(Run.mode, under: Mode.Home);
        GrantOmona(pack, ShopPacks.Omona[pack - 1].Items);
    }

    /// <summary>
    /// Ownership is recorded first, because CompleteGrant refreshes the home button from SellsOmona
    /// and then saves.
    /// </summary>
    private void GrantOmona(int pack, PackItem[] items)
    {
        ShopPacks.OwnOmona(Record, pack);
        CompleteGrant(items, $"{OmonaGrantNames[pack - 1]} 구매 처리 완료");
    }
}
