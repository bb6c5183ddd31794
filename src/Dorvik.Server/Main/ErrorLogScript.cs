/*
 * Stores the error reports that a player's game sends in that player's state and keeps only the
 * latest.
 */
namespace Dorvik.Server;

[Script(typeof(ErrorLogRequests))]
internal static class ErrorLogScript
{
    [Operation]
    private static void ErrorLog(Call call)
    {
        var text = call.Text("Log", ErrorReports.LongestText);
        // Without a known caller there is no player to keep the report under, so it is dropped
        // without a refusal.
        if (call.FindCaller() is null)
            return;

        var reports = call.State<ErrorReports>().Latest;
        reports.Add(new(call.Now, text));
        // With 21 reports the one at the front, the oldest, goes; with 20 or fewer the count is 0
        // and nothing is removed.
        reports.RemoveRange(0, Math.Max(0, reports.Count - ErrorReports.Kept));
    }
}

/// <summary>What a player's game has reported, oldest first.</summary>
public sealed class ErrorReports
{
    public const int Kept = 20,
        LongestText = 8000;

    public List<ErrorReport> Latest { get; set; } = [];
}

public sealed record ErrorReport(DateTimeOffset At, string Text);
