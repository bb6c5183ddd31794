namespace Dorvik.Game;

// What the family's world-boss lobby hands to the fight beside the stored settings.
public sealed partial class GameRun
{
    /// <summary>The player confirmed a fight on another reward than the family's open world.</summary>
    public bool _World_Mode_Change_Force { get; set; }
}
