namespace Dorvik.Game;

/// <summary>A flip-book that plays once whenever it is shown, and then holds its last frame.</summary>
public sealed class Weapon_Thunder(IReadOnlyList<string> Spr_) : Image
{
    private const double FrameSeconds = 0.1;

    private Routine? Cor_;

    public double Seconds => Spr_.Count * FrameSeconds;

    protected override void OnActiveChanged()
    {
        if (Active)
            Restart(ref Cor_, SpriteMotion);
    }

    private async Routine SpriteMotion()
    {
        foreach (var frame in Spr_)
        {
            Picture = frame;
            await Wait(FrameSeconds);
        }
    }
}
