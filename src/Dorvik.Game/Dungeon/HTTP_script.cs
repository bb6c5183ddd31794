using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

/// <summary>The codes of the requests that go through the dungeon's request runner; a code names the owner of its reply.</summary>
public static class HttpCode
{
    /// <summary>The golden machine's mileage turned into tickets.</summary>
    public const int BuyPoint = 0;

    /// <summary>The golden machine's ticket pack, after the store.</summary>
    public const int BuyGoldJJang = 1;

    public const int StartYut = 2;

    public const int EndYut = 3;

    /// <summary>The first of the yut shop's four purchases, 4 to 7.</summary>
    public const int YutBuy = 4;

    public const int Count = 8;
}

/// <summary>A window whose requests go through the dungeon's request runner. It hears of every end of its requests.</summary>
public interface IHttpOwner
{
    /// <summary>The server's whole reply to the request of this code, unless it was one that every request takes alike.</summary>
    void RETURN_HTTP(int code, string res);

    /// <summary>
    /// The request of this code came to nothing: the connection failed, or the server is closed for its backup. The
    /// player has been told.
    /// </summary>
    void HTTP_FAIL(int code);
}

/// <summary>
/// Sends the yut board's and the golden machine's requests, one at a time, behind the loading indicator. A press within
/// half a second of the last one is taken for a double press and dropped; a call made while a request runs waits its
/// turn. A reply that logs the player out or announces the backup is handled here, and every other one goes, with its
/// own code, to the owner of that code.
/// </summary>
public sealed class HTTP_script(Online_Dungeon_Manager odm) : GameScript(odm)
{
    public const string NetworkError = "네트워크 접속 오류";
    public const string Backup = "서버 백업 시간으로 6시 20분까지 이용하실 수 없습니다.";

    /// <summary>How long a press keeps the next one out.</summary>
    public const double PressGuard = 0.5;

    /// <summary>How long a call that waits its turn waits before it asks again.</summary>
    public const double RetryDelay = 1;

    /// <summary>How often a reply that is in is looked for.</summary>
    public const double CheckPeriod = 0.2;

    private readonly IHttpOwner?[] owners = new IHttpOwner?[HttpCode.Count];

    /// <summary>The calls that came while a request ran, oldest first.</summary>
    private readonly Queue<Call> HTTP_Tmp = [];

    /// <summary>Set after the player was logged out: nothing is sent or handed over after that.</summary>
    private bool stopped;

    /// <summary>The double-press guard.</summary>
    public BusyFlag m_Click_Blocked_Force => field ??= NewBusyFlag();

    /// <summary>0 idle, 1 a request is running, 2 a reply waits to be handed over.</summary>
    public int HTTP_STATUS { get; private set; }

    /// <summary>The reply text of the last request.</summary>
    public string HTTP_Result { get; private set; } = "";

    /// <summary>The code of the request that runs or whose reply waits.</summary>
    public int HTTP_CODE { get; private set; }

    public Routine? co_HTTP_Coroutine { get; private set; }

    /// <summary>Whether a call is waiting for its turn.</summary>
    public bool IsWaiting => HTTP_Tmp.Count > 0;

    /// <summary>Names the owner of the replies to these codes.</summary>
    public void Own(IHttpOwner owner, params ReadOnlySpan<int> codes)
    {
        foreach (var code in codes)
            owners[code] = owner;
    }

    /// <summary>Begins looking for replies; the scene's start calls it.</summary>
    public void Begin() => InvokeRepeating(HTTP_CHECK, 0, CheckPeriod);

    /// <summary>
    /// Sends the request now, or after the one that runs. A press within half a second of the last accepted one is
    /// dropped, unless <paramref name="guarded"/> is false, as for a grant that follows a purchase. False if the call
    /// was dropped: nothing is sent then, and nobody is called back.
    /// </summary>
    public bool HTTP(Request request, int code, bool loading_bar, bool guarded = true)
    {
        if (stopped)
            return false;
        if (guarded && !m_Click_Blocked_Force.Press(PressGuard))
        {
            Stage.Log.LogDebug("연타 감지");
            return false;
        }

        var call = new Call(request, code, loading_bar);
        if (HTTP_STATUS != 0 || IsWaiting)
        {
            Stage.Log.LogDebug("[HTTP 코루틴 대기] {Operation}", request.Operation);
            HTTP_Tmp.Enqueue(call);
            if (!IsInvoking(REHTTP))
                Invoke(REHTTP, RetryDelay);
            return true;
        }
        Send(call);
        return true;
    }

    /// <summary>Sends the oldest waiting call once the runner is free, or asks again a second later.</summary>
    public void REHTTP()
    {
        if (stopped || !IsWaiting)
            return;
        if (HTTP_STATUS != 0)
        {
            Invoke(REHTTP, RetryDelay);
            return;
        }
        Send(HTTP_Tmp.Dequeue());
        if (IsWaiting)
            Invoke(REHTTP, RetryDelay);
    }

    public void Reset_m_Click_Blocked_Force2() => m_Click_Blocked_Force.Release();

    private void Send(Call call)
    {
        HTTP_CODE = call.Code;
        HTTP_STATUS = 1;
        co_HTTP_Coroutine = Start(CO_HTTP(call));
    }

    private async Routine CO_HTTP(Call call)
    {
        Reply reply;
        using (call.Loading ? ShowIndicator() : null)
            reply = await Server.Send(call.Request);
        co_HTTP_Coroutine = null;
        if (stopped)
            return;
        if (reply.Failed)
        {
            HTTP_STATUS = 0;
            Invoke(Reset_m_Click_Blocked_Force2, PressGuard);
            alarm_msg(NetworkError);
            OwnerOf(call.Code)?.HTTP_FAIL(call.Code);
            return;
        }
        HTTP_Result = reply.Text;
        HTTP_STATUS = 2;
    }

    /// <summary>Hands a reply that is in over, or ends the game for one that logs the player out.</summary>
    public void HTTP_CHECK()
    {
        if (HTTP_STATUS != 2)
            return;
        HTTP_STATUS = 0;
        var owner = OwnerOf(HTTP_CODE);
        switch (HTTP_Result)
        {
            case Words.OtherLogin or Words.KeyError:
                stopped = true;
                HTTP_Tmp.Clear();
                CancelInvoke();
                Stage.Log.LogDebug("ERROR");
                odm.loading(0);
                odm.OTHER_LOGIN();
                return;
            case Words.Sleep:
                alarm_msg(Backup);
                owner?.HTTP_FAIL(HTTP_CODE);
                return;
            default:
                owner?.RETURN_HTTP(HTTP_CODE, HTTP_Result);
                return;
        }
    }

    private IHttpOwner? OwnerOf(int code) => code is >= 0 and < HttpCode.Count ? owners[code] : null;

    private sealed record Call(Request Request, int Code, bool Loading);
}

public sealed partial class Online_Dungeon_Manager
{
    /// <summary>The request runner of the yut board and the golden machine.</summary>
    public HTTP_script HTTP => field ??= new(this);
}
