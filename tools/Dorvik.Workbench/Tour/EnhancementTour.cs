namespace Dorvik.Workbench;

public sealed class EnhancementTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("강화");
        Screen("lines");
        Game.Tap("Button_et");
        Game.Scene<gamemanager>().str_board.Lines.ScrollTo(6);
        Screen("held-back");
        Game.Tap("Button_et");
        Game.Scene<gamemanager>().str_board.Lines.Scroll.ScrollToEnd();
        Screen("last-lines");
    }
}
