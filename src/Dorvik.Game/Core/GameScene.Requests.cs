using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

public abstract partial class GameScene
{
    public const string RequestFailed = "서버 통신에 실패 하였습니다.";

    /// <summary>The usual message for the reply "SLEEP".</summary>
    public const string ClosedForBackup = "새벽 6시~6시20분까지는 서버 백업 작업으로 이용이 불가능합니다.";

    /// <summary>The same, for the scripts that close ten minutes earlier.</summary>
    public const string ClosedForEarlyBackup = "새벽 5시50분~6시20분까지는 서버 백업 작업으로 이용이 불가능합니다.";

    /// <summary>What the player is told where the server finds his saved game damaged, by whether a backup took its place.</summary>
    public const string RecordRestored = "저장된 기록이 손상되어 가장 최근 백업으로 되돌렸습니다." + PleaseRestart,
        RecordDamaged = "저장된 기록이 손상되어 불러올 수 없습니다. 되돌릴 백업도 없습니다.";

    /// <summary>What the player is told where the server can't store a call for want of room, by whose disk it is.</summary>
    public const string DiskFull =
            "서버의 저장 공간이 가득 차서 저장하지 못했습니다.\n진행 상황은 게임에 남아 있고, 공간이 생기면 다시 저장합니다.",
        OwnDiskFull =
            "게임 데이터 폴더가 있는 디스크가 가득 차서 저장하지 못했습니다.\n진행 상황은 게임에 남아 있고, 디스크에 공간을 비우면 다시 저장합니다.";

    /// <summary>What the player is told where what the game keeps in its own folder can't be written for want of room.</summary>
    public const string SettingsDiskFull =
        "게임 데이터 폴더가 있는 디스크가 가득 차서 저장하지 못했습니다.\n디스크에 공간을 비우면 다시 저장합니다.";

    /// <summary>How a message of the stored record ends while the game must load it anew.</summary>
    public const string PleaseRestart = " 다시 시작해 주세요.";

    /// <summary>As a failure message: tell the player nothing, as a background poll does.</summary>
    public const string? Silent = null;

    /// <summary>A number for the place that learned of the takeover, which the error report carries.</summary>
    public int _Other_Login_Code;

    private int indicatorHolds;

    public ServerLink Server => field ??= new(Run, this);

    /// <summary>The scene's own flag. Each script has another.</summary>
    public BusyFlag Busy => field ??= NewBusyFlag();

    public BusyFlag NewBusyFlag() => new(this);

    /// <summary>Shows the loading indicator until this hold and all others are disposed.</summary>
    public IDisposable ShowIndicator()
    {
        indicatorHolds++;
        loading(1);
        return new Release(() =>
        {
            if (--indicatorHolds == 0)
                loading(0);
        });
    }

    /// <summary>
    /// Whether the reply is the expected text or, with none given, any text that is not a refusal. If not, the player has
    /// been told, or the logged-in-elsewhere exit runs.
    /// </summary>
    /// <param name="otherLogin">The <see cref="_Other_Login_Code"/> of this place.</param>
    public bool Accept(Reply reply, string? expected = null, string? failure = RequestFailed, int? otherLogin = null) =>
        (expected is null ? reply.TryParse(_ => true, out _) : reply.Is(expected))
        || Reject(reply, failure, otherLogin);

    /// <summary>Whether the reply has the form that the parser reads. The parser must change nothing.</summary>
    public bool Accept<T>(
        Reply reply,
        Func<FieldReader, T> parse,
        [MaybeNullWhen(false)] out T data,
        string? failure = RequestFailed,
        int? otherLogin = null
    ) => reply.TryParse(parse, out data) || Reject(reply, failure, otherLogin);

    /// <summary>If the reply is the word, shows the message and returns true.</summary>
    public bool Refused(Reply reply, string word, string message) => Refused(reply, (word, message));

    public bool Refused(Reply reply, params ReadOnlySpan<(string Word, string Message)> refusals)
    {
        foreach (var (word, message) in refusals)
        {
            if (!reply.Is(word))
                continue;
            alarm_msg(message);
            return true;
        }
        return false;
    }

    /// <summary>What the player is told of a reply that says his stored record was damaged; null for any other reply.</summary>
    protected static string? RecordProblem(Reply reply) =>
        reply.Is(Words.RecordRestored) ? RecordRestored
        : reply.Is(Words.RecordDamaged) ? RecordDamaged
        : RestoredCopy(reply) is { } made ? RestoredFrom(made, savedAgain: false)
        : null;

    /// <summary>When the copy was made that the reply says the stored record was put back from, in Seoul.</summary>
    protected static DateTime? RestoredCopy(Reply reply) =>
        !reply.Failed
        && reply.Text.StartsWith($"{Words.RecordRestored}#", StringComparison.Ordinal)
        && DateTime.TryParseExact(
            reply.Text[(Words.RecordRestored.Length + 1)..],
            PlayerRequests.CopyTimeFormat,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out var made
        )
            ? made
            : null;

    /// <summary>Tells the player that the server's disk is full, in the words of <see cref="DiskFull"/>.</summary>
    protected internal virtual void TellDiskFull() => alarm_msg_long(DiskFullText);

    /// <summary>The words of <see cref="DiskFull"/> or <see cref="OwnDiskFull"/> that fit this game's server.</summary>
    protected string DiskFullText => Run.OwnServer ? OwnDiskFull : DiskFull;

    /// <summary>Shows what <see cref="RecordProblem"/> tells, where the scene shows it.</summary>
    protected virtual void TellRecordProblem(Reply reply, string problem) => alarm_msg_long(problem);

    /// <summary>What the player is told of a record put back from a copy of the store made then.</summary>
    /// <param name="savedAgain">Whether the game that played on saved what it held over the record put back.</param>
    protected static string RestoredFrom(DateTime made, bool savedAgain) =>
        "저장된 기록이 손상되어 진행 상황을\n"
        + made.ToString("yyyy년 M월 d일 HH:mm", CultureInfo.InvariantCulture)
        + "의 백업으로 되돌렸습니다.\n"
        + (savedAgain ? "그 뒤의 진행은 이 게임에 남아 있어 다시 저장했습니다." : "그 뒤의 진행은 사라졌습니다.")
        + PleaseRestart;

    /// <summary>
    /// Tells the player of a reply that says his stored record was put back from a copy or that nothing was stored for
    /// want of room, even where the scene would fail silently; true if it was one of those. Every scene's common replies
    /// go through it, so that neither notice is lost on a scene that reads its replies its own way.
    /// </summary>
    public bool ToldStoreProblem(Reply reply)
    {
        // Nothing else he does can work until he knows.
        if (RecordProblem(reply) is { } problem)
        {
            loading(0);
            TellRecordProblem(reply, problem);
            return true;
        }

        // What he does is not stored until there is room.
        if (!reply.Is(Words.DiskFull))
            return false;
        loading(0);
        TellDiskFull();
        return true;
    }

    private bool Reject(Reply reply, string? failure, int? otherLogin)
    {
        if (reply.Is(Words.OtherLogin))
        {
            _Other_Login_Code = otherLogin ?? _Other_Login_Code;
            loading(0);
            OTHER_LOGIN();
            return false;
        }

        if (ToldStoreProblem(reply))
            return false;

        if (!reply.Failed)
            Stage.Log.LogWarning("A reply was not accepted: {Reply}", reply);
        if (failure is not null)
            alarm_msg(failure);
        return false;
    }
}
