namespace Dorvik.Server;

/// <summary>A player's part in the event. One is always on, and each calendar month begins a new one.</summary>
public sealed class EventLedger
{
    public DateOnly Month { get; set; }

    public VEK_Property Holdings { get; set; } = new();

    /// <summary>Purchases of each event pack and of each item of the event shop, from 0.</summary>
    public int[] PacksBought { get; set; } = new int[EventPacks.Count];

    /// <inheritdoc cref="PacksBought"/>
    public int[] ItemsBought { get; set; } = new int[EventShopItems.CountFields];

    /// <summary>The ledger as of today. Medals and pouches last; the limits start afresh with each event.</summary>
    public static EventLedger Of(Account account)
    {
        var (ledger, today) = (account.State<EventLedger>(), account.Call.Today);
        var month = new DateOnly(today.Year, today.Month, 1);
        if (ledger.Month == month)
            return ledger;

        ledger.Holdings.SetProperty(VEK_PropertyIndex.Event_Use, 0);
        return account.Replace(new EventLedger { Month = month, Holdings = ledger.Holdings });
    }
}
