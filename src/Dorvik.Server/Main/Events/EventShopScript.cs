/*
 * Serves the event's holdings, its medal drops and its shop. Medals and pouches lie in the
 * EventLedger's holdings, which SaveEventProperty fills and EventPurchase spends. The shop's list
 * also carries the mock exam: its slot, number, answers and key come from ExamScript rather than
 * from the purchase counts.
 */
using Dorvik.Balance;

namespace Dorvik.Server;

[Script(typeof(EventRequests))]
internal static class EventShopScript
{
    [Operation]
    private static string GetPlayerData(Call call) =>
        Fields.JoinWith("|", EventLedger.Of(call.Account).Holdings.Property[1..]);

    [Operation(Once = true)]
    private static void SaveEventProperty(Call call)
    {
        var medals = call.Int("Amount", min: 1);
        // The claimed amount must equal what EventDrops works out from the floor and the attack
        // type, so the request cannot name its own sum.
        call.Require(medals == EventDrops.Amount(call.Int("EventFloor"), call.Int("Event_attack_type")));
        call.Require(EventLedger.Of(call.Account).Holdings.AddDrop(medals) > 0, EventRequests.DropsUsedUp);
    }

    [Operation]
    private static string GetEventPackage(Call call)
    {
        var answers = ExamScript.AnswersOfToday(call);
        var counts = new int[EventRequests.ExamField];
        EventLedger.Of(call.Account).ItemsBought.CopyTo(counts, 0);
        // The exam's slot shows 1 once today's sheet is handed in. A sheet not handed in is blank
        // from its first answer, so looking at that one is enough.
        counts[EventShopItems.Exam - 1] = answers[0] == MockExam.Blank ? 0 : 1;
        // The key sent is yesterday's; today's stays unsent while sheets can still come in.
        return Fields.Join(counts, ExamScript.Number(call), ExamScript.KeyOf(call, call.Today.AddDays(-1)), answers);
    }

    [Operation(Once = true)]
    private static string EventPurchase(Call call)
    {
        var number = call.Int("PurchaseNum", 1, EventShopItems.Count);
        var (item, ledger) = (EventShopItems.Number(number), EventLedger.Of(call.Account));
        // The exam has a number among the items but is entered through Event_Exam, not bought.
        call.Require(number != EventShopItems.Exam);
        call.Require(++ledger.ItemsBought[number - 1] <= item.Limit, EventRequests.LimitReached);
        call.Require(ledger.Holdings.GetProperty(item.PaidFrom) >= item.Price, EventRequests.CannotPay);

        ledger.Holdings.RemoveProperty(item.PaidFrom, item.Price);
        if (!item.IsPouch)
        {
            call.Deliver(item.Items);
            return Words.Ok;
        }

        // A pouch gives one of its items, each equally likely. The index goes back in the reply
        // with the prize's name and amount, while the prize itself goes by mail.
        var code = call.Random.Next(item.Items.Length);
        var prize = item.Items[code];
        call.Mail([prize], item.Name);
        return Fields.Join(Words.Ok, code, $"{prize.Name} {prize.AmountText}");
    }
}
