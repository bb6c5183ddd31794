/*
 * Opens the artifact board once and takes two screens for each of its three tabs, one as the list
 * opens and one scrolled to its end, such as "tiles" and "last-tiles".
 */
namespace Dorvik.Workbench;

public sealed class ArtifactsTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("유물");
        var board = Game.Scene<gamemanager>().treasure_board;
        foreach (
            var (tab, name, list) in new[]
            {
                ("treasure_btn", "artifacts", board.Artifacts),
                ("treasure_sp_btn", "treasures", board.SpecialTreasures),
                ("treasure_sp_go_btn", "tiles", board.Tiles),
            }
        )
        {
            Game.Tap(tab);
            Screen(name);
            list.Scroll.ScrollToEnd();
            Screen($"last-{name}");
        }
    }
}
