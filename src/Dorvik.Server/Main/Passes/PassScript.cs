/*
 * Serves the reward passes: loading their state, claiming milestones, and buying passes with a
 * product or with Bit. The request's Type picks the ladder, and Standing adds the ledger and the
 * progress that belong to it. Both kinds of claim end in Pay, which checks the cells, records them
 * in the ledger and mails the goods.
 */
using static Dorvik.Protocol.PassRequests;

namespace Dorvik.Server;

/// <summary>Each method serves all three ladders. They belong to the normal game, whichever game asks.</summary>
[Script(typeof(PassRequests))]
internal static class PassScript
{
    [Operation(nameof(GetMyPassData), nameof(GetMyGO_PassData), nameof(GetMyStar_PassData))]
    private static string Load(Call call)
    {
        var (ladder, ledger, _) = Standing(call);
        return PassDataReply.Write(ladder, ledger, call.Account.Record);
    }

    [Operation(nameof(GetPassReward), nameof(GetGOPassReward), nameof(GetStarPassReward), Once = true)]
    private static void Claim(Call call)
    {
        // PassType is an index into the ladder's tracks, and RewardNum counts from 0, whereas
        // PassNum counts from 1.
        var ladder = LadderOf(call);
        var track = ladder.Tracks[call.Int("PassType", 0, ladder.Tracks.Length - 1)];
        Pay(
            call,
            [new(call.Int("PassNum", 1, ladder.PassCount), track, call.Int("RewardNum", 0, ladder.Milestones - 1))]
        );
    }

    [Operation(nameof(GetPassAllReward), nameof(Get_GO_PassAllReward), nameof(Get_Star_PassAllReward), Once = true)]
    private static void ClaimAll(Call call)
    {
        var ladder = LadderOf(call);
        var pass = call.Int("PassNum", 1, ladder.PassCount);
        Pay(call, [.. ladder.Tracks.SelectMany(Listed)]);

        // Each track has its own field in the request, a list of milestone indexes split by "|";
        // an index outside the ladder's range is not accepted.
        PassCell[] Listed(PassTrack track)
        {
            var list = new FieldReader(call.Text(ListName(track)).Trim(), "|");
            return list.Many(list.Count, field => new PassCell(pass, track, field.Int(0, ladder.Milestones - 1)));
        }
    }

    [Operation(nameof(Set_BuyPass), nameof(Set_BuyGOPass), nameof(Set_BuyStarPass), Once = true)]
    private static void BuyRoyal(Call call)
    {
        var (ladder, ledger, progress) = Standing(call);
        // Passes are bought in order: with 2 bought, the request must name pass 3. The bonus grows
        // with the number, so pass 3 mails three times BonusBitsPerPass.
        var pass = ++ledger.BuyPassCount;
        call.Require(call.Int("CurStagePassType") == pass && ladder.IsOnSale(pass, progress), Fail);
        call.Require(call.Text("purchasedProductID") == ladder.ProductId(pass), Fail);
        call.Mail(Goods.Bit, ladder.BonusBitsPerPass * pass, ladder.Name);
    }

    [Operation(nameof(BuyBitPass), nameof(BuyStarBitPass), Once = true)]
    private static void BuyBit(Call call)
    {
        var (ladder, ledger, progress) = Standing(call);
        var record = call.Account.Record;
        call.Require(ladder.IsOnSale(++ledger.BuyPassBitCount, progress), Fail);
        call.Require(record._My_Bitcoin >= PassLadder.BitPrice, Lack);
        record._My_Bitcoin -= PassLadder.BitPrice;
    }

    /// <summary>Mails those of the rewards that are still unclaimed, as one gift for each kind of goods.</summary>
    private static void Pay(Call call, PassCell[] cells)
    {
        var (ladder, ledger, progress) = Standing(call);
        // One cell that is not owned or not reached refuses the whole request, whereas cells
        // claimed earlier are merely dropped below.
        call.Require(cells.All(cell => ledger.Owns(cell.Pass, cell.Track) && ladder.IsReached(cell, progress)), Lack);
        // Except also removes repeats within the request, so a cell listed twice pays once. An
        // empty request leaves nothing fresh and is answered as already claimed.
        var fresh = cells.Except(ledger.Claimed).ToList();
        call.Require(fresh.Count > 0, AlreadyClaimed);

        ledger.Claimed.UnionWith(fresh);
        // Rewards of the same goods are summed: cells worth 100 and 200 of one kind become a
        // single gift of 300.
        var totals = fresh
            .Select(cell => ladder[cell])
            .AggregateBy(reward => reward.Goods, BigInt.Zero, (sum, reward) => sum + reward.Amount);
        foreach (var (goods, amount) in totals)
            call.Mail(goods, amount, ladder.Name);
    }

    /// <summary>
    /// Exactly one ladder must know the Type; Single throws if none or several do.
    /// </summary>
    private static PassLadder LadderOf(Call call) =>
        PassLadder.All.Single(ladder => ladder.Requests.Has(call.Text("Type")));

    private static (PassLadder Ladder, PassLedger Ledger, long Progress) Standing(Call call)
    {
        var (ladder, record) = (LadderOf(call), call.Account.Record);
        // Each ladder measures progress by a different counter of the record, and a ladder added
        // to the list would fall through to StardustSpent.
        var progress =
            ladder == PassLadder.Stage ? record.mon_lv
            : ladder == PassLadder.PictureCard ? record.Sp_GO_GachaExp
            : record.StardustSpent;
        return (ladder, call.Account.State<PassLedger>(ladder.Code), progress);
    }
}
