namespace Dorvik.Game;

// What the world-boss lobbies hand to the fight beside the stored settings.
public sealed partial class GameRun
{
    /// <summary>Which world boss the lobby sends the player to: 1 alone, 2 with the family.</summary>
    public int _World_Mode { get; set; } = 1;

    /// <summary>The player confirmed a fight on another reward than the family's open world.</summary>
    public bool _World_Mode_Change_Force { get; set; }
}
