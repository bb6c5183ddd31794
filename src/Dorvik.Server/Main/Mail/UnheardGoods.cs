namespace Dorvik.Server;

/// <summary>
/// Goods that a take in the main scene's mailbox booked where its reply has no code for them, such as artifact pieces,
/// and whose stock the scene's saves carry as it holds them. The scene hears of them only with its next load, so until
/// then each of its saves gets them added again; otherwise the first would write them away.
/// </summary>
public sealed class UnheardGoods
{
    /// <summary>The amounts, by the goods' code.</summary>
    public Dictionary<string, BigInt> Amounts { get; } = [];

    /// <summary>Notes goods that were booked and that the scene has not been told of.</summary>
    public void Add(Goods goods, BigInt amount)
    {
        if (amount > 0 && PlayerSave.Carries(goods))
            Amounts[goods.Code] = Amounts.GetValueOrDefault(goods.Code) + amount;
    }
}

/// <summary>A save has the unheard goods added on top of what it says; a load tells them, and they are heard.</summary>
internal sealed class UnheardGoodsOnSaves : IRecordHook
{
    public void Saved(Account account, PlayerRecord record, SaveAmounts amounts)
    {
        foreach (var (code, amount) in account.State<UnheardGoods>().Amounts)
            Goods.Find(code)?.Credit(record, amount);
    }

    public void Loading(Account account, PlayerRecord record)
    {
        if (account.State<UnheardGoods>().Amounts.Count > 0)
            account.Replace(new UnheardGoods());
    }
}
