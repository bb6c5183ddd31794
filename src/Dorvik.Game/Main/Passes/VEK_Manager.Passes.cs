/*
 * Opens and closes the pass panel for the rest of the game, turning the panel away during a boss
 * fight and shutting the draws panel first.
 */
namespace Dorvik.Game;

public sealed partial class VEK_Manager
{
    public Stage_Pass_Manager Stage_Pass_Manager => field ??= new(gm);

    /// <summary>0 opens the pass panel, and any other number closes it.</summary>
    public void Open_StagePassPanel(int num)
    {
        if (num != 0)
            Stage_Pass_Manager.Close();
        else if (gm.boss)
            alarm_msg("보스전 중에는 사용할 수 없습니다");
        else
        {
            if (Run.mode == Mode.Draws)
                gm.close_cr_panel();
            Stage_Pass_Manager.Open();
        }
    }

    public void OpenStarPass()
    {
        Open_StagePassPanel(0);
        // Opening waits for the server, so the star tab is set before the panel appears; showing
        // the panel does not change the menu.
        Stage_Pass_Manager.SetMenuType(Stage_Pass_Manager.StarMenu);
    }
}
