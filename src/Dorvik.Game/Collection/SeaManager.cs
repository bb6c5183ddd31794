/*
 * Reads the season from the player's record at each access.
 */
namespace Dorvik.Game;

/// <summary>The season pass.</summary>
public sealed partial class SeaManager(gamemanager gm) : GameScript(gm)
{
    public SeasonRecord Season => gm.Record.Season;
}
