using System.Diagnostics;

namespace Dorvik.Desktop;

/// <summary>
/// Keeps the stage's fixed steps level with the wall clock, and draws in between. A later start on the same data folder
/// brings the window to the front.
/// </summary>
/// <param name="speaker">Rests while the game is silent; none where the loop plays no sound.</param>
/// <param name="askToClose">
/// What closing the window asks of the game, which then plays on until it quits; without it the loop ends at once.
/// </param>
internal sealed class GameLoop(
    Stage stage,
    GameWindow window,
    FolderLock folder,
    Speaker? speaker = null,
    Action? askToClose = null
)
{
    /// <summary>A hold-up longer than this, such as the computer's sleep, is not made up for.</summary>
    private const int MostStepsBehind = 5 * Stage.StepsPerSecond;

    /// <summary>While making up for lost time, the window still answers and draws this often.</summary>
    private const int MostStepsInARow = 20;

    /// <summary>Waking is most of what an unseen game costs, so it takes its steps in batches.</summary>
    private const int StepsPerWakeUnseen = 10;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly WindowInput input = new(window, stage.Input);
    private readonly FrameTimes? times = FrameTimes.FromEnvironment();
    private long taken;
    private bool wasSeen;

    /// <summary>The step, in fractions, at which the next frame is due: at 40 frames a second they fall 1.5 steps apart.</summary>
    private double frameDue;

    private long Due => (long)(clock.Elapsed.TotalSeconds * Stage.StepsPerSecond);

    public void Run(CancellationToken stop)
    {
        while (!stage.HasQuit && !stop.IsCancellationRequested)
        {
            if (!input.Pump())
            {
                if (askToClose is null)
                    return;
                askToClose();
            }
            CatchUp();
            speaker?.Follow();
            input.FollowFocus();
            if (folder.RaiseAsked())
                window.Raise();

            var seen = window.IsSeen;
            if (seen && !wasSeen)
                window.Uncover();
            if (seen)
                Draw();
            wasSeen = seen;
            // Frames keep their own beat, but never come before the next step: a frame that woke late is not followed
            // at once by one that shows nothing new. Unseen, the game wakes a batch of steps after the last.
            frameDue = seen
                ? Math.Max(frameDue + (double)Stage.StepsPerSecond / stage.FrameRate, taken + 1)
                : taken + StepsPerWakeUnseen;
            SleepUntil(frameDue);
        }
    }

    private void CatchUp()
    {
        var due = Due;
        if (due - taken > MostStepsBehind)
            taken = due - 1;
        var (start, first) = (Stopwatch.GetTimestamp(), taken);
        for (var last = Math.Min(due, taken + MostStepsInARow); taken < last; taken++)
            stage.Step();
        times?.Stepped(taken - first, Stopwatch.GetTimestamp() - start);
    }

    private void Draw()
    {
        if (times is null)
        {
            window.Draw(stage);
            return;
        }
        var start = Stopwatch.GetTimestamp();
        var (painted, share, parts) = window.Draw(stage);
        times.Drew(painted - start, Stopwatch.GetTimestamp() - painted, share, parts);
    }

    private void SleepUntil(double step)
    {
        var left = step * Stage.StepSeconds - clock.Elapsed.TotalSeconds;
        if (left > 0)
            Thread.Sleep((int)Math.Ceiling(left * 1000));
    }
}
