namespace Dorvik.Game;

// From the title into the main scene.
public sealed partial class intromanager
{
    /// <summary>A new player has watched the story to its end, in this scene.</summary>
    public bool isTuto;

    public void scene_main()
    {
        canvas1.StopListening();
        enter_event_btn.Interactable = false;
        Start(LoadScene("main"));
        if (isTuto)
            Analytics_Event(Run.Settings.FirstEntryEvent);
    }

    /// <summary>The bar chases the load ever faster, and the scene changes only when it is full.</summary>
    private async Routine LoadScene(string sceneName)
    {
        await Wait(0.25);
        canvas1.ShowBar();
        var bar = canvas1.p_bar;
        var load = Run.LoadScene(sceneName, held: true);
        var t = 0f;
        while (load.Held)
        {
            await NextStep();
            t = Math.Min(1, t + (float)Stage.StepSeconds);
            bar.Value = float.Lerp(bar.Value, load.IsReady ? 1 : load.Progress, t);
            if (load.IsReady)
                load.Held = bar.Value < 1;
            else if (bar.Value >= load.Progress)
                t = 0;
            await Wait(0.1);
            canvas1.p_val.Text = $"{(int)(bar.Value * 100)}%";
        }
    }
}
