/*
 * Handles the presses on the daily mission panel and keeps the current theme in CurPage. Each
 * claim is first checked against the local MissionData: a pointless one gets a message or is
 * ignored, the rest go through Ask, which drops them while a request is holding the busy flag.
 * Opening also goes through Ask, and the panel appears once the record has loaded.
 */
namespace Dorvik.Game;

// The panel's buttons, and what it shows.
public sealed partial class Today_Mission
{
    private const string NothingToClaim = "받을 보상이 없습니다.",
        AllClaimed = "모든 보상을 받았습니다.";

    /// <summary>The theme that is shown, from 1.</summary>
    public int CurPage { get; private set; } = 1;

    public DailyMissionPanel MissionPanel => field ??= gm.Layers.Popups.Put(new DailyMissionPanel(this));

    private DailyMissionHelp Help_Panel => field ??= gm.Layers.Popups.Put(new DailyMissionHelp(Exit_Help));

    public void Open_MissionPanel() => Ask(GetMissionData);

    public void ExitMissionPanel() => (MissionPanel.Active, Run.mode) = (false, Mode.Home);

    public void Set_Help()
    {
        Help_Panel.ShowInFront();
        Run.mode = Mode.DailyMissionHelp;
    }

    public void Exit_Help() => (Help_Panel.Active, Run.mode) = (false, Mode.DailyMissions);

    /// <summary>
    /// CurPage counts from 1 but the button group from 0, so theme 1 selects button 0. CurPage has
    /// to be set before ShowTheme reads it.
    /// </summary>
    public void SelectTheme(int Theme)
    {
        CurPage = Theme;
        MissionPanel.Theme_Btn.Selected = Theme - 1;
        MissionPanel.Right_Obj.Scroll.ScrollToStart();
        ShowTheme();
    }

    /// <summary>
    /// An unknown number or a finished mission is passed over without a message.
    /// </summary>
    public void Mission_GetBtn(int num)
    {
        if (DailyMission.Find(CurPage, num) is { } mission && !MissionData.IsFinished(mission))
            Ask(() => SetThemeClearData(mission));
    }

    public void SetThemeReward()
    {
        var taken = MissionData.StepsTaken(CurPage);
        if (MissionData.StepsEarned(CurPage) <= taken)
            alarm_msg_long(NothingToClaim);
        else if (taken == MissionData.Steps)
            alarm_msg_long(AllClaimed);
        else
            Ask(() => SetThemeRewardData(CurPage));
    }

    /// <param name="num">The box, from 0. The server pays the next one due, whichever was pressed.</param>
    public void SetThemeTotalReward(int num)
    {
        var box = MissionPanel.Top_Obj[num];
        if (box.IsLocked)
            alarm_msg_long("한 테마의 점수를 1000점 이상 달성해야 합니다.");
        else if (box.IsTaken)
            alarm_msg_long("이미 받은 보상입니다.");
        else
            Ask(SetThemeRewardTotalData);
    }

    public void SetTotalScore()
    {
        if (MissionData.PendingPoints(CurPage) < 1)
            alarm_msg_long(NothingToClaim);
        else
            Ask(() => SetTotalScoreData(CurPage));
    }

    private void ShowTheme() => MissionPanel.Show(MissionData, CurPage);
}
