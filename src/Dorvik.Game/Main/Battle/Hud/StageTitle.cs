namespace Dorvik.Game;

/// <summary>The area and the number of the stage, over its monster's name.</summary>
public sealed class StageTitle : Chip
{
    private readonly Label place = new("", Theme.Small, Theme.Accent);
    private readonly Label monster = new("", Theme.Heading);

    public StageTitle()
    {
        this.Anchored(Engine.Anchor.Across).High(104).Padded((14, 6));
        Add(new Column(gap: 2, Align.Center) { place, monster });
    }

    public void Show(int stage) =>
        (place.Text, monster.Text) = ($"{StageNames.AreaLabel(stage)}{stage}단계", StageNames.stage_names(stage));
}
