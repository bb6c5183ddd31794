/*
 * Pins down how routines, delayed calls and scene loads run in fixed steps. Each test starts work
 * on a bare scene, steps it with After, and compares the notes gathered since the previous After,
 * joined by spaces. Work notes its begin, its end and its unwinding, while Around awaits another
 * routine inside a try of its own. A finally note without a done note therefore marks a routine
 * that was stopped or had failed.
 */
using Dorvik.Engine;

namespace Dorvik.Tests;

public sealed class RoutineTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no scene or note carries over.
    /// </summary>
    private readonly BareScene scene = BareScene.Open();

    /// <summary>
    /// Waits round up to whole steps of a sixtieth of a second, and to at least one: 0.02 s is 1.2
    /// steps and lasts 2. The float 1.1f times 60 is a hair over 66 and must still give 66, not 67.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.02f, 2)]
    [InlineData(0.1f, 6)]
    [InlineData(1.1f, 66)]
    public void ARoutineRunsAtOnceAndAWaitLastsWholeSteps(float seconds, int steps)
    {
        scene.Start(Work("a", seconds));

        Assert.Equal("a:begin", scene.After(0));
        Assert.Equal("", scene.After(steps - 1));
        Assert.Equal("a:done a:finally", scene.After(1));
    }

    [Fact]
    public void AStopUnwindsWhatIsAwaitedBeforeTheReplacementStartsAndSparesWhatWasStarted()
    {
        Routine? handle = null;
        scene.Restart(
            ref handle,
            () =>
                Around(() =>
                {
                    scene.Start(Work("started", 1));
                    return Work("awaited", 1);
                })
        );
        scene.After(1);

        scene.Restart(ref handle, () => Work("new", 9));

        Assert.Equal("awaited:finally outer:finally new:begin", scene.After(0));
        Assert.Equal("started:done started:finally", scene.After(120));
    }

    [Theory]
    [InlineData(true, "ran-on outer:finally")]
    [InlineData(false, "ran-on inner:done outer:finally")]
    public void ARoutineStoppedOnTheCallStackRunsToItsNextWait(bool waitsAgain, string expected)
    {
        scene.Start(Around(Inner));

        Assert.Equal(expected, scene.After(1));
        Assert.Equal("", scene.After(9));

        async Routine Inner()
        {
            await scene.NextStep();
            // Stops the very routine that is running, which can only be cut off at an await.
            // Around never notes outer:done, even when Inner finishes.
            scene.StopAllRoutines();
            scene.Note("ran-on");
            if (waitsAgain)
                await scene.NextStep();
            scene.Note("inner:done");
        }
    }

    [Fact]
    public void RoutinesGoWithTheirOwnerOrTheirSceneAndDelayedCallsSurviveAStopOfAll()
    {
        var (removed, kept) = (scene.Ui.Add(new Node()), scene.Ui.Add(new Node()));
        scene.Start(Work("scene", 1));
        removed.Start(Work("removed", 1));
        kept.Start(Work("kept", 9));
        scene.Invoke(() => scene.Note("call"), 0.5);
        removed.Invoke(() => scene.Note("removed:call"), 0.5);
        scene.After(0);

        scene.StopAllRoutines();
        removed.Remove();
        Assert.Equal("scene:finally removed:finally call", scene.After(120));

        scene.Stage.Load(() => new BareScene(scene.Stage));
        // kept had about 420 of its 540 steps left, so without the scene change these 600 would
        // have brought kept:done.
        Assert.Equal("kept:finally", scene.After(600));
    }

    [Fact]
    public void AReplyForAStoppedRoutineIsDropped()
    {
        var reply = new Promise<int>(scene);
        scene.Start(Around(async () => scene.Note($"got {await reply}"))).Stop();

        reply.Resolve(7);

        Assert.Equal("outer:finally", scene.After(1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnExceptionIsLoggedOnceAndEndsOnlyItsRoutine(bool afterAWait)
    {
        scene.Start(Around(Fail));
        scene.Start(Work("other", 0.5));

        // Sorted, because a throw before the first wait is logged ahead of other:begin and a later
        // one after it.
        Assert.Equal(
            ["logged:broken", "other:begin", "other:done", "other:finally", "outer:finally"],
            scene.After(60).Split(' ').Order()
        );

        async Routine Fail()
        {
            if (afterAWait)
                await scene.NextStep();
            throw new InvalidOperationException("broken");
        }
    }

    [Fact]
    public void DelayedCallsFireInTheOrderMadeAndCanBeCancelled()
    {
        scene.InvokeRepeating(Tick, 0.05, 0.05);
        scene.Invoke(() => throw new InvalidOperationException("broken"), 0.1);
        // Made with no delay during step 6, the inner call still waits for step 7.
        scene.Invoke(() => scene.Invoke(() => scene.Note("next-step"), 0), 0.1);
        // 0.095 s is 5.7 steps, so this shares step 6 with the calls due at 0.1 and runs after
        // them, having been made later.
        scene.Invoke(() => scene.Note("last"), 0.095);
        scene.Invoke(() => scene.Note("cancelled"), 0.1).Cancel();

        Assert.Equal("tick tick logged:broken last", scene.After(6));
        scene.CancelInvoke(Tick);
        Assert.Equal("next-step", scene.After(60));
    }

    [Fact]
    public void ARepeatingCallDoesNotDrift()
    {
        // The period is 1.2 steps; rounding each one up to 2 would give 18,000 ticks in 600
        // seconds instead of 30,000.
        scene.InvokeRepeating(Tick, 0.02f, 0.02f);

        Assert.Equal(30_000, scene.After(600 * Stage.StepsPerSecond).Split(' ').Length);
    }

    [Fact]
    public void AHeldLoadWaitsAtNineTenthsWhileTheOldScenePlaysOn()
    {
        var stage = scene.Stage;
        var load = stage.Load(() => new BareScene(stage), held: true);
        scene.Start(Work("old", 1));

        Assert.Equal("old:begin old:done old:finally", scene.After(90));
        Assert.Equal((0.9f, true, scene), (load.Progress, load.IsReady, stage.Scene));

        load.Held = false;
        stage.Step();
        Assert.True(scene.HasEnded);
        Assert.NotSame(scene, stage.Scene);
    }

    /// <summary>
    /// Delegates made from the same method and instance compare equal, so CancelInvoke(Tick) can
    /// match the repeating call.
    /// </summary>
    private void Tick() => scene.Note("tick");

    private async Routine Work(string name, double seconds)
    {
        try
        {
            scene.Note($"{name}:begin");
            await scene.Wait(seconds);
            scene.Note($"{name}:done");
        }
        finally
        {
            scene.Note($"{name}:finally");
        }
    }

    private async Routine Around(Func<Routine> inner)
    {
        try
        {
            await inner();
            scene.Note("outer:done");
        }
        finally
        {
            scene.Note("outer:finally");
        }
    }
}
