/*
 * Takes a purchase from the buy button to the booked goods. BuyBeadBitPackage and Open_Store both
 * refuse a package whose flag is already 1, then ask through a confirm box or the store.
 * RestartPackage runs the request under a handle of its own for each pair of type and package, and
 * Package turns the reply into a message or into BuyBeadPackage_Complete. Type 1 means paid in bit
 * coins and type 2 paid in the store; it decides whether the price is taken from the local
 * balance.
 */
namespace Dorvik.Game;

// The packages: 1 to 7 for bit coins, each once, and the weekly 11 to 13 granted after the store's purchase. Both
// end in one completion that books the contents here as the server booked them.
public sealed partial class Online_Dungeon_Shop_Script
{
    public const string PackageDone = "구매가 완료되었습니다.";

    /// <summary>
    /// Keyed by type and package, so that restarting one package's request leaves the handles of
    /// the others alone.
    /// </summary>
    private readonly Dictionary<(int Type, int Package), Routine?> packageRequests = [];

    /// <summary>The confirm code and question of each bit-coin package.</summary>
    public static readonly IReadOnlyDictionary<int, (int Code, string Question)> BitPackages = new Dictionary<
        int,
        (int, string)
    >
    {
        [1] = (BoxCode.Package1, "비뜨패키지 1을 구매하시겠습니까?"),
        [2] = (BoxCode.Package2, "비뜨패키지 2를 구매하시겠습니까?"),
        [3] = (BoxCode.Package3, "비뜨패키지 3을 구매하시겠습니까?"),
        [4] = (BoxCode.Package4, "비뜨패키지 4를 구매하시겠습니까?"),
        [5] = (BoxCode.Package5, "비뜨패키지 5를 구매하시겠습니까?"),
        [6] = (BoxCode.Package6, "비뜨패키지 6을 구매하시겠습니까?"),
        [7] = (BoxCode.Package7, "비뜨패키지 7을 구매하시겠습니까?"),
    };

    /// <summary>
    /// The weekly packages have a field each, while the others index bead_package by their own
    /// number: package 1 reads slot 1, not slot 0. A flag of 1 means bought.
    /// </summary>
    public int PackageFlag(int n) =>
        n switch
        {
            11 => odm.Record.bead_package_week,
            12 => odm.Record.bead_package_week2,
            13 => odm.Record.bead_package_week3,
            _ => odm.Record.bead_package[n],
        };

    private void SetFlag(int n)
    {
        var record = odm.Record;
        // The discard lets a switch expression stand as a statement; each arm is an assignment to
        // the same place that PackageFlag reads.
        _ = n switch
        {
            11 => record.bead_package_week = 1,
            12 => record.bead_package_week2 = 1,
            13 => record.bead_package_week3 = 1,
            _ => record.bead_package[n] = 1,
        };
    }

    public void BuyBeadBitPackage(int bc)
    {
        odm.PlayClip(4);
        // Must come before the flag and the question are looked up, because BitPackages has no
        // entry outside 1 to 7 and its indexer would throw.
        if (bc is < 1 or > 7)
            return;
        if (PackageFlag(bc) == 1)
        {
            alarm_msg("이미 구매한 패키지입니다.");
            return;
        }
        odm.ob_box.Box(BitPackages[bc].Question, "구매", "취소", BitPackages[bc].Code);
    }

    /// <summary>
    /// Sends without asking or checking the flag again. BeadShopBit counts from 0, so package 1
    /// takes entry 0 and package 7 entry 6.
    /// </summary>
    public void Server_BuyBeadBitPackage_Interchange(int n) =>
        RestartPackage(n, BeadShopRequests.BeadShopBit[n - 1], type: 1);

    /// <summary>After the store reports a purchase of package bc: asks the server to grant it.</summary>
    public void BuyBeadPackage(int bc)
    {
        // Found by name, not by position: bc 11 looks for "BeadShopMoney11". Without a match no
        // request is sent.
        var operation = BeadShopRequests.BeadShopMoney.FirstOrDefault(op => op.Type == $"BeadShopMoney{bc}");
        if (operation is not null)
            RestartPackage(bc, operation, type: 2);
    }

    private void RestartPackage(int n, Operation operation, int type)
    {
        // A dictionary entry cannot be passed by ref, so the handle is copied out, replaced by
        // Restart and stored again below.
        var handle = packageRequests.GetValueOrDefault((type, n));
        Restart(
            ref handle,
            type == 1 ? () => Server_BuyBeadBitPackage(n, operation) : () => Server_BuyBeadPackage(n, operation)
        );
        packageRequests[(type, n)] = handle;
    }

    private Routine Server_BuyBeadBitPackage(int n, Operation operation) => Package(n, operation.With(), type: 1);

    private Routine Server_BuyBeadPackage(int n, Operation operation) => Package(n, operation.With(), type: 2);

    private async Routine Package(int n, Request request, int type)
    {
        // Failure is tested before the reply's words. Goods change in the Ok branch alone, and a
        // reply that matches none of the words ends in the numbered error.
        var reply = await Server.Send(request);
        if (reply.Failed)
            odm.ServerLoad_Fail();
        else if (reply.Is(Words.OtherLogin, Words.KeyError))
            odm.OTHER_LOGIN();
        else if (reply.Is(BeadShopRequests.Already))
            alarm_msg("이미 구매하신 패키지입니다.");
        else if (reply.Is(BeadShopRequests.NoInven))
            alarm_msg("인벤토리 여유 공간이 부족하여 진행할 수 없습니다.");
        else if (reply.Is(BeadShopRequests.NoBit))
            alarm_msg("비뜨코인이 부족합니다.\n비뜨코인은 인벤토리->주머니를 판매해서 획득할 수 있습니다.");
        else if (reply.Is(Words.Ok))
            BuyBeadPackage_Complete(n, type);
        else
            BuyBeadPackage_Error(n);
    }

    public void BuyBeadPackage_Complete(int bn, int type)
    {
        var (package, art, record) = (BitShop.Packages[bn], odm.ob_art, odm.Record);
        // Set before the refresh at the end, which reads the flag to turn the button to "구매완료".
        SetFlag(bn);
        for (var relic = 1; relic <= BitShop.LevelRelics && package.RelicLevels > 0; relic++)
        {
            // The grant depends on the relic's present level, so it is worked out before that
            // level is raised. It comes back as levels and pieces, and both are booked.
            var (levels, pieces) = BitShop.LevelGrant(art._BeadArt[relic], relic, package.RelicLevels);
            art._BeadArt[relic] += levels;
            art._BeadArt_Count[relic] += pieces;
        }
        for (var relic = 1; relic <= BitShop.PieceRelics && package.Pieces > 0; relic++)
            art._BeadArt_Count[relic] += package.Pieces;
        // The store's path is paid in the store; a bit-coin package's price is taken here as the server took it.
        if (type == 1)
            odm._My_Bitcoin -= package.Price;
        odm._My_Bitcoin += package.Bits;
        odm._my_Dia += package.Diamonds;
        odm._My_Dalgona += package.Dalgona;
        odm._LandResetCard += package.ResetCards;
        record._Doll_Pri_Ticket += package.DollTickets;
        if (package.DollTickets > 0)
            odm.Print_Ticket();
        if (package.FlexTickets > 0)
        {
            odm._FlexTicket += package.FlexTickets;
            odm.ob_jerun.Jerun_Panel.txt_FlexTicket_Count.Text = $"x{odm._FlexTicket}";
        }
        p_Shop_Panel2.txt_LandResetCard.Text = $"{odm._LandResetCard}장";
        alarm_msg_long(PackageDone);
        odm.ReloadGoodsBoard();
        Refresh_Need_Bitcoin();
    }

    public void BuyBeadPackage_Error(int bn) => alarm_msg_long($"{bn}번 비뜨패키지\n구매처리가 실패하였습니다.");
}

// The weekly packages are sold in the store; its sheet's confirmation asks the server to grant them.
public sealed partial class Online_Dungeon_Shop_Script
{
    private static readonly Dictionary<int, string> StorePrices = new()
    {
        [11] = "₩33,000",
        [12] = "₩55,000",
        [13] = "₩110,000",
    };

    public void Open_Store(int n)
    {
        odm.PlayClip(4);
        if (PackageFlag(n) == 1)
        {
            alarm_msg("이미 구매한 패키지입니다.");
            return;
        }
        // The number is shown from 1, so package 12 is sold as "주간 패키지 2". The grant request waits
        // in the callback.
        odm.Purchase($"주간 패키지 {n - 10}", StorePrices[n], () => BuyBeadPackage(n), "onlinedungeon/bitcoin");
    }
}
