namespace Dorvik.Game;

/// <summary>A place in which a pet or an accessory is carried: locked, empty, or taken.</summary>
public sealed class RosterSlot : Node
{
    private const float Side = 108;

    private readonly Image vacancy = new("icon/plus", 36) { Opacity = 0.25f };
    private readonly ItemIcon icon = new(size: Side);
    private readonly Label level = new Label("", Theme.Tiny, Theme.Accent).Named("lv").Outlined(0.17f);
    private readonly Cover cover = new(radius: 18);

    public RosterSlot(int number)
    {
        cover.Content.Clear();
        cover.Content.Add(new Image("icon/lock", 48));
        this.Named($"slot ({number})")
            .Sized(Side, Side)
            .Holding(new Well { vacancy }.Anchored(Engine.Anchor.Fill), icon, cover);
        icon.Add(level.Floating(Engine.Anchor.BottomEdge, 0, 4));
    }

    /// <param name="picture">Null for an empty slot.</param>
    /// <param name="kind">Gives the grade.</param>
    public void Show(bool isOpen, string? picture, int kind, string levelText)
    {
        (cover.Active, vacancy.Active, icon.Active) = (!isOpen, isOpen, picture is not null);
        icon.Showing(picture, kind);
        level.Text = levelText;
    }
}
