using Dorvik.Balance;

namespace Dorvik.Server;

// The engraving rolls, which draw by the one table of the engravings, and the grants of the stardust packs.
internal static partial class StarScript
{
    /// <summary>
    /// Takes a roll's costs, draws a value and keeps it when it beats the engraving's. Only an engraving that the slot's
    /// level has uncovered rolls; the stardust of every roll counts toward the star pass.
    /// </summary>
    [Operation(Once = true)]
    private static string OptionGacha(Call call)
    {
        var record = call.Record;
        var slot = record.Stars[ChosenSlot(call)];
        var engraving = StarEngravings.Of(call.Int("Select_Aw_Num", 1, StarEngravings.All.Length));
        if (slot.Level < engraving.OpensAt)
            throw new FormatException("The slot's level has not uncovered that engraving.");
        var other = engraving.Other;
        if (record._Stardust < engraving.Stardust || (other is var (held, price) && Held(record, held) < price))
            return StarRequests.Lack;

        Goods.Stardust.Credit(record, -engraving.Stardust);
        if (other is var (currency, amount))
            GoodsOf(currency).Credit(record, -amount);
        record.StardustSpent = Saturating.Add(record.StardustSpent, engraving.Stardust);
        var drawn = StarEngravings.Draw(engraving, call.Random.Next, call.Random.NextInt64);
        var index = engraving.Number - 1;
        if (drawn <= slot.Awake_Att[index])
            return Fields.Join(StarRequests.Fail, drawn);
        slot.Awake_Att[index] = drawn;
        return Fields.Join(StarRequests.New, drawn);
    }

    /// <summary>The grant of a pack that the store has sold: once a pack, and only for the product that it is.</summary>
    [Operation(Once = true)]
    private static string Buy_Pack_(Call call)
    {
        var pack = StarShop.Packs[call.NumberIn(StarRequests.Buy_Pack_) - 1];
        call.Require(call.Text("purchasedProductID") == pack.ProductId);
        var (record, packs) = (call.Record, call.State<StarPacks>());
        if (packs.Bought[pack.Number - 1])
            return StarRequests.Already;

        packs.Bought[pack.Number - 1] = true;
        record.Star_Pack++;
        Goods.Diamond.Credit(record, pack.Dia);
        Goods.Bit.Credit(record, pack.BitCoin);
        Goods.Stardust.Credit(record, pack.Stardust);
        return Words.Ok;
    }

    /// <summary>The slot index of the chosen slot number: space × 100, then 1 to 4, 11 to 14 or 21 to 24.</summary>
    private static int ChosenSlot(Call call)
    {
        var space = call.Int("SelectSpaceNum", 1, 1);
        var button = call.Int("SelectJariNum", space * 100, space * 100 + 99) - space * 100;
        if (button % 10 is < 1 or > 4 || button / 10 > 2)
            throw new FormatException("SelectJariNum names no slot.");
        return button % 10 + 4 * (button / 10) - 1;
    }

    private static Goods GoodsOf(StarCurrency currency) =>
        currency switch
        {
            StarCurrency.Dalgona => Goods.Dalgona,
            StarCurrency.Cube => Goods.Cube,
            StarCurrency.Dia => Goods.Diamond,
            _ => Goods.Bit,
        };

    private static BigInt Held(PlayerRecord record, StarCurrency currency) =>
        currency switch
        {
            StarCurrency.Dalgona => record._My_Dalgona,
            StarCurrency.Cube => record._Cube,
            StarCurrency.Dia => record.ruby,
            _ => record._My_Bitcoin,
        };
}
