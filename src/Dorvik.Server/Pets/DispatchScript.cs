/*
 * Runs the pet dispatches: each slot holds an offer, which can be redrawn for cubes, sent off,
 * called back, or claimed for a reward. PetDispatches keeps the offers and DispatchUses the day's
 * paid uses, which set the next price. Sending sets the offer's end time and the slot's flag;
 * claiming needs that flag, mails the prize and puts a fresh offer in the slot. The operations
 * reach the slots through Slots, which fills them first.
 */
namespace Dorvik.Server;

/// <summary>A player's dispatch slots.</summary>
public sealed class PetDispatches
{
    /// <summary>
    /// Shares its index with Sent: the offer at 2 belongs to the flag at 2.
    /// </summary>
    public List<DispatchOffer> Offers { get; } = [];

    /// <summary>Whether each slot's pets have been sent, and its reward has not been claimed yet.</summary>
    public bool[] Sent { get; set; } = new bool[DispatchRequests.Slots];
}

/// <summary>Both prices rise with each use, until midnight.</summary>
public sealed class DispatchUses
{
    public int Changes { get; set; }
    public int Completions { get; set; }
}

/// <summary>The stored roster is only as new as the last save, so whether the pets are owned is the client's concern.</summary>
[Script(typeof(DispatchRequests))]
internal static class DispatchScript
{
    [Operation]
    private static string Get_PatDispatchData(Call call)
    {
        var (slots, uses) = (Slots(call), call.Daily<DispatchUses>());
        var unused = new int[DispatchRequests.Slots];
        return Fields.Join(
            uses.Completions,
            slots.Offers.Select(offer => Fields.Join(offer.Rank, uses.Changes, offer.Terms())),
            slots.Sent.Select(sent => sent ? 1 : 0),
            unused,
            DispatchRequests.TimeText(Now(call)),
            call.Record._Cube
        );
    }

    [Operation(Once = true)]
    private static string Set_PatDispatchChange(Call call)
    {
        var (slots, slot, uses) = (Slots(call), Slot(call), call.Daily<DispatchUses>());
        // Priced by the changes made before this one; the count rises only in the reply below,
        // which therefore tells the new number.
        var price = DispatchOffer.ChangePrice(uses.Changes);
        call.Require(!slots.Sent[slot]);
        call.Require(call.Record._Cube >= price, DispatchRequests.TooPoor);

        call.Record._Cube -= price;
        var offer = slots.Offers[slot] = DispatchOdds.Draw(call.Random, Now(call));
        return Fields.Join(offer.Rank, offer.Terms(), call.Record._Cube, ++uses.Changes, uses.Completions);
    }

    [Operation(Once = true)]
    private static string Set_PetDispatchPlay(Call call)
    {
        var (slots, slot, now) = (Slots(call), Slot(call), Now(call));
        var offer = slots.Offers[slot];
        // Pets are away only while their slot is sent and its end lies ahead. A slot that has
        // finished but isn't claimed yet no longer holds its pets back.
        var away = slots.Offers.Where((other, i) => slots.Sent[i] && other.Time > now).SelectMany(other => other.Pets);
        call.Require(!slots.Sent[slot] && !away.Intersect(offer.Pets).Any(), DispatchRequests.AlreadyRunning);

        // The rank's numeric value is the length in hours, so renumbering the enum would change
        // how long dispatches last.
        var end = now.AddHours((int)offer.Rank);
        (slots.Offers[slot], slots.Sent[slot]) = (offer with { Time = end }, true);
        return Fields.Join(
            Words.Ok,
            DispatchRequests.TimeText(now),
            DispatchRequests.TimeText(end),
            call.Daily<DispatchUses>().Completions
        );
    }

    /// <summary>
    /// Only the flag falls. The offer keeps its rank, pets and reward, and sending it again sets a
    /// new end time.
    /// </summary>
    [Operation(Once = true)]
    private static void Set_PetDispatchStop(Call call) => Slots(call).Sent[Slot(call)] = false;

    /// <summary>"UseDia" is only the most that the player has agreed to pay.</summary>
    [Operation(Once = true)]
    private static string Get_PetDispatchReward(Call call)
    {
        var (slots, slot, uses) = (Slots(call), Slot(call), call.Daily<DispatchUses>());
        var done = slots.Offers[slot];
        call.Require(slots.Sent[slot], DispatchRequests.AlreadyClaimed);

        var left = done.Time - Now(call);
        // A dispatch that has run out costs nothing and leaves the completion count alone. With 10
        // seconds left, the price is worked out for 9, at the count before this use.
        if (left > TimeSpan.Zero)
        {
            // The client's countdown runs a second ahead of this clock.
            var price = DispatchOffer.CompletionPrice(left - TimeSpan.FromSeconds(1), uses.Completions++);
            call.Require(price <= call.Big("UseDia"), DispatchRequests.NotFinished);
            call.Require(price <= call.Record.ruby, DispatchRequests.TooPoor);
            call.Record.ruby -= price;
        }

        // The prize is taken from the finished offer, before the slot gets its new one.
        var prize = DispatchPrize.All[done.Reward];
        call.Mail(prize.Goods, prize.Pet_RewardAmont(done.Rank), "펫 파견");
        var next = DispatchOdds.Draw(call.Random, Now(call));
        (slots.Offers[slot], slots.Sent[slot]) = (next, false);
        return Fields.Join(Words.Ok, call.Record.ruby, next.Rank, next.Terms(), uses.Completions);
    }

    private static PetDispatches Slots(Call call)
    {
        var slots = call.State<PetDispatches>();
        // Tops the list up to the full number of slots, as on a player's first call; offers
        // already there stay.
        while (slots.Offers.Count < DispatchRequests.Slots)
            slots.Offers.Add(DispatchOdds.Draw(call.Random, Now(call)));
        return slots;
    }

    /// <summary>
    /// Slots count from 0 in the request, as they do in the lists.
    /// </summary>
    private static int Slot(Call call) => call.Int("ItemNum", 0, DispatchRequests.Slots - 1);

    /// <summary>In whole seconds, as the client is told it.</summary>
    private static DateTime Now(Call call) => call.Now.DateTime.AddTicks(-(call.Now.Ticks % TimeSpan.TicksPerSecond));
}
