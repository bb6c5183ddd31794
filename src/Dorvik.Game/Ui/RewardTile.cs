namespace Dorvik.Game;

/// <summary>A reward's picture over its amount, which a lock or a check mark may cover.</summary>
public sealed class RewardTile : CardButton
{
    private readonly Image picture;
    private readonly Label amount = new Label("", Theme.Tiny).Outlined();
    private readonly Plate shade = new Plate(Theme.Ink.WithAlpha(0.55f), 22).Floating(Engine.Anchor.Fill).Hidden();
    private readonly Image check = new Image("icon/check", 72).Named("check").At(0, 4).Hidden();
    private readonly Image padlock = new Image("icon/lock", 36)
        .Named("lock")
        .Floating(Engine.Anchor.Right, -8, -14)
        .Hidden();

    /// <param name="caption">Stands above the picture: a day, a score.</param>
    public RewardTile(string caption, Action click, float pictureSize = 64)
        : base(click)
    {
        picture = new Image(null, pictureSize);
        Caption = new Label(caption, Theme.Tiny, Theme.Muted);
        Content
            .Padded((6, 4))
            .Holding(new Column(gap: 0, Align.Center) { Caption, picture, amount }, shade, check, padlock);
    }

    public Label Caption { get; }

    public Reward Reward
    {
        set => (picture.Picture, amount.Text) = (value.Goods.Picture, value.AmountText);
    }

    /// <summary>Shows what is not goods of <see cref="Reward"/>: a picture and its amount.</summary>
    public void Show(string shown, string amountText) => (picture.Picture, amount.Text) = (shown, amountText);

    /// <summary>Darkens the picture alone, so that the texts stay readable.</summary>
    public Color Dye
    {
        get => picture.Dye;
        set => picture.Dye = value;
    }

    public bool IsTaken => check.Active;

    public bool IsLocked => padlock.Active;

    /// <summary>A reward that is neither locked nor taken stands out.</summary>
    public void Mark(bool locked, bool taken)
    {
        (padlock.Active, check.Active, shade.Active) = (locked, taken, taken);
        Selected = !locked && !taken;
    }
}
