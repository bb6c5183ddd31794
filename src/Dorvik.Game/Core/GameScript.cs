using System.Diagnostics.CodeAnalysis;

namespace Dorvik.Game;

/// <summary>The base of a manager that supports its scene's. It has routines and a busy flag of its own.</summary>
public abstract class GameScript(GameScene manager) : Script(manager)
{
    /// <inheritdoc cref="GameScene.Silent"/>
    protected const string? Silent = GameScene.Silent;

    public GameRun Run => manager.Run;
    public ServerLink Server => field ??= new(Run, this);
    public BusyFlag Busy => field ??= NewBusyFlag();

    protected BusyFlag NewBusyFlag() => manager.NewBusyFlag();

    /// <inheritdoc cref="GameScene.ShowIndicator"/>
    protected IDisposable ShowIndicator() => manager.ShowIndicator();

    /// <inheritdoc cref="GameScene.alarm_msg"/>
    public void alarm_msg(string msg) => manager.alarm_msg(msg);

    /// <inheritdoc cref="GameScene.alarm_msg_long"/>
    public void alarm_msg_long(string msg) => manager.alarm_msg_long(msg);

    /// <inheritdoc cref="GameScene.Accept(Reply, string?, string?, int?)"/>
    protected bool Accept(
        Reply reply,
        string? expected = null,
        string? failure = GameScene.RequestFailed,
        int? otherLogin = null
    ) => manager.Accept(reply, expected, failure, otherLogin);

    /// <inheritdoc cref="GameScene.Accept{T}"/>
    protected bool Accept<T>(
        Reply reply,
        Func<FieldReader, T> parse,
        [MaybeNullWhen(false)] out T data,
        string? failure = GameScene.RequestFailed,
        int? otherLogin = null
    ) => manager.Accept(reply, parse, out data, failure, otherLogin);

    /// <inheritdoc cref="GameScene.Refused(Reply, string, string)"/>
    protected bool Refused(Reply reply, string word, string message) => manager.Refused(reply, word, message);

    protected bool Refused(Reply reply, params ReadOnlySpan<(string Word, string Message)> refusals) =>
        manager.Refused(reply, refusals);
}
