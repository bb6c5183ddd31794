namespace Dorvik.Game;

// The way to the video board, from the home view's fold-out.
public sealed partial class gamemanager
{
    public YoutubeManager ym => field ??= new(this);

    private void SetUpVideoBoard() => AddMenu(Mode.Videos, () => ym.Panel);

    /// <summary>1 opens the video board on its first tab, 2 closes it; other codes do nothing.</summary>
    public void dortube_set(int yy)
    {
        switch (yy)
        {
            case 1 when boss:
                alarm_msg(NotDuringBoss);
                break;
            case 1:
                FoldChoices();
                ShowPanel(Mode.Videos);
                ym.Youtube_GetList(1);
                Run.mode = Mode.Videos;
                break;
            case 2:
                HidePanel(Mode.Videos);
                Run.mode = Mode.Home;
                break;
        }
    }
}
