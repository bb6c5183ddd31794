namespace Dorvik.Game;

/// <summary>A line along the lower edge, under its speaker's name if it has one.</summary>
public sealed class Subtitle : Plate
{
    private readonly Label speaker = new("", Theme.Small, Theme.Accent);
    private readonly Label line = new("", 36);

    public Subtitle()
        : base(Theme.ChipPlate)
    {
        this.Anchored(Engine.Anchor.Bottom, 24).Wide(1300).Padded((30, 18)).Hidden();
        Add(new Column(gap: 4, Align.Center) { speaker, line });
    }

    /// <summary>An empty text takes the subtitle away.</summary>
    public void Show(string text, string name = "")
    {
        (line.Text, speaker.Text, speaker.Active, Active) = (text, name, name != "", text != "");
        this.KillTweens();
        Opacity = 0;
        this.FadeTo(1, 0.5);
    }
}
