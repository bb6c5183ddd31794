namespace Dorvik.Protocol;

/// <summary>The lobby's counters, which decide what may be entered: fields joined by "#".</summary>
public sealed class BossTicketRecord
{
    public const int Fields = 20;

    public long _BossTicket,
        _My_Dalgona;
    public int _GoldDungeonPlay;
    public long Drg_DogHoney;

    /// <summary>The highest floor of the dragon-bead dungeon.</summary>
    public int Drg_Dungeon_MAXSTAGE;
    public long DrgDungeonTicket,
        DrgFreeTicket,
        Drg_Ticket_BuyCount_DogHoney,
        Drg_Ticket_BuyCount_MONEY,
        CurDrgBeadDecompositionCount;

    /// <summary>The dragon-bead pages that are open.</summary>
    public int DrgMAX_SLOT;
    public long DrgDungeonTicket_Pro,
        Drg_DDak19,
        Drg_Ticket_BuyCount_DDak19;

    /// <summary>The slab dungeon's challenges left today, its pieces and sweep tickets.</summary>
    public int ToDay_Challenge;
    public BigInt Pattern_Pcs;
    public int SweepCount;

    /// <summary>The slab dungeon's floor.</summary>
    public int Pattern_Bead_Stage;

    /// <summary>Sweep tickets bought today and this week.</summary>
    public int TicketBuy_1,
        TicketBuy_2;

    public string Write() =>
        FieldWalk.Write(
            '#',
            f =>
            {
                var (tickets, dalgona) = ($"{_BossTicket}", $"{_My_Dalgona}");
                Layout(f.Value(ref tickets).Value(ref dalgona));
            }
        );

    /// <summary>The first two fields read as 0 where they are not numbers; the others must be.</summary>
    public static BossTicketRecord Read(string text)
    {
        var record = new BossTicketRecord();
        FieldWalk.Read(
            text,
            '#',
            f =>
            {
                var (tickets, dalgona) = ("", "");
                f.Value(ref tickets).Value(ref dalgona);
                record._BossTicket = long.TryParse(tickets, out var count) ? count : 0;
                record._My_Dalgona = long.TryParse(dalgona, out var amount) ? amount : 0;
                record.Layout(f);
            }
        );
        return record;
    }

    private void Layout(FieldWalk f) =>
        f.At(2)
            .Value(ref _GoldDungeonPlay)
            .Value(ref Drg_DogHoney)
            .Value(ref Drg_Dungeon_MAXSTAGE)
            .Value(ref DrgDungeonTicket)
            .Value(ref DrgFreeTicket)
            .Value(ref Drg_Ticket_BuyCount_DogHoney)
            .Value(ref Drg_Ticket_BuyCount_MONEY)
            .Value(ref CurDrgBeadDecompositionCount)
            .Value(ref DrgMAX_SLOT)
            .Value(ref DrgDungeonTicket_Pro)
            .Value(ref Drg_DDak19)
            .Value(ref Drg_Ticket_BuyCount_DDak19)
            .Value(ref ToDay_Challenge)
            .Value(ref Pattern_Pcs)
            .Value(ref SweepCount)
            .Value(ref Pattern_Bead_Stage)
            .Value(ref TicketBuy_1)
            .Value(ref TicketBuy_2)
            .At(Fields);
}
