/*
 * Runs a daily mock exam: a player hands in one sheet of different numbers a day, and the prize
 * comes by mail. Each day has one key, shared by all players and drawn when first asked for. No
 * timer does the grading; GradeIfDue runs at a load, at a save and before a new sheet is stored,
 * and AwaitsGrading keeps a sheet from being graded twice.
 */
namespace Dorvik.Server;

/// <summary>The sheet that a player handed in last.</summary>
internal sealed class ExamSheet
{
    public DateOnly Day { get; set; }
    public int[] Answers { get; set; } = [];
    public bool AwaitsGrading { get; set; }
}

/// <summary>The right answers of one day, drawn when they are first needed.</summary>
internal sealed class ExamKey
{
    public int[]? Answers { get; set; }
}

internal sealed class ExamCalendar
{
    public DateOnly? FirstDay { get; set; }
}

/// <summary>The mock exam. A sheet is graded at the player's first load or save after the hour of grading.</summary>
[Script(typeof(EventRequests))]
internal sealed class ExamScript : IRecordHook
{
    public void Loading(Account account, PlayerRecord record) => GradeIfDue(account);

    public void Saved(Account account, PlayerRecord record, SaveAmounts amounts) => GradeIfDue(account);

    /// <summary>Today's exam, counted from the first that this server held.</summary>
    public static int Number(Call call) =>
        call.Today.DayNumber - (call.Shared<ExamCalendar>().FirstDay ??= call.Today).DayNumber + 1;

    public static int[] AnswersOfToday(Call call) =>
        call.State<ExamSheet>() is var sheet && sheet.Day == call.Today ? sheet.Answers : MockExam.BlankSheet();

    /// <summary>
    /// The key is stored under its day's number, so each later call for that day gets the same
    /// answers and Draw runs only while none are stored.
    /// </summary>
    public static int[] KeyOf(Call call, DateOnly day)
    {
        return call.Shared<ExamKey>(day.DayNumber).Answers ??= Draw();

        int[] Draw()
        {
            var numbers = Enumerable.Range(1, MockExam.HighestNumber).ToArray();
            call.Random.Shuffle(numbers);
            // Taking the front of a shuffled range gives numbers without duplicates. Sorting them
            // does not affect grading, which ignores order.
            return [.. numbers.Take(MockExam.Answers).Order()];
        }
    }

    [Operation(Once = true)]
    private static void Event_Exam(Call call)
    {
        int[] answers =
        [
            .. Enumerable
                .Range(1, MockExam.Answers)
                .Select(slot => call.Int($"Answer_{slot}", 1, MockExam.HighestNumber)),
        ];
        call.Require(call.Now.Hour is >= MockExam.Opens and < MockExam.Closes, Words.Sleep2);
        call.Require(answers.Distinct().Count() == MockExam.Answers && call.State<ExamSheet>().Day != call.Today);

        // This must come before the replacement: an earlier sheet may still be ungraded, and its
        // answers and prize would be lost with it.
        GradeIfDue(call.Account);
        call.Account.Replace(
            new ExamSheet
            {
                Day = call.Today,
                Answers = answers,
                AwaitsGrading = true,
            }
        );
        EventLedger.Of(call.Account).Holdings.AddProperty(VEK_PropertyIndex.Bok_, EventShopItems.PouchesPerExam);
    }

    private static void GradeIfDue(Account account)
    {
        var sheet = account.State<ExamSheet>();
        // The hour counts from Seoul's midnight of the sheet's own day, so a sheet from an earlier
        // day does not wait for today's hour.
        if (!sheet.AwaitsGrading || account.Call.Now < Seoul.StartOf(sheet.Day).AddHours(MockExam.Graded))
            return;

        sheet.AwaitsGrading = false;
        // Counts the numbers that sheet and key share, wherever they stand: two in common pick
        // Prizes[2]. None in common picks Prizes[0], so the prizes need an entry for 0 as well.
        var right = sheet.Answers.Intersect(KeyOf(account.Call, sheet.Day)).Count();
        account.Mail(MockExam.Prizes[right], $"모의고사 {right}개 정답");
    }
}
