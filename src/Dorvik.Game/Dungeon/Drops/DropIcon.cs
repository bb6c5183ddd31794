namespace Dorvik.Game;

/// <summary>What a kill brought, jumping out where the monster fell: its picture and "x" with the amount.</summary>
public sealed class DropIcon : Node
{
    public DropIcon(int index)
    {
        Name = $"s_DropItem ({index})";
        CatchesPointer = false;
        Active = false;
        Add(Picture.At(0, 1.1f));
        Add(s_DropItem_text_shadow.At(0.08f, -0.68f));
        Add(s_DropItem_text.At(0, -0.6f));
    }

    public Image Picture { get; } = new Image("onlinedungeon/eth", 2) { CatchesPointer = false };

    public Label s_DropItem_text { get; } =
        new Label("", 0.9f, Color.White) { Name = "s_DropItem_text" }.Outlined(0.12f);

    public Label s_DropItem_text_shadow { get; } =
        new Label("", 0.9f, Color.Black.WithAlpha(0.6f)) { Name = "s_DropItem_text_shadow" };

    /// <summary>Shows the picture and its text at a place of the field, and lets it jump there.</summary>
    public void Show(string picture, float x, float y, string text)
    {
        Picture.Picture = picture;
        s_DropItem_text.Text = s_DropItem_text_shadow.Text = text;
        Position = new Vector2(x, y);
        Active = true;
        this.JumpTo(new Vector2(x, y), 3, 0.7).Eased(Ease.InOutBounce);
    }
}
