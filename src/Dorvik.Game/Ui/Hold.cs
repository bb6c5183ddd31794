namespace Dorvik.Game;

/// <summary>Buttons that repeat their action for as long as they are held.</summary>
public static class Hold
{
    private const int MostSteps = 10_000;

    /// <summary>The release comes also when a drag, or the button's being switched off, has ended the press.</summary>
    public static T OnHold<T>(this T button, Action press, Action release)
        where T : Pressable
    {
        button.Pressed += press;
        button.Released += release;
        return button;
    }

    /// <summary>Does a step at once, another after a pause, and then one after every gap, until a step gives false.</summary>
    public static async Routine Repeat(
        this Behaviour owner,
        Func<bool> step,
        double pause = 0.5,
        double gap = 0.1,
        int most = MostSteps
    )
    {
        for (var done = 0; done < most && step(); done++)
            await owner.Wait(done == 0 ? pause : gap);
    }

    /// <summary>Runs <see cref="Repeat"/> from the press to the release, so a plain tap does one step.</summary>
    public static T RepeatsWhileHeld<T>(this T button, Func<bool> step, double pause = 0.5, double gap = 0.1)
        where T : Pressable
    {
        Routine? running = null;
        return button.OnHold(() => running = button.Start(button.Repeat(step, pause, gap)), () => running?.Stop());
    }
}
