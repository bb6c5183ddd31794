namespace Dorvik.Protocol;

/// <summary>
/// The family shop's goods: the family level each needs, its price in the family's rubies or bits, and what every
/// member receives in his mailbox. The ruby goods are bought once a month from the top down, the bit goods once a week.
/// </summary>
public static class FamilyShop
{
    public sealed record Offer(int Level, long Price, Reward[] Gift);

    /// <summary>Ruby goods 1 to 13 (index 0 is unused).</summary>
    public static readonly Offer[] RubyGoods =
    [
        new(0, 0, []),
        new(5, 1_000, [new(Goods.Diamond, 300)]),
        new(10, 5_000, [new(Goods.Diamond, 1_000)]),
        new(30, 10_000, [new(Goods.Diamond, 2_000), new(Goods.Cube, 50)]),
        new(60, 20_000, [new(Goods.Diamond, 3_000), new(Goods.Cube, 100)]),
        new(80, 30_000, [new(Goods.Diamond, 4_000), new(Goods.BossTicket, 3)]),
        new(100, 40_000, [new(Goods.Diamond, 5_000), new(Goods.BossTicket, 5)]),
        new(110, 50_000, [new(Goods.Diamond, 6_000), new(Goods.DragonTicket, 3)]),
        new(120, 100_000, [new(Goods.Diamond, 8_000), new(Goods.DragonTicket, 5)]),
        new(130, 1_000_000, [new(Goods.Diamond, 10_000), new(Goods.DragonTicketPro, 3)]),
        new(140, 1_000_000, [new(Goods.Diamond, 12_000), new(Goods.DragonTicketPro, 5)]),
        new(150, 1_000_000, [new(Goods.Diamond, 15_000), new(Goods.FlexTicket, 1)]),
        new(160, 1_000_000, [new(Goods.Diamond, 20_000), new(Goods.FlexTicket, 2)]),
        new(170, 1_000_000, [new(Goods.Diamond, 30_000), new(Goods.FlexTicket, 3)]),
    ];

    /// <summary>Bit goods 1 to 7 (index 0 is unused).</summary>
    public static readonly Offer[] BitGoods =
    [
        new(0, 0, []),
        new(40, 1_000_000, [new(Goods.Cube, 100)]),
        new(50, 2_000_000, [new(Goods.Cube, 200)]),
        new(60, 2_000_000, [new(Goods.Diamond, 2_000)]),
        new(70, 3_000_000, [new(Goods.Cube, 300), new(Goods.Dalgona, 50)]),
        new(80, 4_000_000, [new(Goods.Diamond, 4_000), new(Goods.Dalgona, 100)]),
        new(100, 6_000_000, [new(Goods.Cube, 600), new(Goods.LandReset, 1)]),
        new(150, 7_000_000, [new(Goods.Diamond, 7_000), new(Goods.LandReset, 2)]),
    ];

    /// <summary>The bought marks that the order check sends: the bit goods 1 to 9, the last two never sold.</summary>
    public const int BitMarks = 9;
}

/// <summary>The order check's answer: the ruby goods bought this month, then the bit goods' marks of this week.</summary>
public sealed class ShopOrderCheckReply
{
    public int RubyBought;

    /// <summary>Bit goods 1 to 9, 1 when bought this week.</summary>
    public int[] BitBought = new int[FamilyShop.BitMarks + 1];

    public string Write() => FieldWalk.Write('#', Layout);

    public static ShopOrderCheckReply Read(string text)
    {
        var reply = new ShopOrderCheckReply();
        FieldWalk.Read(text, '#', reply.Layout);
        return reply;
    }

    private void Layout(FieldWalk f) => f.Value(ref RubyBought).Values(BitBought, 1, FamilyShop.BitMarks);
}
