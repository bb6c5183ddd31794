/*
 * Taps through the info board of a late player and stops at each part of it. InfoMidTour inherits
 * Walk and swaps only the player, so a step changed here changes both tours.
 */
namespace Dorvik.Workbench;

public class InfoTour : Tour
{
    protected override SamplePlayer Player => Players.Late;

    protected override void Walk()
    {
        Game.Tap("정보");
        Screen("board");
        Game.Tap("treasure (6)");
        Screen("artifact");
        Game.Tap("유물 효과");
        Screen("artifacts");
        Game.Tap("상세 정보");
        foreach (
            var (tab, name) in new[] { ("일반", "normal"), ("보스", "boss"), ("펫 사냥", "pet"), ("꿀던전", "honey") }
        )
        {
            Game.Tap(tab);
            Screen(name);
        }
        // No tap leads here: the sheet itself is scrolled to its end, under the last tab of the
        // loop.
        Game.Scene<Dorvik.Game.gamemanager>().InfoPanel.Sheet.ScrollToEnd();
        Screen("others");
    }
}

/// <summary>The same board halfway through the game, where the numbers are smaller and the units others.</summary>
public sealed class InfoMidTour : InfoTour
{
    protected override SamplePlayer Player => Players.Mid;
}
