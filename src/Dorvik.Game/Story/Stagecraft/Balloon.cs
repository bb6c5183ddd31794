namespace Dorvik.Game;

/// <summary>A speech balloon as large as its text, whose tail points down at a speaker on its left or right.</summary>
public sealed class Balloon : Node
{
    private const float RoomWidth = 1100;
    private const float RoomHeight = 420;

    private readonly Label label = new("", 38, Theme.Ink);

    /// <summary>The point is the lower corner on the speaker's side. The balloon is transparent at first.</summary>
    public Balloon(float x, float y, bool speakerOnLeft)
    {
        var side = speakerOnLeft ? 1 : -1;
        var corner = speakerOnLeft ? Engine.Anchor.BottomLeft : Engine.Anchor.BottomRight;
        var tail = new Image("story/balloon_tail") { Scale = new Vector2(side, 1), CatchesPointer = false };
        var body = new Plate(new PlateStyle(Color.White, 36) { Outline = Theme.Ink, OutlineWidth = 6 })
        {
            CatchesPointer = false,
        };
        this.Sized(RoomWidth, RoomHeight).At(x + side * RoomWidth / 2, y + RoomHeight / 2);
        Add(body.Anchored(corner).Padded((40, 24)).Holding(label, tail.Floating(corner, side * 20, -44)));
        Opacity = 0;
    }

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    /// <summary>Shows a line until <see cref="Hush"/>.</summary>
    public void Say(string text)
    {
        Hush();
        Text = text;
        this.FadeTo(1, 0.25);
    }

    public void Hush()
    {
        this.KillTweens();
        Opacity = 0;
    }

    /// <summary>Fades in, and out again after so many seconds.</summary>
    public void Flash(double hold)
    {
        this.FadeTo(1, 0.5);
        this.FadeTo(0, 1).After(hold);
    }
}
