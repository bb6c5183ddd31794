using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

public sealed partial class GameRun
{
    /// <summary>What the sign-in yields, and the device's id too.</summary>
    public string DeviceId => field ??= Game.DeviceId.In(DataFolder, signedIn: gid);

    public Analytics Analytics => field ??= new(Stage.Log);

    /// <summary>Opens a page outside the game and says whether it could. A run without a window has no browser.</summary>
    public Func<Uri, bool> Browser { get; set; } = _ => false;

    public void Vibrate(int milliseconds)
    {
        if (Stage.Log.IsEnabled(LogLevel.Debug))
            Stage.Log.LogDebug("Vibration of {Milliseconds} ms", milliseconds);
    }
}
