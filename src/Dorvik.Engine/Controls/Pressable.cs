namespace Dorvik.Engine;

/// <summary>An area that answers the pointer: pressed, released, and then clicked if the pointer is still on it. It draws nothing.</summary>
public class Pressable : Node
{
    public Pressable() => CatchesPointer = true;

    public event Action? Pressed;

    /// <summary>Follows every press, also when a drag in a list has taken it over.</summary>
    public event Action? Released;

    public event Action? Clicked;

    /// <summary>Switched off it does nothing, but still keeps the pointer from what lies beneath.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnStateChanged();
        }
    } = true;

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Whether a press leads anywhere.</summary>
    public virtual bool HasAction => Pressed is not null || Clicked is not null;

    internal void Hover(bool over)
    {
        IsHovered = over;
        OnStateChanged();
    }

    internal void Press()
    {
        IsPressed = true;
        OnStateChanged();
        OnPressed();
    }

    internal void Release(bool click)
    {
        IsPressed = false;
        OnStateChanged();
        Released?.Invoke();
        if (click && Interactable && IsAttached)
            OnClicked();
    }

    /// <summary>Where on the stage the pointer is, while it is down.</summary>
    protected internal virtual void OnPointerHeld(Vector2 point) { }

    protected virtual void OnStateChanged() { }

    protected virtual void OnPressed() => Pressed?.Invoke();

    protected virtual void OnClicked() => Clicked?.Invoke();
}

/// <summary>An on-off switch without a look.</summary>
public class Toggle : Pressable
{
    /// <summary>The player has flipped it.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    }

    public override bool HasAction => Changed is not null || base.HasAction;

    protected override void OnClicked()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
        base.OnClicked();
    }
}

/// <summary>A whole number chosen by dragging along the node's width, without a look.</summary>
public class Slider : Pressable
{
    private long value;

    /// <summary>The value has changed, by the player's hand or by the game's.</summary>
    public event Action<long>? Changed;

    public long Least { get; private set; }

    public long Most { get; private set; } = 100;

    public long Value
    {
        get => value;
        set
        {
            var before = this.value;
            this.value = Math.Clamp(value, Least, Most);
            OnStateChanged();
            if (before != this.value)
                Changed?.Invoke(this.value);
        }
    }

    public float Share => Most == Least ? 0 : (float)(value - Least) / (Most - Least);

    public override bool HasAction => true;

    public void SetRange(long least, long most)
    {
        (Least, Most) = (least, Math.Max(least, most));
        Value = value;
    }

    protected internal override void OnPointerHeld(Vector2 point)
    {
        var track = Bounds;
        Value =
            Least + (long)Math.Round(Math.Clamp((point.X - track.Left) / (double)track.Width, 0, 1) * (Most - Least));
    }
}
