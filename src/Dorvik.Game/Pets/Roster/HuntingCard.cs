namespace Dorvik.Game;

/// <summary>The right side of the pet board: where the next hunt goes, and its buttons.</summary>
public sealed class HuntingCard : Card
{
    private readonly Image bg_img = new Image().Sized(336, 189);
    private readonly Label location = new Label("", Theme.Body, Theme.Accent).Named("location");
    private readonly Label pet_drop_type = new("", Theme.Small, Theme.Muted);

    public HuntingCard()
    {
        this.Named("right_board").Wide(380).Anchored(Engine.Anchor.Fill).Padded(16);
        Add(new Column(gap: 8) { new Well { bg_img }.Padded(6), location, pet_drop_type, Controls.Grow(), hunt_btn });
    }

    /// <summary>Between the place and the hunt button: for the stage and the bait.</summary>
    public Column Controls { get; } = new(gap: 8, Align.End);

    public Button hunt_btn { get; } = new Button("사냥하기", Tone.Danger, icon: Currency.Bait.Icon).Named("hunt_btn");

    public void Show(int stage, string picture) =>
        (bg_img.Picture, location.Text, pet_drop_type.Text) = (
            picture,
            PetStages.Name(stage),
            PetStages.DropHint(stage)
        );
}
