/*
 * Hands out the daily attendance reward by mail and serves the notices. SetMyAttend moves
 * Cur_Attend on and sets Cur_Get, which blocks another claim until it is 0 again; AttendanceRound
 * then sends a finished board back to day 1.
 */
namespace Dorvik.Server;

[Script(typeof(BoardRequests))]
internal static class BoardScript
{
    public static readonly (string Title, string Body)[] Notices =
    [
        (
            "도르빅에 오신 것을 환영합니다!",
            "용사는 알아서 싸우고, 골드는 알아서 쌓입니다.\n화면 왼쪽의 숙제를 따라가며 강화와 뽑기를 하나씩 익혀 보세요."
        ),
        (
            "매일 챙기면 좋은 보상",
            "출석 도장과 일일미션은 밤 12시(한국 시간)에 새로 열립니다.\n보상은 선물함으로 도착하며, 받을 때까지 사라지지 않습니다."
        ),
        (
            "채팅 예절을 지켜 주세요",
            "비방, 욕설, 광고는 삼가 주세요.\n보고 싶지 않은 채팅은 채팅창의 경고 버튼에서 차단하거나 신고할 수 있습니다."
        ),
    ];

    [Operation(Once = true)]
    private static void SetMyAttend(Call call)
    {
        var record = call.Account.Record;
        call.Require(record.Cur_Get == 0, BoardRequests.Already);
        // The reward and the mail's title both use the day being claimed, so they must come before
        // Cur_Attend is raised.
        call.Mail(AttendanceRewards.Of(record.Cur_Attend), $"출석 {record.Cur_Attend}일차");
        call.Count(DailyMission.Attend);
        record.Cur_Attend++;
        record.Cur_Get = 1;
    }

    /// <summary>
    /// Line breaks in a body are swapped for BoardRequests.LineBreak, and a bar parts the title
    /// from the body.
    /// </summary>
    [Operation]
    private static string GetNotice(Call call) =>
        Fields.Join(Notices.Select(notice => $"{notice.Title}|{notice.Body.Replace("\n", BoardRequests.LineBreak)}"));
}

/// <summary>A full attendance board starts over on the next day.</summary>
internal sealed class AttendanceRound : IRecordHook
{
    /// <summary>
    /// Claiming the last day leaves Cur_Attend at Days + 1, which has no place on the board. This
    /// acts only if Cur_Get is already back at 0.
    /// </summary>
    public void DayStarted(Account account, PlayerRecord record, bool newMonth)
    {
        if (record.Cur_Get == 0 && record.Cur_Attend > AttendanceRewards.Days)
            record.Cur_Attend = 1;
    }
}
