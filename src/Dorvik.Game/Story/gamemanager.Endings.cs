namespace Dorvik.Game;

// The first two endings play over the main scene, while the battle goes on unheard beneath them.
public sealed partial class gamemanager
{
    /// <summary>After stage 180. It leads to the question of revenge.</summary>
    public void ShowFirstEnding()
    {
        ending_manager ending = null!;
        var hush = HushForEnding();
        ending = new ending_manager(() =>
        {
            ending.Remove();
            hush.Dispose();
            ask_revenge_on();
        });
        Layers.Covers.Add(ending).ending_start();
    }

    /// <summary>After stage 200, but not in a Drag run. It leads to the choice of tribute or war, and then to the downloads.</summary>
    public void ShowSecondEnding()
    {
        auto_again();
        if (Run.drag > 0)
            return;

        dor_end_mgr ending = null!;
        var hush = HushForEnding();
        var choice = new TributeChoice(() =>
        {
            ending.Remove();
            OpenPopup(Mode.Download);
        });
        ending = new dor_end_mgr(() =>
        {
            hush.Dispose();
            choice.Active = true;
        });
        Layers.Covers.Add(ending.Holding(choice)).restart_motion();
    }

    /// <summary>Locks the back key, and silences the scene until the result is disposed.</summary>
    private Release HushForEnding()
    {
        var (music, effects) = (bgm.Enabled, effect.Enabled);
        (Run.mode, bgm.Enabled, effect.Enabled) = (Mode.Ending, false, false);
        return new Release(() => (bgm.Enabled, effect.Enabled) = (music, effects));
    }
}
