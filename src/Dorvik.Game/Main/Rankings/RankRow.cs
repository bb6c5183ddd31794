namespace Dorvik.Game;

/// <summary>One player on a ranking board: his armor and weapon, his family's badge, his place and name, and his score.</summary>
public sealed class RankRow : Plate
{
    public const float RowHeight = 130;

    /// <summary>Pale, so that the tiers' colours read on it.</summary>
    private static readonly PlateStyle Paper = new(Color.Hex(0xEEEAFB), 22);

    public RankRow()
        : base(Paper)
    {
        (Height, Padding) = (RowHeight, (18, 8));
        Add(
            new Row(gap: 18, Align.Start) { Armor, Weapon, Badge, Title.Wide(520), Info.Grow() }.Anchored(
                Engine.Anchor.Fill
            )
        );
    }

    public ItemIcon Armor { get; } = new(null, 110);
    public ItemIcon Weapon { get; } = new(null, 110);
    public Image Badge { get; } = new Image(null, 80).Hidden();

    /// <summary>The place and the name, or the player's own place.</summary>
    public Label Title { get; } = new Label("", Theme.Heading, Theme.Ink).AlignLeft();

    public Label Info { get; } = new Label("", Theme.Body, Theme.Ink) { ReadsTags = true }.AlignLeft();

    public void Show(int armor, int weapon, int badge, string title, string info)
    {
        (Armor.Picture, Weapon.Picture) = ($"armor_thumbnail/tn{armor}", $"weapon/w{weapon}");
        Badge.Active = badge > 0;
        Badge.Picture = badge > 0 ? $"guild_badge/badge{badge}" : null;
        (Title.Text, Info.Text) = (title, info);
    }
}
