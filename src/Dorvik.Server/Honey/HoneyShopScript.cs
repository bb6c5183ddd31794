namespace Dorvik.Server;

/// <summary>What the slotted jars have made, and the exchange of third-tier jars.</summary>
[Script(typeof(HoneyShopRequests))]
internal static class HoneyShopScript
{
    /// <summary>
    /// Pays each slotted kind for the whole periods since its stamp, which moves on by as much, at the smaller of the
    /// level sent and the level saved. Gold goes back as minutes of a first-tier level-1 jar, for the client adds it,
    /// with those of a claim whose reply never came; the rest is booked here.
    /// </summary>
    [Operation]
    private static string GetHoneyReward(Call call)
    {
        var (record, now) = (call.Record, call.Now);
        var sent = new int[HoneyJars.Kinds + 1];
        for (var kind = 1; kind <= HoneyJars.Kinds; kind++)
            sent[kind] = call.Int($"GGang{kind}");
        var stamps = HoneyStamps.Of(call);
        stamps.Follow(record.m_Honey_Hero, now);

        var paid = new BigInt[Enum.GetValues<HoneyGoods>().Length];
        foreach (var kind in record.m_Honey_Hero.Where(HoneyJars.IsKind).Distinct())
        {
            var (since, period) = (stamps.Since[kind]!.Value, HoneyJars.PeriodMinutes(kind));
            var minutes = (long)Math.Floor((now - since).TotalMinutes / period) * period;
            if (minutes < 1)
                continue;
            stamps.Since[kind] = since.AddMinutes(minutes);
            // A level stored past the highest, before saves were held to it, pays as the highest.
            var (grade, strengthen) = (record.m_Honey_Grade[kind], record.m_Honey_Level[kind]);
            var held = grade == 0 ? 0 : Math.Min((long)grade + strengthen, HoneyJars.HighestLevel(kind));
            var level = (int)Math.Min(sent[kind], held);
            if (level < 1)
                continue;
            var jar = HoneyJars.Of(kind);
            paid[(int)jar.Goods] +=
                jar.Goods == HoneyGoods.Gold
                    ? (BigInt)minutes * level * jar.YieldFactor
                    : HoneyJars.Yield(kind, level, 0) * minutes;
        }
        paid[(int)HoneyGoods.Gold] += stamps.OwedGoldMinutes;
        call.Require(paid.Any(amount => amount > 0), HoneyShopRequests.NoReward);

        var bait = Fit(paid[(int)HoneyGoods.Bait], int.MaxValue - record.m_Pet_Free_DDuk);
        var dogHoney = Fit(paid[(int)HoneyGoods.DogHoney], long.MaxValue);
        var (tickets, diamonds) = (Fit(paid[(int)HoneyGoods.Tickets]), Fit(paid[(int)HoneyGoods.Diamonds]));
        var (gear, tablet) = (Fit(paid[(int)HoneyGoods.GearPieces]), Fit(paid[(int)HoneyGoods.TabletPieces]));
        var shrimp = paid[(int)HoneyGoods.Shrimp];
        Goods.Bait.Credit(record, bait);
        Goods.Shrimp.Credit(record, shrimp);
        Goods.DogHoney.Credit(record, dogHoney);
        Goods.Medal.Credit(record, tickets);
        Goods.Diamond.Credit(record, diamonds);
        Goods.GearPiece.Credit(record, gear);
        Goods.TabletPiece.Credit(record, tablet);
        call.Count(DailyMission.HoneyJar);
        (stamps.OwedGoldMinutes, stamps.LoadedSinceClaim) = (Fit(paid[(int)HoneyGoods.Gold]), false);

        var times = Enumerable.Range(1, HoneyJars.Kinds).Select(kind => stamps.Shown(kind, now));
        return Fields.Join(
            Fit(paid[(int)HoneyGoods.Gold]),
            bait,
            shrimp,
            dogHoney,
            tickets,
            diamonds,
            times,
            gear,
            tablet
        );
    }

    private static long Fit(BigInt amount, long most = int.MaxValue) => (long)BigInt.Clamp(amount, 0, most);

    /// <summary>
    /// Turns the registered material jars into as many product jars as chosen, for diamonds. The jar counts are the
    /// client's, which may hold merges not saved yet: they are followed as far as they go, never a reason to refuse.
    /// </summary>
    [Operation]
    private static string DDAN_Exchange(Call call)
    {
        var material = call.OneOf("CurSelectSuffNum", 1, 2);
        var gop = call.OneOf("Select_Gop", HoneyExchange.Multipliers);
        var produced = call.OneOf("Ex_Res", HoneyExchange.Multipliers);
        call.Require(produced == gop, Words.Error);
        var used = call.Long("Use_StuffAmount", produced, (long)HoneyExchange.MaxRegistered * produced);
        var record = call.Record;
        var cost = (long)HoneyExchange.InitDia * produced;
        call.Require(record.ruby >= cost, HoneyShopRequests.DiaLack);
        record.ruby -= cost;

        var bonus = HoneyExchange.Roll(call.Random, HoneyExchange.Per(used, produced));
        var multiplier = bonus?.Extra == HoneyExchangeExtra.Multiplier ? bonus.Amount : 1;
        var (from, into) = HoneyExchange.Kinds(material);
        record.m_Honey_Count[from] = Math.Max(0, record.m_Honey_Count[from] - used);
        record.m_Honey_Count[into] = Saturating.Add(record.m_Honey_Count[into], produced * multiplier);

        var extras = new int[4];
        Goods? mailed = bonus?.Extra switch
        {
            HoneyExchangeExtra.Bait => Goods.Bait,
            HoneyExchangeExtra.ResetCards => Goods.HoneyReset,
            HoneyExchangeExtra.BossTickets => Goods.BossTicket,
            HoneyExchangeExtra.SweepTickets => Goods.TabletSweep,
            _ => null,
        };
        if (mailed is not null)
        {
            extras[(int)bonus!.Extra - (int)HoneyExchangeExtra.Bait] = bonus.Amount;
            call.Mail(mailed, bonus.Amount, "꿀단지 교환");
        }
        return Fields.Join(multiplier, extras);
    }
}
