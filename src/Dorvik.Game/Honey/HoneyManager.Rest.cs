namespace Dorvik.Game;

// The rest after every fight as the server is told of it, and the reset ticket that brings the bait price back to its base.
public sealed partial class HoneyManager
{
    public const string TapThrice = "실수 터치를 막기 위해 연속 3회를 터치하면 리셋권이 작동됩니다.\n현재 터치 횟수 ";
    public const string RestOnly = "전투가 끝난 후 노가리 타임에만 리셋권을 사용할 수 있습니다.";
    public const string NoResetTicket = "초기화 티켓이 부족합니다\n초기화 티켓은 VIP 상점 등에서\n획득 가능합니다";
    public const string FivePlaysFirst = "떡밥 사용 참여가 5회 미만일때는\n초기화 사용이 불가능합니다.";
    public const string ResetDone = "떡밥 사용량 초기화 완료";

    private Routine? co_Honey_Server_Send_Nogari_Coroutine;
    private Routine? co_Server_Send_Nogari_End_Coroutine;
    private Routine? co_Honey_Server_Reset_DDuk_Coroutine;

    /// <summary>Taps on the room's reset button towards the three that make it act.</summary>
    public int _ResetTouchCount { get; set; }

    public void Honey_Server_Send_Nogari()
    {
        Left_Info_Clear();
        Restart(ref co_Honey_Server_Send_Nogari_Coroutine, () => Send_Nogari(HoneyRequests.NogariEnter));
    }

    public void Honey_Server_Send_Nogari_End() =>
        Restart(ref co_Server_Send_Nogari_End_Coroutine, () => Send_Nogari(HoneyRequests.NogariEnd));

    /// <summary>The server is told; its answer is not read.</summary>
    private async Routine Send_Nogari(Operation operation) =>
        await Server.Send(operation.With(m_Honey_PriNum).To(Run.HoneyRoomServer));

    /// <summary>The room's reset button: only in the rest, and only on the third tap in a row.</summary>
    public void Honey_Server_Reset_DDuk_InGame()
    {
        if (m_My_Honey_Status != 7)
        {
            alarm_msg(RestOnly);
            return;
        }
        if (_ResetTouchCount < 2)
        {
            _ResetTouchCount++;
            alarm_msg($"{TapThrice}{_ResetTouchCount} / 3");
            return;
        }
        if (m_Honey_Vip_Reset_Card < 1)
            alarm_msg(NoResetTicket);
        else if (m_Honey_DDuk_Play_Count <= 4)
            alarm_msg(FivePlaysFirst);
        else
        {
            _ResetTouchCount = 0;
            StartReset();
        }
    }

    /// <summary>The reset without the rest's check.</summary>
    public void Honey_Server_Reset_DDuk()
    {
        if (m_Honey_Vip_Reset_Card < 1)
            alarm_msg(NoResetTicket);
        else if (m_Honey_DDuk_Play_Count <= 4)
            alarm_msg(FivePlaysFirst);
        else
            StartReset();
    }

    private void StartReset()
    {
        honey_stage_moving = false;
        Restart(ref co_Honey_Server_Reset_DDuk_Coroutine, Honey_Server_Reset_DDuk_Result);
    }

    private async Routine Honey_Server_Reset_DDuk_Result()
    {
        var reply = await Server.Send(HoneyRequests.ResetDDuk.With(m_Honey_PriNum).To(t_Honey_Server));
        if (reply.Is(Words.OtherLogin))
        {
            OTHER_LOGIN();
            return;
        }
        if (reply.Is(HoneyRequests.NoSuchTicket))
        {
            alarm_msg(NoResetTicket);
            return;
        }
        var fields = reply.Failed ? [] : reply.Text.Split('#', StringSplitOptions.RemoveEmptyEntries);
        if (fields is not [Words.Ok, ..])
        {
            alarm_msg($"알 수 없는 네트워크 오류\n Error #HM3479\n{(reply.Failed ? "" : reply.Text)}");
            return;
        }
        m_Honey_DDuk_Play_Count = 0;
        m_Honey_Vip_Reset_Card--;
        honey_reload();
        Print_Need_DDuk();
        alarm_msg(
            fields.Length > 1 && int.TryParse(fields[1], out var mileage) && mileage >= 1
                ? $"{ResetDone}\n랭커보상 황금짱깸뽀 마일리지 {fields[1]}점 적립"
                : ResetDone
        );
    }
}
