/*
 * Sells boxes, two land boards and packages for bit coins, each operation answering a refusal word
 * or its result as text. The paid boxes and the first land go through Charge, which takes the
 * price and raises the count before the caller draws. The free box and the second land make their
 * own checks, in the same order: start the day, refuse, then change the record. Both package
 * operations end in Grant, which sets the flag that Flag finds. The counts in the record carry no
 * date; BeadShopDays holds it, so StartDay must run before a daily count or weekly flag is read.
 */
using System.Globalization;

namespace Dorvik.Server;

/// <summary>
/// The dungeon's bit-coin shop. Every price is today's, worked out here from the day's counts; a draw books its prize,
/// its price and its count before it answers, so the client's later saves carry the same.
/// </summary>
[Script(typeof(BeadShopRequests))]
internal static class BeadShopScript
{
    /// <summary>
    /// The counts of the day start again at midnight, the weekly packages on Monday. The first look only notes the
    /// day: the record's counts are then today's.
    /// </summary>
    public static void StartDay(Call call)
    {
        var (days, record) = (call.State<BeadShopDays>(), call.Record);
        // Noting both dates at once makes both tests below fail, so a first call clears nothing
        // that the record already holds.
        if (days.Day == default)
            (days.Day, days.Monday) = (call.Today, Seoul.WeekOf(call.Today));
        if (days.Day != call.Today)
        {
            // Both ends are included. Prices are worked out from these counts, so clearing them
            // also brings each box back to its first price of the day.
            for (var box = BitShop.RelicBox; box <= BitShop.Land; box++)
                record._shop_sc[box] = 0;
            record._shop_sc_Free = 0;
            record._Land2_Today_Count = record._BuyJJangCount = 0;
            Array.Clear(record.Doll_Shop);
            days.Day = call.Today;
        }
        // Tested apart from the day: from Wednesday to Thursday only the daily counts go, from
        // Sunday to Monday both, and after a longer absence across a Monday also both.
        var monday = Seoul.WeekOf(call.Today);
        if (days.Monday != monday)
        {
            record.bead_package_week = record.bead_package_week2 = record.bead_package_week3 = 0;
            days.Monday = monday;
        }
    }

    /// <summary>
    /// The reply packs two numbers into one: relic 12 with 5 pieces gives 12005. The relic can be
    /// read back only while the pieces stay below 1000.
    /// </summary>
    [Operation]
    private static string LottoArt(Call call)
    {
        if (Charge(call, BitShop.RelicBox) is { } refusal)
            return refusal;
        var (relic, pieces) = BitShop.DrawRelicBox(call.Random);
        call.Record._BeadArt_Count[relic] = Saturating.Add(call.Record._BeadArt_Count[relic], pieces);
        return (relic * 1000L + pieces).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Doesn't use Charge, as there is no price to take: the client must send a Need of 0, and a
    /// single flag, cleared by StartDay, allows one box a day. The reply starts with 1 for levels
    /// or 0 for pieces, then the relic.
    /// </summary>
    [Operation]
    private static string LottoArtFree(Call call)
    {
        StartDay(call);
        BeadPlace.Of(call);
        var record = call.Record;
        if (call.Long("Need") != 0)
            return BeadShopRequests.TimeError;
        if (record._shop_sc_Free >= 1)
            return BeadShopRequests.Max;
        // The draw only proposes levels. The next step can turn them into pieces, counting a relic
        // still at level 0 as level 1 for that test.
        var (relic, levels) = BitShop.DrawFreeBox(call.Random);
        // Levels only while they stay within the relic's cap; past it the box gives its pieces.
        levels &= BitShop.LevelGrant(Math.Max(record._BeadArt[relic], 1), relic, BitShop.FreeAmount).Levels > 0;
        if (levels)
            record._BeadArt[relic] = Saturating.Add(record._BeadArt[relic], BitShop.FreeAmount);
        else
            record._BeadArt_Count[relic] = Saturating.Add(record._BeadArt_Count[relic], BitShop.FreeAmount);
        record._shop_sc_Free = 1;
        return $"{(levels ? 1 : 0)}#{relic}";
    }

    [Operation]
    private static string LottoCube(Call call)
    {
        // Charge has already taken the price when it returns null, so nothing after this point may
        // refuse.
        if (Charge(call, BitShop.CubeBox) is { } refusal)
            return refusal;
        var cubes = BitShop.Draw(BitShop.Cubes, call.Random);
        Goods.Cube.Credit(call.Record, cubes);
        return cubes.ToString(CultureInfo.InvariantCulture);
    }

    [Operation]
    private static string LottoDalgona(Call call)
    {
        if (Charge(call, BitShop.DalgonaBox) is { } refusal)
            return refusal;
        var dalgona = BitShop.Draw(BitShop.DalgonaPrizes, call.Random);
        call.Record._My_Dalgona = Saturating.Add(call.Record._My_Dalgona, dalgona);
        return dalgona.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The two auto-play values are read but don't affect the outcome. The whole board goes back to
    /// the client, though only its prize cells are credited.
    /// </summary>
    [Operation]
    private static string Bitbox(Call call)
    {
        call.Int("_Auto_Land_Play", 0, 2);
        call.Bool("_Auto_Land_Reset");
        if (Charge(call, BitShop.Land) is { } refusal)
            return refusal;
        var board = DorvikLandOdds.Board(call.Random);
        foreach (var (kind, amount) in Prizes(board))
            GrantLand1(call.Record, kind, amount);
        return Board(board);
    }

    /// <summary>
    /// Has a fixed price and a daily cap, and the client must send the count it believes in. With 1
    /// play stored and 1 sent, the play goes through and stores 2; the same request sent again no
    /// longer matches and is refused without a second charge.
    /// </summary>
    [Operation]
    private static string PlayLand2(Call call)
    {
        StartDay(call);
        BeadPlace.Of(call);
        var record = call.Record;
        var (need, sent) = (call.Long("Need"), call.Int("_Land2_Today_Count"));
        if (record._Land2_Today_Count >= BitShop.Land2Plays)
            return BeadShopRequests.MaxError;
        if (need != BitShop.Land2Price || sent != record._Land2_Today_Count)
            return BeadShopRequests.TimeError;
        if (record._My_Bitcoin < need)
            return BeadShopRequests.NoBit;
        record._My_Bitcoin -= need;
        record._Land2_Today_Count++;
        var board = BitShop.Land2Board(call.Random);
        foreach (var (kind, amount) in Prizes(board))
            GrantLand2(record, kind, amount);
        return Board(board);
    }

    /// <summary>
    /// Trades a card for a land count of 0, which puts the price back to the day's first. StartDay
    /// comes first: after midnight the count is already 0, so the check below fails before a card
    /// is spent.
    /// </summary>
    [Operation]
    private static string LandReset(Call call)
    {
        StartDay(call);
        call.Bool("_Auto_Land_Reset");
        call.Int("LandCount");
        var record = call.Record;
        if (record._LandResetCard < 1)
            return BeadShopRequests.NoExist;
        // Two plays or fewer are not worth a card: the client asks for none then.
        call.Require(record._shop_sc[BitShop.Land] > 2);
        record._LandResetCard--;
        record._shop_sc[BitShop.Land] = 0;
        return Words.Ok;
    }

    /// <summary>
    /// Uses nothing from the call or an account, so it can answer without login or key.
    /// </summary>
    [Operation(CheckLogin = false, CheckKey = false)]
    private static string Land2_GetPer(Call call) => BitShop.Land2Text();

    [Operation]
    private static string BeadShopBit(Call call)
    {
        var n = BeadShopRequests.PackageOf(call.Type, nameof(BeadShopBit));
        var (record, package) = (call.Record, BitShop.Packages[n]);
        if (record.bead_package[n] == 1)
            return BeadShopRequests.Already;
        // Both refusals come before the first change, so a refused purchase leaves the record as
        // it was.
        if (record._My_Bitcoin < package.Price)
            return BeadShopRequests.NoBit;
        record._My_Bitcoin -= package.Price;
        Grant(record, package);
        return Words.Ok;
    }

    /// <summary>The grant of a package that the store has been paid for; it takes no bit coins.</summary>
    [Operation]
    private static string BeadShopMoney(Call call)
    {
        // Weekly flags left from last week must be cleared before one is read, or a package could
        // not be granted again after Monday.
        StartDay(call);
        var n = BeadShopRequests.PackageOf(call.Type, nameof(BeadShopMoney));
        var record = call.Record;
        ref var flag = ref Flag(record, n);
        if (flag == 1)
            return BeadShopRequests.Already;
        Grant(record, BitShop.Packages[n]);
        return Words.Ok;
    }

    /// <summary>
    /// Answers a reference into the record, so the same lookup serves to read the flag and to set
    /// it. Packages 11 to 13 have fields of their own, which StartDay clears each week; it leaves
    /// bead_package alone.
    /// </summary>
    private static ref int Flag(PlayerRecord record, int n)
    {
        switch (n)
        {
            case 11:
                return ref record.bead_package_week;
            case 12:
                return ref record.bead_package_week2;
            case 13:
                return ref record.bead_package_week3;
            default:
                return ref record.bead_package[n];
        }
    }

    /// <summary>
    /// Sets the flag and credits the contents; callers must have checked the flag, as nothing here
    /// stops a second grant.
    /// </summary>
    private static void Grant(PlayerRecord record, BeadPackage package)
    {
        Flag(record, package.Number) = 1;
        // The package's amount is part of the loop condition, so a package without levels never
        // enters the loop.
        for (var relic = 1; relic <= BitShop.LevelRelics && package.RelicLevels > 0; relic++)
        {
            // The split depends on each relic's current level, so it is worked out per relic; what
            // comes back as pieces is credited beside the levels.
            var (levels, pieces) = BitShop.LevelGrant(record._BeadArt[relic], relic, package.RelicLevels);
            record._BeadArt[relic] = Saturating.Add(record._BeadArt[relic], levels);
            record._BeadArt_Count[relic] = Saturating.Add(record._BeadArt_Count[relic], pieces);
        }
        for (var relic = 1; relic <= BitShop.PieceRelics && package.Pieces > 0; relic++)
            record._BeadArt_Count[relic] = Saturating.Add(record._BeadArt_Count[relic], package.Pieces);
        record._My_Bitcoin = Saturating.Add(record._My_Bitcoin, package.Bits);
        record.ruby = Saturating.Add(record.ruby, package.Diamonds);
        record._My_Dalgona = Saturating.Add(record._My_Dalgona, package.Dalgona);
        record._LandResetCard = Saturating.Add(record._LandResetCard, package.ResetCards);
        record._Doll_Pri_Ticket = Saturating.Add(record._Doll_Pri_Ticket, package.DollTickets);
        record.FlexTicket = Saturating.Add(record.FlexTicket, package.FlexTickets);
    }

    /// <summary>
    /// Takes a box's price and counts its play, or answers why not: the price sent is not today's, the land's has
    /// reached its ceiling, or the bit coins are short.
    /// </summary>
    private static string? Charge(Call call, int box)
    {
        StartDay(call);
        BeadPlace.Of(call);
        var record = call.Record;
        // The price follows from the plays already counted, so it must be read before the count
        // goes up below.
        var price = BitShop.Price(box, record._shop_sc[box]);
        if (call.Long("Need") != price)
            return BeadShopRequests.TimeError;
        if (box == BitShop.Land && price >= DorvikLandOdds.MaxPrice)
            return BeadShopRequests.MaxBit;
        if (record._My_Bitcoin < price)
            return BeadShopRequests.NoBit;
        record._My_Bitcoin -= price;
        record._shop_sc[box]++;
        return null;
    }

    /// <summary>
    /// Only the last cell of each row pays. With rows of 5, for example, those would be cells 4, 9
    /// and 14.
    /// </summary>
    private static IEnumerable<(int Kind, long Amount)> Prizes((int Kind, long Amount)[] board) =>
        board.Where((_, cell) => cell % DorvikLandOdds.RowLength == DorvikLandOdds.RowLength - 1);

    /// <summary>
    /// Cells (2, 10) and (5, 1) become "2,10#5,1".
    /// </summary>
    private static string Board((int Kind, long Amount)[] board) =>
        string.Join(
            '#',
            board.Select(cell => string.Create(CultureInfo.InvariantCulture, $"{cell.Kind},{cell.Amount}"))
        );

    /// <summary>The first land's prizes, by the kinds of its table.</summary>
    private static void GrantLand1(PlayerRecord record, int kind, long amount)
    {
        // A kind outside 1 to 25 matches no case and credits nothing.
        switch (kind)
        {
            case 1:
                record._BeadArt_Count[DorvikLandOdds.Relic(kind)] = Saturating.Add(
                    record._BeadArt_Count[DorvikLandOdds.Relic(kind)],
                    amount
                );
                break;
            case 2:
                Goods.BossTicket.Credit(record, amount);
                break;
            case 3:
                Goods.BoundDollTicket.Credit(record, amount);
                break;
            case 4:
                Goods.GearPiece.Credit(record, amount);
                break;
            case >= 5 and <= 7:
                // Kinds 5, 6 and 7 use indexes 3, 4 and 5.
                Goods.DragonDdakji[kind - 2].Credit(record, amount);
                break;
            case 8:
                Goods.BlueDdakji9.Credit(record, amount);
                break;
            case 9:
                Goods.RedDdakji9.Credit(record, amount);
                break;
            // The special relic's pieces are the main game's treasure of the same picture.
            case 10:
                Goods.Treasure[17].Credit(record, amount);
                break;
            case >= 11 and <= 24:
                record._BeadArt_Count[DorvikLandOdds.Relic(kind)] = Saturating.Add(
                    record._BeadArt_Count[DorvikLandOdds.Relic(kind)],
                    amount
                );
                break;
            case 25:
                Goods.TabletPiece.Credit(record, amount);
                break;
        }
    }

    /// <summary>
    /// Kinds that Land2Relic maps to a relic above 0 pay pieces; the rest are told apart by number,
    /// and an unlisted kind pays nothing. The numbers differ from the first land's: boss tickets
    /// are kind 14 here and kind 2 there.
    /// </summary>
    private static void GrantLand2(PlayerRecord record, int kind, long amount)
    {
        if (BitShop.Land2Relic(kind) is > 0 and var relic)
            record._BeadArt_Count[relic] = Saturating.Add(record._BeadArt_Count[relic], amount);
        else if (kind == 14)
            Goods.BossTicket.Credit(record, amount);
        else if (kind == 15)
            Goods.DollTicket.Credit(record, amount);
        else if (kind == 16)
            Goods.Cube.Credit(record, amount);
    }
}

/// <summary>The day and the week that the shop's counts and weekly flags were last started for.</summary>
internal sealed class BeadShopDays
{
    /// <summary>
    /// The default date means that no day has been noted yet.
    /// </summary>
    public DateOnly Day { get; set; }
    public DateOnly Monday { get; set; }
}
