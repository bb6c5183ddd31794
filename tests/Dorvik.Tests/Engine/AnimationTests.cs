/*
 * Steps a scene by hand and compares the words it gathered, to pin down clip events, tweens and
 * the order of work within a step. Callbacks and routines write words with scene.Note;
 * scene.After(n) runs n steps and returns the new words joined by spaces, so an empty string means
 * nothing was announced. Sixty steps make a second. xUnit builds the class anew for each test
 * case, so none inherits another's scene or figure.
 */
using System.Numerics;
using Dorvik.Engine;

namespace Dorvik.Tests;

public sealed class AnimationTests
{
    /// <summary>
    /// Event times are fractions of the clip: "hit" at 0.6 of 0.6 s falls at 0.36 s, or 21.6 steps,
    /// so step 22 announces it; "end" follows at step 36.
    /// </summary>
    private static readonly Rig Fighter = new(
        [new Bone("body", null, Vector2.Zero)],
        [
            new Clip("idle", 1) { Loops = true },
            new Clip("attack", 0.6f) { Events = [new(0.6f, "hit"), new(1, "end")], Next = "idle" },
        ]
    );

    private readonly BareScene scene = BareScene.Open(Fighter);
    private readonly Figure figure;

    public AnimationTests()
    {
        figure = scene.World.Add(new Figure("fighter", "attack"));
        figure.Announced += scene.Note;
        // Holds the attack at its start until a test sets Active; tweens run on the figure even
        // so.
        figure.Active = false;
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(7.3f, 730)]
    [InlineData(65, 6500)]
    public void ChainedAttacksLoseNeitherEventsNorTime(float speed, int attacksAMinute)
    {
        (figure.Active, figure.Speed) = (true, speed);
        figure.Announced += name =>
        {
            // At speed 65 a step covers about 1.08 s of clip time, nearly two attacks, so what is
            // left over at "end" must carry into the attack started here.
            if (name == "end")
                figure.Play("attack");
        };

        var events = scene.After(60 * Stage.StepsPerSecond).Split(' ');

        Assert.InRange(events.Length, 2 * attacksAMinute - 1, 2 * attacksAMinute);
        Assert.All(events.Index(), seen => Assert.Equal(seen.Index % 2 == 0 ? "hit" : "end", seen.Item));
    }

    [Fact]
    public void PlayingTheRunningClipRestartsIt()
    {
        figure.Active = true;
        Assert.Equal("", scene.After(21));

        figure.Play("attack");

        // Had the clip run on, "hit" would come in the first of these steps.
        Assert.Equal("", scene.After(21));
        Assert.Equal("hit", scene.After(1));
        Assert.Equal("end", scene.After(60));
        Assert.Equal("idle", figure.ClipName);
    }

    [Fact]
    public void AFigureThatAnEventPutsAwayAnnouncesNoMoreUntilItIsBack()
    {
        (figure.Active, figure.Speed) = (true, 65);
        // One step at this speed passes both events, so "end" is already due when "hit" switches
        // the figure off; it is held back, not dropped.
        figure.Announced += _ => figure.Active = false;
        Assert.Equal("hit", scene.After(5));

        figure.Active = true;
        Assert.Equal("end", scene.After(1));
    }

    /// <summary>
    /// Speed 30 moves the clip 0.5 s a step, past "hit" at 0.36 s but short of "end" at 0.6 s.
    /// </summary>
    [Fact]
    public void AStepHasAFixedOrder()
    {
        (figure.Active, figure.Speed) = (true, 30);
        scene.Ui.Add(new Ticker(scene)).Animate(0, _ => scene.Note("tween"));
        scene.Start(Waiter());
        scene.Invoke(() => scene.Note("call"), 0);
        scene.Stage.Delivering += () => scene.Note("replies");
        scene.Stage.Input.Press(Key.Escape);

        Assert.Equal("back replies call routine hit update tween late", scene.After(1));

        async Routine Waiter()
        {
            await scene.NextStep();
            scene.Note("routine");
        }
    }

    [Fact]
    public void ATweenStartsFromWhereItsDelayFindsTheNodeAndEndsExactly()
    {
        figure.RotateTo(820, 1).Eased(Ease.Linear).After(0.5).Then(() => scene.Note("end"));
        scene.After(29);
        figure.Angle = 100;

        // Ends at step 60, halfway through a turn that began at step 30 from 100: 100 + 720 / 2 =
        // 460.
        scene.After(31);
        Assert.Equal(460, figure.Angle, 0.01);
        Assert.Equal("", scene.After(29));
        Assert.Equal(("end", 820), (scene.After(1), figure.Angle));
    }

    [Fact]
    public void TheLaterOfTwoTweensWinsAndAKilledOneNeverEnds()
    {
        figure.MoveXTo(100, 1).Then(() => scene.Note("first"));
        figure.MoveXTo(-100, 1).Then(() => scene.Note("second"));
        scene.Ui.MoveXTo(5, 1).Then(() => scene.Note("other"));
        scene.After(30);
        var halfway = figure.X;

        // Stops the figure's tweens only; the one on scene.Ui still ends at step 60.
        figure.KillTweens();

        Assert.True(halfway < 0);
        Assert.Equal(("other", halfway), (scene.After(60), figure.X));
    }

    [Fact]
    public void YoyoPunchAndShakeEndWhereTheyBegan()
    {
        figure.Position = new Vector2(30, 40);
        figure.FadeTo(0, 0.25).Yoyo(4);
        figure.PunchScale(0.5f, 0.7);
        figure.Shake(20, 0.33);

        // Three of the four 15-step fades: out, in, out.
        scene.After(45);
        Assert.Equal(0, figure.Opacity, 0.001);
        scene.After(60);
        Assert.Equal((1, Vector2.One, new Vector2(30, 40)), (figure.Opacity, figure.Scale, figure.Position));
    }

    [Fact]
    public void ASequencePlaysItsPartsInTurnInEveryRound()
    {
        figure
            .Sequence()
            .Append(figure.MoveXTo(100, 0.5))
            .Join(figure.MoveYTo(50, 0.25))
            .Call(() => scene.Note($"at:{figure.X},{figure.Y}"))
            .Pause(0.25)
            .Append(figure.MoveXTo(300, 0.25).Eased(Ease.Linear))
            .Call(() => scene.Note($"at:{figure.X}"))
            .Looped(2)
            .Then(() => scene.Note("end"));

        // A round takes 30 + 15 + 15 steps, so step 51 is six into the last move: 100 + 200 * 6 /
        // 15 = 180.
        Assert.Equal("at:100,50", scene.After(51));
        Assert.Equal(180, figure.X, 0.01);
        Assert.Equal("at:300 at:100,50 at:300 end", scene.After(69));
    }

    [Fact]
    public void EveryEaseLeadsFromItsStartToItsEndWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var curve = Enumerable.Range(0, 1001).Select(i => ease.At(i / 1000f)).ToArray();
            Assert.Equal((ease, 0, 1), (ease, curve[0], curve[^1]));
            // Limits the change between samples 0.001 apart, so an ease may still overshoot 0 or
            // 1.
            Assert.True(curve.Zip(curve[1..], (a, b) => Math.Abs(b - a)).Max() < 0.05, $"{ease} jumps");
        }
    }

    private sealed class Ticker(BareScene notebook) : Node, IUpdating, ILateUpdating
    {
        public void Update() => notebook.Note("update");

        public void LateUpdate() => notebook.Note("late");
    }
}
