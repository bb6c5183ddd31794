namespace Dorvik.Game;

public sealed partial class gamemanager
{
    /// <summary>The season pass is closed unless the settings open it: its button stays away.</summary>
    private void SetUpPasses() => RecordLoaded += () => Home.Season_btn.Active = Run.Settings.SeasonPassOpen;

    /// <summary>Lights the season's badge when a track has a level to claim. Only closing the panel puts it out.</summary>
    private void ShowSeasonBadge()
    {
        if (sm.isGetSeasonReward())
            alarm[Alarm.SeasonPass].Active = true;
    }
}
