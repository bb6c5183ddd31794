using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// What the lobbies and the main scene leave in the stored settings for the world-boss fight: the hero, the world of
/// each mode and the buffs. The fight reads it once as it loads; its saves read the world again.
/// </summary>
/// <param name="t_total_final">The solo total buff; 1 when the lobby stored none.</param>
/// <param name="t_total_world">The family buff as its lobby shows it; not applied to the damage.</param>
/// <param name="t_total_base_world">The family's bonus in thousandths on every kind but the pierce.</param>
public sealed record WorldBossHandOver(
    SceneHandOver Hero,
    int SoloWorld,
    int FamilyWorld,
    double t_total_final,
    double t_total_world,
    double t_total_base_world
)
{
    public static WorldBossHandOver Read(StoredSettings stored) =>
        new(
            SceneHandOver.Read(stored),
            World(stored, 1),
            World(stored, 2),
            Number(stored.GetString("t_total_final"), 1),
            Number(stored.GetString("t_buff_world"), 0),
            Number(stored.GetString("t_base_buff_world"), 0)
        );

    /// <summary>The world of a mode: "WFNum" alone, "Guild_WFNum" with the family.</summary>
    public static int World(StoredSettings stored, int mode) => stored.GetInt(mode == 1 ? "WFNum" : "Guild_WFNum", 1);

    public int WorldOf(int mode) => mode == 1 ? SoloWorld : FamilyWorld;

    private static double Number(string text, double missing) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : missing;
}
