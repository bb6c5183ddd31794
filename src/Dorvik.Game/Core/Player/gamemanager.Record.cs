namespace Dorvik.Game;

public sealed partial class gamemanager(GameRun run) : GameScene(run)
{
    /// <summary>
    /// The player's state, which the load fills in place and the save reads. The features reach their share of it
    /// through members of the same names, each described in <see cref="PlayerRecord"/>.
    /// </summary>
    public PlayerRecord Record { get; } = new();

    public ref string my_nick => ref Record.my_nick;
    public ref BigInt gold => ref Record.gold;
    public ref BigInt ruby => ref Record.ruby;

    /// <summary>Bit coins, for the passes, and dalgona, for the accessories. Their panels load them.</summary>
    public long _bit,
        _dalgona;

    /// <summary>The server's month and day, as last reported.</summary>
    public int m_Now_Month,
        m_Now_Today;

    /// <summary>The record has been loaded whole. Nothing is saved before that.</summary>
    public bool isServerLoading;

    /// <summary>A load or a save has succeeded since the last change of menu.</summary>
    public bool saved;

    /// <summary>A panel has changed something: leaving it saves.</summary>
    public bool ddudu;

    /// <summary>An exchange with the server is under way that the autosave must not overlap.</summary>
    public bool ddudu2;
}
