/*
 * Shows growth and free packages in one shared window and completes their purchase.
 * BuyGrowthPackageWindow turns a purchase code into a package number, turns away what is owned,
 * checks what must be bought first, and notes the code in shownPackage for the buy button. After
 * the server grants a request, package or Free_package takes the new number, and
 * CompleteLadderGrant hands over the items and closes the window. Numbers up to those two counters
 * count as bought.
 */
namespace Dorvik.Game;

// The ladder of growth packages, and the free packages that open along it.
public sealed partial class gamemanager
{
    private const int CloseGrowthWindow = 999;

    private const string RelicNote =
        "\n<size=30>(구슬 유물은 구매 시 레벨이 바로 올라가며, 구매 후 만렙이 초과되는 경우에는 수량으로 지급됩니다.)</size>";

    /// <summary>The <see cref="GameScene._Other_Login_Code"/> of each package's request.</summary>
    private static readonly int[] PackageLoginCodes = [26, 27, 28, 29, 30, 31, 31, 32, 32, 32];

    /// <summary>The package in the window may not be bought yet.</summary>
    public bool GrowthPackageCheck;

    /// <summary>The purchase code of the package in the window; 0 while that is closed.</summary>
    private int shownPackage;

    /// <summary>
    /// The buy action reads shownPackage at the press, which lets one window serve each package in
    /// turn.
    /// </summary>
    private GrowthPackageWindow GrowthPackage_Window =>
        field ??= Layers.Popups.Put(
            new GrowthPackageWindow(() => purchase_item(shownPackage), () => BuyGrowthPackageWindow(CloseGrowthWindow))
        );

    /// <summary>Opens the window on the package of a purchase code; 999 closes it.</summary>
    public void BuyGrowthPackageWindow(int num)
    {
        // Cleared first, so the early returns below don't leave the flag from the package shown
        // before.
        GrowthPackageCheck = false;
        if (num == CloseGrowthWindow)
        {
            (GrowthPackage_Window.Active, shownPackage) = (false, 0);
            return;
        }

        // Free packages start at PurchaseCode.Free + 1, hence the strict comparison; the closing
        // code must be handled before this split because it names no package.
        var free = num > PurchaseCode.Free;
        var number = free ? num - PurchaseCode.Free : num;
        if ((free ? Free_package : package) >= number)
        {
            alarm_msg_long("이미 구매한 상품 입니다.");
            return;
        }

        // Growth package 5 needs 4, while a free one looks its need up. Growth package 1 needs 0,
        // which package can't fall below in normal play, so Growth[needed - 1] isn't read for it.
        var needed = free ? ShopPacks.FreeNeeds[number - 1] : number - 1;
        GrowthPackageCheck = package < needed;
        if (GrowthPackageCheck)
            alarm_msg(
                ShopPacks.Growth[needed - 1].Name
                    + (free ? "를 구매해야 구매가 가능합니다." : "를 먼저 구매해야 합니다.")
            );

        var pack = (free ? ShopPacks.Free : ShopPacks.Growth)[number - 1];
        var title = pack.Name + (pack.Items.OfType<RelicLevels>().Any() ? RelicNote : "");
        shownPackage = num;
        GrowthPackage_Window.Show(
            pack,
            title,
            free ? $"{ShopPacks.Growth[needed - 1].Name} 구매 선물" : PerksOf(number)
        );
        // A package whose requirement is unmet still opens for viewing, but with the buy button
        // off.
        GrowthPackage_Window.Buy.Interactable = !GrowthPackageCheck;
        GrowthPackage_Window.ShowInFront();
    }

    public void Set_GrowthPackage() =>
        ShopWindow.GrowthPackage.Show(package, Free_package, onSale: Run.drag != DragWithoutPackages);

    private string PerksOf(int number) =>
        $"공격력 <color=yellow>{GameUtil.num_showD(GrowthPackages.Attack(number, Run.drag > 0))}배</color>\n"
        + $"골드 <color=yellow>{GameUtil.num_show(GrowthPackages.Gold(number))}배</color>\n"
        + "버프 3종 상시 적용\n광고 없이 보상 즉시 지급";

    private async Routine Server_BuyPackage(int number)
    {
        var reply = await Server.Send(ShopRequests.BuyPackage[number - 1].With(Run.purchasedProductID));
        // The ladder moves only when Granted accepts the reply; otherwise package keeps its old
        // number and no items are handed out.
        if (Granted(reply, GrantFailed, PackageLoginCodes[number - 1]))
            BuyPackage_Complete(number);
    }

    private void BuyPackage_Complete(int number)
    {
        package = number;
        if (number == 1)
        {
            // Switches on indexes 1, 2 and 3 and leaves index 0 as it was. Only the first package
            // does this.
            buff_type.AsSpan(1, 3).Fill(true);
            vek_m.AD_Timer = 0;
        }
        CompleteLadderGrant(
            ShopPacks.Growth[number - 1],
            number == ShopPacks.Growth.Count ? "핵막장팩" : $"{number}번팩"
        );
    }

    private async Routine Server_BuyPackageFree(int number)
    {
        if (ShopBusy.IsHeld)
            return;

        // Held until the routine ends, whichever way it leaves, so a second press during the
        // request returns at the check above.
        using var busy = ShopBusy.Hold();
        var pack = ShopPacks.Free[number - 1];
        // Collects the level cap of each relic the pack raises, in the pack's order, and sends
        // them along with the request.
        var caps = pack.Items.OfType<RelicLevels>().SelectMany(gift => gift.Relics).Select(RelicCaps._Art_Max_Lv);
        var reply = await Server.Send(ShopRequests.BuyPackageFree[number - 1].With(caps));
        if (!Granted(reply, GrantFailed, otherLogin: 27))
            return;

        Free_package = number;
        CompleteLadderGrant(pack, number == 1 ? "무료패키지" : $"무료패키지{number}");
        // Only free packages 1 and 2 need this extra save; it is started without waiting for its
        // end.
        if (number <= 2)
            _ = Start(Server_SaveArtSpData());
    }

    private void CompleteLadderGrant(Pack pack, string name)
    {
        CompleteGrant(pack.Items, $"{name} 구매 처리 완료");
        package_hand_show();
        // Closing also resets shownPackage to 0, so the bought package doesn't stay selected.
        BuyGrowthPackageWindow(CloseGrowthWindow);
    }
}
