/*
 * Adds the command `meet`, which first rehearses the meeting to get its list of moves and then
 * hands those moves to a Meeting that plays them. The time each half took is printed, and the exit
 * code is 0 once every move has been played, or 1 when the meeting failed.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Dorvik.Workbench;

/// <summary>Two built games meet on one server, each in its own window, and every sight of the meeting is checked.</summary>
internal static class MeetCommand
{
    public static Command Create()
    {
        var evidence = new Option<string>("--evidence")
        {
            Description = "Where a window that never shows what it should leaves its picture.",
            DefaultValueFactory = _ => "artifacts/meeting",
        };
        var command = new Command(
            "meet",
            "Rehearses two players meeting in the bead dungeon, the exchange, a honey room and a family, then plays it with the built game in two windows under Xvfb on one server alone; exits 1 if a window never shows what the rehearsal did."
        )
        {
            evidence,
        };
        command.SetAction(line => Run(line.GetValue(evidence)!));
        return command;
    }

    private static int Run(string evidence)
    {
        var clock = Stopwatch.StartNew();
        var moves = Meeting.Rehearse();
        Console.WriteLine($"rehearsed {moves.Count} moves in {clock.Elapsed.TotalSeconds:0.0} s");
        using var meeting = new Meeting(evidence);
        try
        {
            meeting.Run(moves, Console.WriteLine);
            Console.WriteLine($"played in {meeting.Took.TotalSeconds:0.0} s");
            return 0;
        }
        catch (MeetingFailedException fault)
        {
            // Only this exception becomes a plain message and exit code 1; others pass through.
            // Either way the meeting is disposed as the method is left.
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
    }
}
