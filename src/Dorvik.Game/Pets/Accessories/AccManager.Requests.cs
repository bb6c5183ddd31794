using System.Diagnostics.CodeAnalysis;

namespace Dorvik.Game;

// The balances that the board loads, and the save of the roster.
public sealed partial class AccManager
{
    private const int NotLoaded = -1;

    /// <summary>The dog honey as the server told it when the board opened, less what has been spent since.</summary>
    public BigInt a_Dog_Honey = NotLoaded;

    /// <summary>Spent on upgrades since the last closing save.</summary>
    private long _use_Dalgona,
        _use_Bit;

    private Routine? co_Acc_Server_GetData_Coroutine;

    /// <summary>A Drag run has no roster of its own, and must not touch that of the normal game.</summary>
    private bool IsOnServer => Run.drag == 0 && gm.CanSave;

    private BusyFlag Closing => field ??= NewBusyFlag();

    /// <summary>The board has opened.</summary>
    public void acc_start()
    {
        a_Dog_Honey = NotLoaded;
        if (IsOnServer)
            Restart(ref co_Acc_Server_GetData_Coroutine, Acc_Server_GetData_Coroutine_Result);
    }

    /// <summary>Saves the roster. The closing save then closes the board; a second one would report its amounts twice.</summary>
    public void Acc_Server_SaveData(int order)
    {
        if (order == AccessoryRequests.FollowUpOrder)
            Start(SaveInBackground());
        else if (!IsOnServer)
            CloseBoard();
        else if (!Closing.IsHeld)
            Start(SaveAndClose());
    }

    private async Routine Acc_Server_GetData_Coroutine_Result()
    {
        using var indicator = ShowIndicator();
        var reply = await Server.Send(AccessoryRequests.GetAccData.With());
        if (reply.Is(Words.Sleep))
        {
            alarm_msg_long("새벽 5시50분~6시10분까지는 서버백업이 진행되는 관계로\n친구 메뉴를 이용하실 수 없습니다.");
            CloseBoard();
        }
        else if (AcceptAccReply(reply, f => (f.Big(), f.Long(), f.Long()), out var balances))
        {
            (a_Dog_Honey, gm._dalgona, gm._bit) = balances;
            (gm._dalgona, gm._bit) = (gm._dalgona - _use_Dalgona, gm._bit - _use_Bit);
            acc_reload();
        }
    }

    private async Routine SaveInBackground()
    {
        if (IsOnServer)
            await Save(AccessoryRequests.FollowUpOrder, UnsentClears());
    }

    private async Routine SaveAndClose()
    {
        using var busy = Closing.Hold(showIndicator: true);
        StopHold();
        var (dalgona, bits, clears) = (_use_Dalgona, _use_Bit, UnsentClears());
        if (!await Save(AccessoryRequests.ClosingOrder, clears))
            return;

        (_use_Dalgona, _use_Bit) = (_use_Dalgona - dalgona, _use_Bit - bits);
        foreach (var ((_, mission), sent) in AccessoryRequests.Missions.Zip(clears))
            gm.Record.MissionData.Unsent(mission) -= sent;
        CloseBoard();
    }

    private async Routine<bool> Save(int order, long[] clears)
    {
        var reply = await Server.Send(
            AccessoryRequests.Save(order, gm.Record, a_Dog_Honey, _use_Dalgona, _use_Bit, clears)
        );
        return AcceptAccReply(reply.AsOtherLogin(AccessoryRequests.ServerError));
    }

    private bool AcceptAccReply(Reply reply) => AcceptAccReply(reply, fields => fields.Whole, out _);

    /// <summary>Reads a reply of the accessory script. If it is a refusal or a failure, that has been dealt with.</summary>
    private bool AcceptAccReply<T>(Reply reply, Func<FieldReader, T> parse, [MaybeNullWhen(false)] out T data)
    {
        if (reply.TryParse(parse, out data))
            return true;
        if (reply.Is(Words.OtherLogin))
            gm.Honey_ServerLoad_OtherLogin();
        else
            gm.Honey_ServerLoad_Fail();
        return false;
    }

    private long[] UnsentClears() =>
        [.. AccessoryRequests.Missions.Select(entry => gm.Record.MissionData.Unsent(entry.Mission))];

    private void CloseBoard()
    {
        if (Run.mode == Mode.Girlfriend)
            gm.menu_link(Mode.Girlfriend);
    }
}
