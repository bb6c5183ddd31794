/*
 * Gives gamemanager one array of fresh star slots, created with it.
 */
namespace Dorvik.Game;

public sealed partial class gamemanager
{
    public Starburst[] MyStarburst { get; } = Starburst.NewSlots();
}
