using System.Runtime.CompilerServices;

namespace Dorvik.Workbench;

// A target is a visible text, a node's name, or a path of names that may skip levels and end in a text.
public sealed partial class TestGame
{
    /// <summary>A person's pause after a tap, in seconds: long enough for a window to open and a press guard to end.</summary>
    private const double Pause = 0.6;

    /// <summary>How long a person waits for a button to turn up, in seconds.</summary>
    private const double Patience = 5;

    private const int StepsBetweenLooks = 6;

    /// <summary>Hears each press and release of the pointer or a key, as a window would get them.</summary>
    internal event Action<WindowPress>? Pressing;

    /// <summary>The texts that can be read now: not covered, and not scrolled out of view.</summary>
    public List<string> VisibleTexts => [.. Look().Labels.Select(label => label.PlainText)];

    /// <summary>The controls that can be pressed now, each by its path and its texts.</summary>
    public List<string> Buttons =>
        [.. Look().Controls.Select(control => Sight.Describe(control) + (control.Interactable ? "" : " (off)"))];

    /// <summary>Whether a visible text contains this one.</summary>
    public bool Sees(string text) => VisibleTexts.Exists(seen => Sight.OneLine(seen).Contains(Sight.OneLine(text)));

    /// <summary>Whether <see cref="Tap"/> would reach a control that is switched on, right now. Asking scrolls nothing.</summary>
    public bool CanTap(string target) => Reach(target, scroll: false) is { Control.Interactable: true };

    /// <summary>The first shown node of a type that the target means, even if it is covered or scrolled out of view.</summary>
    public T Find<T>(string target)
        where T : Node =>
        Look().Matches(target).OfType<T>().FirstOrDefault()
        ?? throw Failure($"No {typeof(T).Name} '{target}' is shown.");

    /// <summary>The texts in the node that the target means.</summary>
    public List<string> TextsIn(string target) => [.. Sight.TextsIn(Find<Node>(target))];

    /// <summary>Taps a control, after scrolling to it or waiting a little for it if need be.</summary>
    public TestGame Tap(string target, double pause = Pause) => Hold(target, 0, pause);

    public TestGame Hold(string target, double seconds, double pause = Pause) => Hold(target, seconds, _ => { }, pause);

    /// <summary>Holds a control, and looks at the game before letting go.</summary>
    public TestGame Hold(string target, double seconds, Action<TestGame> meanwhile, double pause = Pause)
    {
        Vector2? point = null;
        if (!Within(Patience, StepsBetweenLooks, () => (point = Reach(target)?.Point) is not null))
            throw Failure(WhyOutOfReach(target));
        return HoldAt(point!.Value, seconds, pause, meanwhile);
    }

    /// <summary>Taps a point of the stage, whatever is there.</summary>
    public TestGame TapAt(float x, float y, double pause = Pause) => HoldAt(new Vector2(x, y), 0, pause);

    public TestGame Drag(Vector2 from, Vector2 to, double seconds = 0.3)
    {
        var steps = Math.Max(1, (int)(seconds * Stage.StepsPerSecond));
        Pressing?.Invoke(new WindowPress(from, Down: true));
        Stage.Input.PointerDown(from);
        for (var i = 1; i <= steps; i++)
            Step().Stage.Input.PointerMove(Vector2.Lerp(from, to, (float)i / steps));
        Pressing?.Invoke(new WindowPress(to, Down: false));
        Stage.Input.PointerUp(to);
        return Wait(Pause);
    }

    /// <summary>Types in place of what the focused field holds. If none has the focus, it taps the only one in reach.</summary>
    public TestGame Type(string text)
    {
        if (
            Stage.Input.Focused is null
            && Look() is var sight
            && sight.Controls.OfType<TextField>().ToList() is [var only]
        )
            HoldAt(sight.PointOn(only)!.Value, 0, 0);
        var field = Stage.Input.Focused ?? throw Failure("No text field has the focus.");
        foreach (var _ in field.Text)
            Stage.Input.Press(Key.Backspace);
        Stage.Input.Type(text);
        return Step();
    }

    public TestGame Enter(double pause = Pause) => Press(Key.Enter, pause);

    public TestGame Back(double pause = Pause) => Press(Key.Escape, pause);

    public TestGame WaitUntil(
        Func<bool> condition,
        double seconds = 30,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => Within(seconds, 1, condition) ? this : throw Failure($"Waited {seconds} s in vain for {what}.");

    /// <summary>Waits until a visible text contains this one.</summary>
    public TestGame WaitFor(string text, double seconds = 30) =>
        Within(seconds, StepsBetweenLooks, () => Sees(text))
            ? this
            : throw Failure($"Waited {seconds} s in vain for \"{text}\".");

    /// <summary>Writes a PNG of the window.</summary>
    public TestGame Shot(string file)
    {
        using var image = Stage.Snapshot();
        using var png = image.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.ToArray());
        Log.ThrowIfErrors();
        return this;
    }

    internal Sight Look() => new(Stage);

    private TestGame Press(Key key, double pause)
    {
        Pressing?.Invoke(new WindowPress(null, Down: true, key));
        Stage.Input.Press(key);
        return Step().Wait(pause);
    }

    internal TestGame HoldAt(Vector2 point, double seconds, double pause, Action<TestGame>? meanwhile = null)
    {
        Stage.Input.PointerMove(point);
        Pressing?.Invoke(new WindowPress(point, Down: true));
        Stage.Input.PointerDown(point);
        Wait(seconds);
        meanwhile?.Invoke(this);
        Pressing?.Invoke(new WindowPress(point, Down: false));
        Stage.Input.PointerUp(point);
        return Step().Wait(pause);
    }

    private bool Within(double seconds, int stride, Func<bool> condition)
    {
        for (var waited = 0; !condition(); waited += stride)
        {
            if (waited >= seconds * Stage.StepsPerSecond || HasQuit)
                return false;
            Step(stride);
        }
        return true;
    }

    private (Pressable Control, Vector2 Point)? Reach(string target, bool scroll = true)
    {
        var sight = Look();
        var controls = sight.ControlsFor(target);
        foreach (
            var aim in new Func<Pressable, Vector2?>[] { sight.PointOn, control => sight.ScrollTo(control, scroll) }
        )
        foreach (var control in controls)
        {
            if (aim(control) is { } point)
                return (control, point);
        }
        // A button folded away is pressed once its group has opened, at the next look. The opener is pressed as a
        // person presses it, so that a replay in a real window opens the group too.
        if (scroll && sight.Unfold(target) is { } opener)
            HoldAt(opener, 0, Pause);
        return null;
    }

    private string WhyOutOfReach(string target)
    {
        var sight = Look();
        if (sight.ControlsFor(target) is not [var control, ..])
            return sight.Matches(target) is []
                ? $"Nothing called '{target}' is shown."
                : $"'{target}' is shown, but is no button.";
        return sight.Over(control) is { } cover ? $"'{target}' is covered by {cover}." : $"'{target}' is out of reach.";
    }

    private PlayException Failure(string what) =>
        new(
            $"{what}{(HasQuit ? " The game has quit." : "")}\nButtons: {string.Join(", ", Buttons)}\nTexts: {string.Join(" | ", VisibleTexts.Select(Sight.OneLine))}"
        );
}

/// <summary>A press or release of the pointer at a point of the stage, or of a key.</summary>
internal readonly record struct WindowPress(Vector2? Point, bool Down, Key Key = Key.Escape);
