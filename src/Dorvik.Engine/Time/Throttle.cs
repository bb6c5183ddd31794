namespace Dorvik.Engine;

/// <summary>Thins out an effect whose cause can come faster than the eye follows.</summary>
public sealed class Throttle(double seconds)
{
    private double openAt;

    /// <summary>True, and then false until the time has passed.</summary>
    public bool Admits(Stage stage)
    {
        if (stage.Time < openAt)
            return false;
        Close(stage);
        return true;
    }

    /// <summary>Starts the wait afresh.</summary>
    public void Close(Stage stage) => openAt = stage.Time + seconds - Stage.StepSeconds / 2;
}
