namespace Dorvik.Game;

/// <summary>
/// The repeat of one owner's held button, on the kit's <see cref="Hold"/>: half a second after the press the owner's
/// step runs again and again, one a frame or at the owner's pace, while <see cref="merging_jar"/> stays set and the
/// bound is not reached. What the press itself does at once is the owner's.
/// </summary>
public sealed class HeldRepeat(Behaviour owner)
{
    /// <summary>How long a press waits before its first repeated step.</summary>
    public const double FirstDelay = 0.5;

    private Routine? task;

    /// <summary>Set while the button is held; the owner clears it to stop early.</summary>
    public bool merging_jar { get; set; }

    /// <summary>Sets the flag, stops a running repeat and starts a new one. A step returning false ends it.</summary>
    public void Start(Func<bool> step, int bound = 10_000, double pace = 0)
    {
        merging_jar = true;
        var pressed = true;
        // The kit's repeat steps at once: that first turn only starts the wait.
        owner.Restart(
            ref task,
            () => owner.Repeat(() => pressed ? !(pressed = false) : merging_jar && step(), FirstDelay, pace, bound + 1)
        );
    }

    public void Stop() => merging_jar = false;
}

/// <summary>
/// Ties a button to its owner's hold-to-repeat: pointer down runs the owner's press with the button's code,
/// pointer up clears the owner's flag and then runs its release step, if it has one.
/// </summary>
public static class button_c_bead
{
    public static void Hold(Pressable button, HeldRepeat repeat, int code, Action<int> press, Action? release = null) =>
        button.OnHold(
            () => press(code),
            () =>
            {
                repeat.Stop();
                release?.Invoke();
            }
        );
}
