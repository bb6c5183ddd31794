/*
 * Ties the girlfriend's animation to the fight: Follow listens to the figure's announcements,
 * throw_weapon sends a weapon off and schedules girlfriend_dam, and attack_loop plays the attack
 * again while Run.auto is set.
 */
namespace Dorvik.Game;

/// <summary>Turns the events of the girlfriend's clip into throws and hits.</summary>
public sealed class girlfriend_manager(gamemanager gm) : GameScript(gm)
{
    /// <summary>
    /// Slightly under the half second of the weapon's arc, so the hit falls just before it lands.
    /// </summary>
    private const double FlightSeconds = 0.45;

    public void Follow(Figure girlfriend) =>
        girlfriend.Announced += name =>
        {
            if (name == nameof(throw_weapon))
                throw_weapon();
            else if (name == nameof(attack_loop))
                attack_loop();
        };

    private void throw_weapon()
    {
        gm.girlfriend.Throw();
        Invoke(girlfriend_dam, FlightSeconds);
    }

    private void girlfriend_dam()
    {
        if (!Run.low_idle)
            gm.effect.Play("clip/hit_clip", 0.3f);
        gm.girlfriend.ShowImpact();
        gm.dam_girl();
    }

    private void attack_loop()
    {
        if (Run.auto)
            gm.attack_girl();
    }
}
