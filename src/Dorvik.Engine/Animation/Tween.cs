namespace Dorvik.Engine;

/// <summary>A change spread over time. It reads its starting value when its delay is over.</summary>
public class Tween
{
    public const int Forever = -1;

    private const double Slack = 1e-6;

    private readonly Func<Action<float>>? begin;
    private Action<float>? show;
    private Ease ease = Ease.OutQuad;
    private double delay;
    private int loops = 1;
    private bool yoyo;
    private Action? then;
    private double elapsed;

    /// <param name="begin">Called at the start; gives what shows a progress from 0 to 1.</param>
    internal Tween(Behaviour target, double seconds, Func<Action<float>>? begin) =>
        (Target, Seconds, this.begin) = (target, seconds, begin);

    public bool IsRunning { get; private set; } = true;

    internal Behaviour Target { get; }

    /// <summary>Run by a sequence, not by the scene.</summary>
    internal bool IsNested { get; set; }

    internal double TotalSeconds => delay + Seconds * Math.Max(1, loops);

    private protected double Seconds { get; set; }

    /// <summary>The pace; <see cref="Ease.OutQuad"/> unless told otherwise.</summary>
    public Tween Eased(Ease pace)
    {
        ease = pace;
        return this;
    }

    public Tween After(double seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays so many times in all, each from the start.</summary>
    public Tween Looped(int times = Forever)
    {
        loops = times;
        return this;
    }

    /// <summary>Plays so many times in all, every second one backwards.</summary>
    public Tween Yoyo(int times = Forever)
    {
        yoyo = true;
        return Looped(times);
    }

    /// <summary>Runs at the end, unless the tween was killed.</summary>
    public Tween Then(Action action)
    {
        then += action;
        return this;
    }

    public void Kill() => IsRunning = false;

    internal void Advance(double seconds) => Seek(elapsed += seconds);

    /// <summary>Shows the state at a time since the tween was made.</summary>
    internal void Seek(double time)
    {
        if (time + Slack < delay)
            return;

        var rounds = Seconds > 0 ? (time - delay + Slack) / Seconds : double.MaxValue;
        var over = Seconds <= 0 || (loops != Forever && rounds >= loops);
        var round = over ? Math.Max(0, loops - 1) : (int)rounds;
        var share = over ? 1 : rounds - round;
        Show(round, yoyo && round % 2 == 1 ? 1 - share : share);
        if (over && IsRunning)
        {
            IsRunning = false;
            then?.Invoke();
        }
    }

    internal virtual void Rewind() => IsRunning = true;

    private protected virtual void Show(int round, double share) =>
        (show ??= begin?.Invoke())?.Invoke(ease.At((float)share));
}

/// <summary>Tweens, pauses and calls on one timeline. Killing its target's tweens kills all of it. It only plays forwards.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double At, Tween Tween)> parts = [];
    private double lastStart;
    private int shownRound;

    internal Sequence(Behaviour target)
        : base(target, 0, null) { }

    public Sequence Append(Tween tween) => Insert(lastStart = Seconds, tween);

    /// <summary>Plays beside the tween appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(double at, Tween tween)
    {
        tween.IsNested = true;
        parts.Add((at, tween));
        Seconds = Math.Max(Seconds, at + tween.TotalSeconds);
        return this;
    }

    public Sequence Pause(double seconds) => Append(new Tween(Target, seconds, null));

    public Sequence Call(Action action) => Append(new Tween(Target, 0, null).Then(action));

    internal override void Rewind()
    {
        base.Rewind();
        shownRound = 0;
        parts.ForEach(part => part.Tween.Rewind());
    }

    private protected override void Show(int round, double share)
    {
        for (; shownRound < round; shownRound++)
        {
            ShowAt(Seconds);
            parts.ForEach(part => part.Tween.Rewind());
        }
        ShowAt(share * Seconds);
    }

    private void ShowAt(double time)
    {
        foreach (var (at, tween) in parts)
            if (IsRunning && tween.IsRunning)
                tween.Seek(time - at);
    }
}

/// <summary>One scene's tweens. They run in the order made, so of two on one property the later wins.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];

    public T Add<T>(T tween)
        where T : Tween
    {
        tweens.Add(tween);
        return tween;
    }

    public void Kill(Behaviour target)
    {
        foreach (var tween in tweens)
            if (tween.Target == target && !tween.IsNested)
                tween.Kill();
    }

    public void Advance(Stage stage)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            try
            {
                if (tween.IsRunning && !tween.IsNested)
                    tween.Advance(Stage.StepSeconds);
            }
            catch (Exception exception)
            {
                tween.Kill();
                stage.Report(exception);
            }
        }
        tweens.RemoveAll(static tween => !tween.IsRunning || tween.IsNested);
    }
}
