namespace Dorvik.Game;

/// <summary>A low button of any colour, for the small boards over the battle. It has a caption, an icon or both.</summary>
public sealed class FlatButton : KitButton
{
    public FlatButton(string caption, Action? click, string? icon = null, float height = 44)
        : base(click)
    {
        Height = height;
        Icon = new Image(icon, height - 12) { Active = icon is not null };
        Label = new Label(caption, Theme.Tiny) { Active = caption != "" }.Outlined();
        Face.Padded((8, 0)).Add(new Row(gap: 6, Align.Center) { Icon, Label });
    }

    public Image Icon { get; }

    public Label Label { get; }

    public Color Fill
    {
        get;
        set
        {
            field = value;
            OnStateChanged();
        }
    } = Theme.Violet;

    protected override PlateStyle Look =>
        new(Interactable ? Fill : Theme.Disabled, 14) { Outline = Theme.Ink, OutlineWidth = 3 };
}
