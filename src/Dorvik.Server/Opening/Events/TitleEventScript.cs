namespace Dorvik.Server;

/// <summary>
/// The title's events. Every event is open all year and every day; the derby and the roulette only past the stage
/// gate. The operations without a key are guarded by the id alone.
/// </summary>
[Script(typeof(EventRequests))]
internal static partial class TitleEventScript
{
    [Operation]
    private static string CheckIntroEventDay11(Call call)
    {
        var events = TitleEvents.Of(call);
        var status = PastStageGate(call)
            ? Math.Min(events.Races, EventRequests.RacesADay)
            : EventRequests.BeforeStageGate;
        return $"{status}#{events.RouletteCoins}";
    }

    private static bool PastStageGate(Call call) => call.Record.mon_lv > EventRequests.StageGate;
}
