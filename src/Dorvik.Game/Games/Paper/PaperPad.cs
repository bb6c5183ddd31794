namespace Dorvik.Game;

/// <summary>
/// An area that reports the pointer's press, each move while it is held and the release, with the stage point of each;
/// a drag's move also brings how far the pointer went since the last one.
/// </summary>
public sealed class PaperPad : Pressable
{
    private bool pressed;
    private Vector2 last;

    public PaperPad()
    {
        Pressed += () => pressed = true;
        Released += () => Up?.Invoke(last);
    }

    public event Action<Vector2>? Down;

    public event Action<Vector2, Vector2>? Dragged;

    public event Action<Vector2>? Up;

    protected override void OnPointerHeld(Vector2 point)
    {
        var delta = point - last;
        last = point;
        if (pressed)
        {
            pressed = false;
            Down?.Invoke(point);
        }
        else if (delta != Vector2.Zero)
            Dragged?.Invoke(point, delta);
    }
}
