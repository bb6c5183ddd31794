namespace Dorvik.Engine;

/// <summary>A window onto a longer content, moved by the wheel, by dragging it, or by dragging its bar.</summary>
public class ScrollView : Node, IUpdating
{
    /// <summary>What the scroll bar takes from the content.</summary>
    public const float BarRoom = 26;

    private const float BarWidth = 12;
    private const float ShortestBar = 60;
    private const float Notch = 130;

    /// <summary>The share of its speed that a flung list keeps from step to step.</summary>
    private const float Glide = 0.92f;

    private readonly bool sideways;
    private readonly Plate bar = new Plate(Color.Hex(0x8F84CF), BarWidth).Floating(Engine.Anchor.TopRight).Hidden();
    private float offset;
    private float range;
    private float speed;
    private float dragged;
    private float dragFactor = 1;
    private bool held;

    public ScrollView(Node content, bool sideways = false)
    {
        (this.sideways, Clips, CatchesPointer) = (sideways, true, true);
        Content = Add(content);
        Add(bar).Anchor = sideways ? Engine.Anchor.BottomLeft : Engine.Anchor.TopRight;
    }

    public Node Content { get; }

    /// <summary>How far the content has moved from its start, in units.</summary>
    public float Offset
    {
        get => Math.Min(Range, offset);
        set
        {
            speed = 0;
            MoveTo(value);
        }
    }

    /// <summary>The largest offset.</summary>
    public float Range
    {
        get
        {
            _ = Size;
            return range;
        }
    }

    protected override Anchor DefaultAnchor => Engine.Anchor.Fill;

    private float Length => sideways ? LaidOutSize.X : LaidOutSize.Y;

    private float BarLength => Math.Max(ShortestBar, Length * Length / (Length + range));

    public void ScrollToStart() => Offset = 0;

    /// <summary>Also right for content that hasn't been laid out yet.</summary>
    public void ScrollToEnd() => Offset = float.MaxValue;

    /// <summary>Brings a node of the content to the middle of the view, as far as the ends allow.</summary>
    public void ScrollTo(Node target) => Offset += Along(CentreOf(target));

    /// <summary>
    /// Moves the least that shows the whole of a node of the content, with a margin on either side; one that is in view
    /// already stays where it is, and one longer than the view shows its start.
    /// </summary>
    public void ScrollIntoView(Node target, float margin = 0)
    {
        var centre = Along(CentreOf(target));
        var half = (sideways ? target.Size.X : target.Size.Y) / 2 + margin;
        var view = (sideways ? Size.X : Size.Y) / 2;
        if (centre - half < -view || half > view)
            Offset += centre - half + view;
        else if (centre + half > view)
            Offset += centre + half - view;
    }

    /// <summary>The distance along the content's way from the middle of the view.</summary>
    private float Along(Vector2 point) => sideways ? point.X : -point.Y;

    /// <summary>A node's centre from the middle of the view, y up.</summary>
    private Vector2 CentreOf(Node target)
    {
        _ = target.Size;
        return target
            .SelfAndAncestors()
            .TakeWhile(node => node != this)
            .Aggregate(Vector2.Zero, (point, node) => Vector2.Transform(point, node.Transform));
    }

    public void Update()
    {
        if (held)
            (speed, dragged) = (float.Lerp(speed, dragged, 0.5f), 0);
        else if (MathF.Abs(speed) > 0.3f)
            MoveTo(offset + (speed *= Glide));
    }

    internal void Turn(float notches) =>
        speed = (MathF.Sign(speed) == -MathF.Sign(notches) ? speed : 0) - notches * Notch * (1 - Glide) / Glide;

    internal void Grab(Vector2 point)
    {
        var box = Bounds;
        var onBar = range > 0 && (sideways ? point.Y < box.Top + BarRoom : point.X > box.Right - BarRoom);
        (speed, dragFactor) = (0, onBar ? -range / Math.Max(1, Length - BarLength) : 1);
    }

    internal void Drag(Vector2 moved)
    {
        var distance = (sideways ? -moved.X : moved.Y) * dragFactor;
        held = true;
        dragged += dragFactor > 0 ? distance : 0;
        MoveTo(offset + distance);
    }

    internal void LetGo() => held = false;

    protected override float MeasureHeight(float width) =>
        sideways ? base.MeasureHeight(width) + BarRoom : base.MeasureHeight(width - BarRoom);

    protected override void Arrange(SKRect room)
    {
        var view = sideways ? room.Width : room.Height;
        var length = Math.Max(view, sideways ? Content.OuterWidth : Content.OuterHeight(room.Width - BarRoom));
        range = length - view < 1 ? 0 : length - view;
        offset = Math.Clamp(offset, 0, range);

        var barRoom = range > 0 ? BarRoom : 0;
        var area = sideways
            ? SKRect.Create(room.Left - offset, room.Top, length, room.Height - barRoom)
            : SKRect.Create(room.Left, room.Top - offset, room.Width - barRoom, length);
        Place(Content, area, Engine.Anchor.Fill);

        var travel = range > 0 ? offset / range * (Length - BarLength) : 0;
        bar.Active = range > 0;
        if (range > 0)
            bar.Sized(sideways ? BarLength : BarWidth, sideways ? BarWidth : BarLength);
        bar.Position = sideways ? new Vector2(travel, 0) : new Vector2(0, -travel);
    }

    private void MoveTo(float position) => Change(ref offset, Math.Max(0, position));
}
