/*
 * Visits the quest, the achievements, the daily missions, attendance, the mailbox and the notices
 * in one session, going back from one board before the next is opened. PlayHalfADay runs on the
 * account through OnServer, so the boards have progress and the mailbox has gifts when Walk
 * reaches them.
 */
namespace Dorvik.Workbench;

public sealed class MissionsTour : Tour
{
    protected override SamplePlayer Player =>
        Players.Mid.Edit(record => record._Mission_Num = 11).OnServer(PlayHalfADay);

    protected override void Walk()
    {
        Screen("quest");
        Game.Tap("임무").Tap("업적");
        Screen("achievements");
        Game.Tap("achievement (13)/all_btn");
        Screen("achievements-end");
        Game.Back().Wait(4.5).Tap("임무").Tap("일일 미션");
        Screen("daily");
        Game.Tap("MissionPanel/뽑기");
        Screen("daily-draws");
        Game.Tap("help_btn");
        Screen("daily-help");
        Game.Back().Back().Tap("임무").Tap("출석");
        Screen("attendance");
        Game.Back().Tap("선물함");
        Screen("mailbox");
        Game.Tap("모두 받기").Wait(2);
        Screen("mailbox-empty");
        Game.Back().Tap("더보기").Tap("공지");
        Screen("notices");
    }

    private static void PlayHalfADay(Account account)
    {
        var today = account.Record.MissionData;
        (today.Theme_Get_Score[1], today.Theme_Get_Score[2], today.Theme_Get_Score[3]) = (450, 1000, 1200);
        // Marks theme 1's first two rewards as taken; themes 2 and 3 have scores but get no mark
        // here.
        today.Total_Get_Reward[0] = today.Theme_Get_Reward[1][0] = today.Theme_Get_Reward[1][1] = true;
        // Claimed returns by reference, so this writes into the day's own data.
        today.Claimed(DailyMission.Attend) = 1;
        account.Count(DailyMission.TakeGift, 2);
        account.Count(DailyMission.PetDraw, 55);

        account.Mail(AttendanceRewards.Of(5), "출석 5일차");
        account.Mail(DailyRewards.Step(4, 10), "일일미션");
        account.Mail(Goods.DragonTicketPro, 3, "패스");
        // This mail and the next carry no text, unlike the other five.
        account.Mail(Goods.Pet[30], 1);
        account.Mail(Goods.Treasure[2], 120);
        account.Mail(Goods.WastePaper, 2000, "일일미션");
        account.Mail(Goods.Bit, 3_300_000, "패스");
    }
}
