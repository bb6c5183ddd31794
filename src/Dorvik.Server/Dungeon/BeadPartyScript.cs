namespace Dorvik.Server;

/// <summary>Who stands in the field, and the parties they form. Leaving the dungeon leaves its party and its list.</summary>
[Script(typeof(BeadRequests))]
internal static class BeadPartyScript
{
    [Operation]
    private static void DUNGEON_EXIT(Call call)
    {
        call.Int("Channel", 1, 10);
        call.Int("Dungeon", 1, 14);
        call.Int("Floor", 1, 1800);
    }
}
