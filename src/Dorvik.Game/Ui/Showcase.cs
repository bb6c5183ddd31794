namespace Dorvik.Game;

/// <summary>A coloured field on which a prize stands before rays of light.</summary>
public sealed class Showcase : Plate
{
    public Showcase(Color color, params Node[] prizes)
        : base(Color.Lerp(Theme.Panel, color, 0.35f), radius: 18) =>
        this.Holding([new Image("particle/rays", 280).Colored(color.WithAlpha(0.55f)).At(0, 0), .. prizes]);
}
