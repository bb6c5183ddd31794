namespace Dorvik.Game;

/// <summary>The little dragon that hovers behind the hero, and spits coins during a fever.</summary>
public sealed class Companion : Node
{
    private readonly Figure dragon_anim = new("figure/dragon", "dragon_idle");

    /// <summary>Its halo in a fever.</summary>
    private readonly Image dorja = new Image("particle/rays", 380) { Dye = Theme.Accent }.Hidden();

    public Companion() => this.Holding(dorja.At(0, 0), dragon_coin.At(80, 50), dragon_anim);

    public Particles dragon_coin { get; } =
        new(
            new("particle/coin", Burst: 1, Size: 64, Seconds: 0.6f)
            {
                Speed = 1200,
                Direction = 35,
                Spread = 40,
                Gravity = 2600,
                Most = 30,
            }
        );

    public void ShowFever(bool fever)
    {
        dorja.Active = fever;
        dragon_anim.Play(fever ? "dragon_fever" : "dragon_idle");
    }
}
