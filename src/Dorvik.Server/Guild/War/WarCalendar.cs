namespace Dorvik.Server;

/// <summary>
/// The war's week in Seoul: members sign up from Monday to Thursday, the master and vice master swap places on
/// Friday, the battle runs on Saturday from 18:00 to 23:00, and Sunday is the rewards' day.
/// </summary>
internal static class WarCalendar
{
    public const int SignUp = 1,
        LineUp = 2,
        Battle = 3,
        Sunday = 4;

    public const int BattleOpens = 18,
        BattleCloses = 23;

    public static int Phase(DateTimeOffset now) =>
        now.ToOffset(Seoul.Offset).DayOfWeek switch
        {
            DayOfWeek.Friday => LineUp,
            DayOfWeek.Saturday => Battle,
            DayOfWeek.Sunday => Sunday,
            _ => SignUp,
        };

    public static bool BattleHours(DateTimeOffset now) =>
        now.ToOffset(Seoul.Offset).Hour is >= BattleOpens and < BattleCloses;

    /// <summary>The lobby's message of the phase.</summary>
    public static string Message(int phase) =>
        phase switch
        {
            SignUp => "월~목요일은 대전 신청 기간입니다. 원하는 위치에 신청해주세요.",
            LineUp => "금요일은 짱,부짱이 인원을 배치하는 날입니다. 상대 패밀리가 정해졌습니다.",
            Battle => "토요일 18시~23시에 패밀리 대전이 진행됩니다.",
            _ => "일요일에는 대전 보상을 받을 수 있습니다.",
        };
}
