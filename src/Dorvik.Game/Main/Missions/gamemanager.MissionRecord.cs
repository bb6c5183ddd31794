/*
 * Gives the game manager its quest and daily mission scripts, each created on first use, and
 * exposes mission counters held in Record. SetUpMissions registers the achievements menu and
 * places the quest board on the home screen.
 */
namespace Dorvik.Game;

public sealed partial class gamemanager
{
    public Main_Quest_Script mqs => field ??= new(this);
    public Today_Mission Today_Mission => field ??= new(this);
    public int[] mission_lv => Record.mission_lv;
    public long[] mission_clear_count => Record.mission_clear_count;
    public ref int Cur_Attend => ref Record.Cur_Attend;
    public ref int Cur_Get => ref Record.Cur_Get;

    private void SetUpMissions()
    {
        AddMenu(Mode.Achievements, () => AchievementPanel, refresh: ShowAchievements);
        Home.QuestBoard.Add(mqs.Mission_Board);
    }
}
