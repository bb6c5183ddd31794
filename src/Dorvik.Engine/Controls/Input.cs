namespace Dorvik.Engine;

public enum Key
{
    Escape,
    Enter,
    Backspace,
}

/// <summary>What the player does, in stage units. It is queued, and reaches the scene at the start of the next step.</summary>
public sealed class Input
{
    /// <summary>How far the pointer must move before a press in a list becomes a drag.</summary>
    private const float DragThreshold = 14;

    /// <summary>A point beyond the stage's corner, where nothing is hit.</summary>
    public static readonly Vector2 OffStage = new(Stage.Width, Stage.Height);

    private readonly Stage stage;
    private readonly Queue<Action> queue = new();
    private Pressable? hovered;
    private Pressable? pressed;
    private ScrollView? list;
    private Vector2 pressPoint;
    private bool dragging;

    internal Input(Stage stage) => this.stage = stage;

    /// <summary>The syllable being composed was taken as it stood: the input method should forget it.</summary>
    public event Action? CompositionTaken;

    public Vector2 Pointer { get; private set; }

    public bool IsPointerDown { get; private set; }

    /// <summary>The field that takes what is typed.</summary>
    public TextField? Focused { get; private set; }

    public void PointerMove(Vector2 point) => queue.Enqueue(() => Move(point));

    public void PointerDown(Vector2 point) => queue.Enqueue(() => Down(point));

    public void PointerUp(Vector2 point) => queue.Enqueue(() => Up(point));

    /// <summary>
    /// The pointer has left the window. Like every event it is weighed in its turn, after the presses queued before it:
    /// while one of them is held the pointer stays where it was, so that a press and a release that came in one frame
    /// are one click even where the window saw the pointer leave between them.
    /// </summary>
    public void PointerLeft() => queue.Enqueue(() => Leave());

    /// <summary>
    /// The window has lost the pointer, as when the button goes up in another window unheard: a press held then ends
    /// without a click, also one that came in the same frame.
    /// </summary>
    public void PointerLost() => queue.Enqueue(() => Lose());

    /// <summary>Positive notches scroll towards the start of a list.</summary>
    public void Wheel(float notches) => queue.Enqueue(() => ListAt(Pointer)?.Turn(notches));

    public void Type(string text) => queue.Enqueue(() => Focused?.Insert(text));

    /// <summary>The Hangul syllable that is still being put together.</summary>
    public void Compose(string syllable) => queue.Enqueue(() => Focused?.Compose(syllable));

    public void Press(Key key) => queue.Enqueue(() => OnKey(key));

    /// <summary>The button that a press at this point would reach, usable or not.</summary>
    public Pressable? TargetAt(Vector2 point) =>
        Hit(point)?.SelfAndAncestors().FirstOrDefault(node => node is Pressable || node.ShieldsAncestors) as Pressable;

    public void Focus(TextField? field)
    {
        TakeComposition();
        var before = Focused;
        Focused = field;
        before?.ShowFocus(before == field);
        field?.ShowFocus(true);
        if (before is not null && before != field)
            before.Leave();
    }

    internal void Dispatch()
    {
        if (Focused is { IsShown: false })
            Focus(null);
        while (queue.TryDequeue(out var action))
            stage.Guard(action);
    }

    internal void Reset() => (hovered, pressed, list, Focused, dragging) = (null, null, null, null, false);

    private ScrollView? ListAt(Vector2 point) => Hit(point)?.SelfAndAncestors().OfType<ScrollView>().FirstOrDefault();

    private Node? Hit(Vector2 point) => stage.Scene?.Root.HitTest(point);

    private void Move(Vector2 point)
    {
        var moved = point - Pointer;
        Pointer = point;
        if (!IsPointerDown)
            Hover(TargetAt(point));
        else if (dragging)
            list?.Drag(moved);
        else if (list is not null && pressed is not Slider && Vector2.Distance(point, pressPoint) > DragThreshold)
        {
            dragging = true;
            Release(click: false);
            list.Drag(point - pressPoint);
        }
        else
            pressed?.OnPointerHeld(point);
    }

    private void Down(Vector2 point)
    {
        Release(click: false);
        (Pointer, pressPoint, IsPointerDown) = (point, point, true);
        var target = TargetAt(point);
        Focus(target is TextField { Interactable: true } field ? field : null);
        list = ListAt(point);
        list?.Grab(point);
        if (target is not { Interactable: true })
            return;

        pressed = target;
        target.Press();
        target.OnPointerHeld(point);
    }

    private void Up(Vector2 point)
    {
        Move(point);
        if (dragging)
            list?.LetGo();
        (IsPointerDown, dragging, list) = (false, false, null);
        Release(click: pressed == TargetAt(point));
        Hover(TargetAt(point));
    }

    private void Leave()
    {
        if (!IsPointerDown)
            Move(OffStage);
    }

    private void Lose()
    {
        if (IsPointerDown)
            Up(OffStage);
    }

    private void Release(bool click)
    {
        var target = pressed;
        pressed = null;
        target?.Release(click);
    }

    private void Hover(Pressable? target)
    {
        if (hovered == target)
            return;
        hovered?.Hover(false);
        hovered = target;
        target?.Hover(true);
    }

    private void OnKey(Key key)
    {
        if (key == Key.Escape && Focused is null)
            Back();
        else if (key == Key.Escape)
            Focus(null);
        else if (key == Key.Backspace)
            Focused?.Erase();
        else
        {
            TakeComposition();
            Focused?.Submit();
        }
    }

    private void Back()
    {
        if (stage.Scene is { } scene && !scene.InterceptBack())
            scene.OnBack();
    }

    private void TakeComposition()
    {
        if (Focused is not { Composition: not "" and var syllable })
            return;
        Focused.Insert(syllable);
        CompositionTaken?.Invoke();
    }
}
