namespace Dorvik.Server;

/// <summary>Pays the board's rewards up to their daily limits, ten minutes apart unless the player has a package.</summary>
[Script(typeof(AdRewardRequests))]
internal static class AdRewardScript
{
    [Operation(Once = true)]
    private static void Get_ADReward(Call call)
    {
        var number = call.Int("ADnum", 1, AdReward.All.Length);
        var (record, clock) = (call.Record, call.State<AdRewardClock>());
        call.Require(!AdReward.Row(number).IsUsedUp(record.Show_AD_Count), AdRewardRequests.AtLimit);
        call.Require(record.package > 0 || clock.SecondsLeft(call.Now) == 0, AdRewardRequests.TooSoon);

        Pay(call, number);
        if (record.package == 0)
            clock.ReadyAt = call.Now.AddSeconds(AdRewardRequests.WaitSeconds);
    }

    /// <summary>For package owners: everything that is left of the day.</summary>
    [Operation(Once = true)]
    private static string Get_ADRewardTotal(Call call)
    {
        var record = call.Record;
        call.Require(record.package > 0);
        var open = AdReward.All.Where(reward => !reward.IsUsedUp(record.Show_AD_Count)).ToList();
        call.Require(open.Count > 0, AdRewardRequests.AtLimit);

        var diamonds = AdReward.All[0].Limit - record.Show_AD_Count[0];
        for (var number = 1; number <= AdReward.All.Length; number++)
            while (!AdReward.Row(number).IsUsedUp(record.Show_AD_Count))
                Pay(call, number);
        return Fields.Join(Words.Ok, Math.Max(diamonds, 0));
    }

    private static void Pay(Call call, int number)
    {
        var reward = AdReward.Row(number);
        if (reward.Goods is { } goods)
            goods.Credit(call.Record, reward.Amount);
        else
            MedalScript.GiveFreeMedals(call, (long)reward.Amount);
        call.Record.Show_AD_Count[number - 1]++;
    }
}

internal sealed class AdRewardClock() : ClaimWait(AdRewardRequests.WaitSeconds);

/// <summary>The record tells the wait in whole minutes, rounded up so that a claim is never offered too soon.</summary>
internal sealed class AdRewardWait : IRecordHook
{
    public void Loading(Account account, PlayerRecord record) =>
        record.AdRewardMinutes = (account.State<AdRewardClock>().SecondsLeft(account.Call.Now) + 59) / 60;
}
