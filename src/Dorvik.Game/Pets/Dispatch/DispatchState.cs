namespace Dorvik.Game;

public enum DispatchPhase
{
    Idle,
    Running,

    /// <summary>The time has run out, and the reward waits.</summary>
    Finished,
}

/// <summary>The client's copy of the dispatch slots, numbered from 0.</summary>
public sealed class DispatchState
{
    public DispatchOffer[] Offers { get; } = [.. Enumerable.Repeat(DispatchOffer.None, DispatchRequests.Slots)];

    /// <summary>Whether each slot's pets have been sent, and its reward has not been claimed yet.</summary>
    public bool[] Pet_DispatchingItem { get; private init; } = new bool[DispatchRequests.Slots];

    /// <summary>The server's clock: set by its replies, and moved on by the timer.</summary>
    public DateTime Pet_CurTime { get; set; }

    /// <summary>Today's changes of an offer.</summary>
    public int Pet_Dis_ChangeCount { get; set; }

    /// <summary>Today's instant completions.</summary>
    public int Pet_CompleCount { get; set; }

    public BigInt My_Cube { get; set; }

    public long ChangePrice => DispatchOffer.ChangePrice(Pet_Dis_ChangeCount);

    public static IEnumerable<int> Slots => Enumerable.Range(0, DispatchRequests.Slots);

    public static DispatchState Read(FieldReader fields)
    {
        var state = new DispatchState { Pet_CompleCount = fields.Int() };
        foreach (var slot in Slots)
        {
            var rank = DispatchOffer.ReadRank(fields);
            state.Pet_Dis_ChangeCount = fields.Int();
            state.Offers[slot] = DispatchOffer.Read(rank, fields);
        }
        foreach (var slot in Slots)
            state.Pet_DispatchingItem[slot] = fields.Bool();
        state.Pet_CurTime = DispatchRequests.ReadTime(fields.Skip(DispatchRequests.Slots));
        state.My_Cube = fields.Big();
        return state;
    }

    public TimeSpan TimeLeft(int slot) => Offers[slot].Time - Pet_CurTime;

    public DispatchPhase Phase(int slot) =>
        !Pet_DispatchingItem[slot] ? DispatchPhase.Idle
        : TimeLeft(slot) < TimeSpan.Zero ? DispatchPhase.Finished
        : DispatchPhase.Running;

    /// <summary>The price of finishing at once; 0 unless the dispatch runs.</summary>
    public long CompletionDia(int slot) =>
        Phase(slot) == DispatchPhase.Running ? DispatchOffer.CompletionPrice(TimeLeft(slot), Pet_CompleCount) : 0;

    public bool IsAway(int kind) =>
        Slots.Any(slot => Phase(slot) == DispatchPhase.Running && Offers[slot].Pets.Contains(kind));
}
