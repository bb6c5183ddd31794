namespace Dorvik.Engine;

/// <summary>
/// A text. It asks for the room that it needs, and shrinks to fit when it gets less. Setting it only stores the value:
/// shaping waits until it is on screen.
/// </summary>
public class Label : Node
{
    private static readonly Color Ink = Color.Hex(0x241A33);

    private List<Letter>? letters;
    private TextLayout? natural;
    private (Vector2 Room, TextLayout Layout, float Shrink)? fitted;
    private RasterScale scale;

    /// <summary>
    /// What the last frame drew, kept while it stays the same: a frame at rest makes no new one for every label, and the
    /// renderer finds it the same as the last frame's at once.
    /// </summary>
    private Face? face;

    public Label(string text = "", float size = 32, Color? color = null) =>
        (Text, FontSize, Color) = (text, size, color ?? Color.White);

    public string Text
    {
        get;
        set => Reshape(ref field, value);
    }

    public float FontSize
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Breaks lines at the label's width, as well as where the text does.</summary>
    public bool Wraps
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Off for what a player typed, so that tags in it print as they stand.</summary>
    public bool ReadsTags
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    /// <summary>Where the text sits in the label's box.</summary>
    public Anchor TextAnchor { get; set; } = Engine.Anchor.Center;

    /// <summary>The width of the outline as a share of the font size.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Ink;

    /// <summary>Leans the letters forward, as an italic face would.</summary>
    public bool Slanted { get; set; }

    /// <summary>The text as it reads.</summary>
    public string PlainText => ReadsTags ? Markup.Strip(Text) : Text;

    /// <summary>The font size after shrinking to fit.</summary>
    public float FittedFontSize => FontSize * Fit(Size).Shrink;

    /// <summary>The box of the text itself, on the stage.</summary>
    public SKRect TextBounds => ToStage.Bounds(TextBox(Size));

    private List<Letter> Letters => letters ??= Markup.Parse(Text, FontSize, ReadsTags);

    private TextLayout Natural => natural ??= Shape(float.MaxValue);

    public Label AlignLeft() => AlignText(Engine.Anchor.Left);

    public Label AlignRight() => AlignText(Engine.Anchor.Right);

    public Label AlignText(Anchor anchor)
    {
        TextAnchor = anchor;
        return this;
    }

    public Label Wrapped()
    {
        Wraps = true;
        return this;
    }

    /// <summary>For text on pictures and bright faces.</summary>
    public Label Outlined(float share = 0.13f)
    {
        Outline = share;
        return this;
    }

    protected override float MeasureWidth() => Natural.Size.X;

    protected override float MeasureHeight(float width) =>
        (Wraps && Natural.Size.X > width ? Shape(width) : Natural).Size.Y;

    protected internal override void Draw(Renderer renderer, in Placement placement)
    {
        if (Text == "" || Color.A <= 0)
            return;

        var (_, layout, shrink) = Fit(LaidOutSize);
        var box = TextBox(LaidOutSize, layout, shrink);
        var (color, outline) = (Color.WithAlpha(1), Outline * FontSize);
        if (
            face is not { } last
            || (last.Layout, last.Align, last.Color, last.OutlineColor, last.Outline, last.Slanted)
                != (layout, TextAnchor.X, color, OutlineColor, outline, Slanted)
        )
            face = new Face(layout, TextAnchor.X, color, OutlineColor, outline, Slanted);
        var place =
            Matrix3x2.CreateTranslation(-face.Size / 2)
            * Matrix3x2.CreateScale(shrink, -shrink)
            * Matrix3x2.CreateTranslation(box.MidX, box.MidY);
        renderer.Blit(
            face,
            place * placement.Transform,
            placement.Tint * Color.White.WithAlpha(Color.A),
            ref scale,
            new Vector2(shrink)
        );
    }

    private SKRect TextBox(Vector2 room)
    {
        var (_, layout, shrink) = Fit(room);
        return TextBox(room, layout, shrink);
    }

    private SKRect TextBox(Vector2 room, TextLayout layout, float shrink)
    {
        var size = layout.Size * shrink;
        var centre = (room - size) / 2 * new Vector2((int)TextAnchor.X - 1, 1 - (int)TextAnchor.Y);
        return SKRect.Create(centre.X - size.X / 2, centre.Y - size.Y / 2, size.X, size.Y);
    }

    private (Vector2 Room, TextLayout Layout, float Shrink) Fit(Vector2 room)
    {
        if (fitted is { } known && known.Room == room)
            return known;

        var layout = Natural;
        for (var trial = 1f; Wraps && trial > 0.3f && Natural.Size.X > room.X; trial -= 0.04f)
        {
            layout = Shape(room.X / trial);
            if (layout.Size.Y * trial <= room.Y + 0.01f)
                break;
        }

        var ratio = (room + new Vector2(0.01f)) / Vector2.Max(layout.Size, Vector2.One);
        return (fitted = (room, layout, Math.Min(1, Math.Min(ratio.X, ratio.Y)))).Value;
    }

    private TextLayout Shape(float limit) => new(Letters, FontSize, limit);

    private protected override void ForgetLook() => (letters, natural, fitted, face) = (null, null, null, null);

    private void Reshape<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return;
        (storage, letters, natural, fitted) = (value, null, null, null);
        if (Width is null || Height is null)
            InvalidateLayout();
    }

    private sealed record Face(
        TextLayout Layout,
        Align Align,
        Color Color,
        Color OutlineColor,
        float Outline,
        bool Slanted
    ) : IPaintable
    {
        /// <summary>How far a slanted letter's top leans over its foot, per unit of height.</summary>
        private const float Lean = 0.2f;

        private float Border => Outline + 3;

        private float Overhang => Slanted ? Lean * (Layout.Size.Y + 2 * Border) : 0;

        public Vector2 Size => Layout.Size + new Vector2(2 * Border + Overhang, 2 * Border);

        public void Paint(SKCanvas canvas)
        {
            if (Slanted)
            {
                // The foot moves back as far as the top leans forward: the text keeps its place.
                canvas.Translate(Overhang, 0);
                canvas.Skew(-Lean, 0);
            }
            canvas.Translate(Border, Border);
            using var paint = new SKPaint
            {
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = 2 * Outline,
                StrokeJoin = SKStrokeJoin.Round,
            };
            if (Outline > 0)
                Layout.Paint(canvas, Align, OutlineColor, paint);
            paint.IsStroke = false;
            Layout.Paint(canvas, Align, Color, paint);
        }
    }
}
