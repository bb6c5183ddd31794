/*
 * Checks that AddDrop credits Event and Event_Use with the same amount and returns it, cut to what
 * is left below 6,000: with 5,990 dropped, only 10 of 30 medals are kept.
 */
using Dorvik.Protocol;

namespace Dorvik.Tests;

public sealed class EventPropertyTests
{
    [Theory]
    [InlineData(5_990, 30, 10)]
    [InlineData(6_000, 30, 0)]
    [InlineData(0, 30, 30)]
    [InlineData(5_970, 30, 30)]
    public void Drops_bring_in_medals_only_up_to_the_event_s_cap(long dropped, int medals, int kept)
    {
        var holdings = new VEK_Property();
        // Starting from 100 shows that a drop adds to the balance.
        holdings.SetProperty(VEK_PropertyIndex.Event, 100);
        holdings.SetProperty(VEK_PropertyIndex.Event_Use, dropped);

        Assert.Equal(kept, holdings.AddDrop(medals));
        Assert.Equal(
            (100 + kept, dropped + kept),
            (holdings.GetProperty(VEK_PropertyIndex.Event), holdings.GetProperty(VEK_PropertyIndex.Event_Use))
        );
    }
}
