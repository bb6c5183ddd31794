namespace Dorvik.Game;

// The two tracks that add to a pet's effective level one by one: gold levels and shrimp levels.
public sealed partial class PetManager
{
    public const int GoldBatch = 100;

    private const int ShrimpBatch = 1000,
        GiantShrimpBatch = 100_000;
    private const int DiscountArtifact = 9;

    public bool IsFullyGrown(int kind) => Level(kind) >= MAX_PET_LEVEL;

    /// <summary>The shrimp levels that a pet can still gain.</summary>
    public long ShrimpRoom(int kind) =>
        Math.Min(PetPrices.TopShrimpLevel - m_Pet_Level2[kind], MAX_PET_LEVEL - Level(kind));

    /// <param name="TempLevel">Prices the level so many steps after the next one.</param>
    public BigInt Get_Power_Need_Gold(int pet, int TempLevel = 0) =>
        PetPrices.Gold(pet, m_Pet_Level[pet] + TempLevel, gm.treasure_val(DiscountArtifact));

    /// <summary>The price of the next hundred gold levels, or of those that are left.</summary>
    public BigInt GoldBatchPrice(int kind) =>
        Enumerable
            .Range(0, GoldBatch)
            .Select(ahead => Get_Power_Need_Gold(kind, ahead))
            .TakeWhile(price => price != PetPrices.AtCap)
            .Aggregate(BigInt.Zero, BigInt.Add);

    public long Get_Power_Need_Shrimp(int pet) => PetPrices.Shrimp(pet, m_Pet_Level2[pet]);

    public Raising Gold_PowerUP(int n)
    {
        var price = Get_Power_Need_Gold(n);
        if (price == PetPrices.AtCap || IsFullyGrown(n))
            return Raising.AtCap;
        if (gm.gold < price)
            return Raising.TooPoor;

        gm.gold -= price;
        m_Pet_Level[n]++;
        return CountSingleLevel();
    }

    public Raising Shrimp_PowerUP(int n)
    {
        if (ShrimpRoom(n) <= 0)
            return Raising.AtCap;
        var price = Get_Power_Need_Shrimp(n);
        if (m_Shrimp < price)
            return Raising.TooPoor;

        Buy(n, new(1, price));
        return CountSingleLevel();
    }

    /// <summary>What <see cref="Shrimp_Power1000UP"/> would buy now.</summary>
    public ShrimpPurchase ThousandShrimpLevels(int kind) => ShrimpLevels(kind, ShrimpBatch);

    /// <summary>What <see cref="Shrimp_PowerMaxUP"/> would buy now.</summary>
    public ShrimpPurchase AllShrimpLevels(int kind) =>
        ShrimpLevels(
            kind,
            kind >= PetKinds.Bat ? GiantShrimpBatch
                : IsOnPlateau(kind) ? PetPrices.TopShrimpLevel
                : ShrimpBatch
        );

    /// <summary>The price to show for a purchase: if it would buy nothing, what the next level costs.</summary>
    public BigInt Quote(int kind, ShrimpPurchase purchase) =>
        purchase.Levels > 0 ? purchase.Charge : Get_Power_Need_Shrimp(kind);

    /// <returns>The levels bought.</returns>
    public int Shrimp_Power1000UP(int n)
    {
        var purchase = ThousandShrimpLevels(n);
        if (purchase.Levels == 0)
            return 0;

        // The level at which the shrimp ran short counts for the mission too.
        var ranShort = purchase.Levels < Math.Min(ShrimpBatch, ShrimpRoom(n)) && m_Shrimp > purchase.Charge;
        Count(DailyMission.PetUpgrade, purchase.Levels + (ranShort ? 1 : 0));
        return Buy(n, purchase);
    }

    /// <returns>The levels bought.</returns>
    public int Shrimp_PowerMaxUP(int n)
    {
        var purchase = AllShrimpLevels(n);
        if (n < PetKinds.Bat)
            Count(DailyMission.PetUpgrade, IsOnPlateau(n) ? Math.Min(purchase.Levels, 1) : purchase.Levels);
        return Buy(n, purchase);
    }

    /// <summary>The medal machine's shrimp prize, which grows with what the hero's pets cost to raise.</summary>
    public long Get_JJang_Shrimp()
    {
        var prices = m_Pet_Hero.Skip(1).Where(kind => kind > 0).Sum(PriceOf);
        return Math.Max(prices, 1) * (Run.drag > 0 ? 500_000 : 1_000_000);

        long PriceOf(int kind) =>
            kind < PetKinds.Bat && Get_Power_Need_Shrimp(kind) is > 0 and var price ? price : PetPrices.PlateauShrimp;
    }

    private bool IsOnPlateau(int kind) => m_Pet_Level2[kind] > PetPrices.LastRisingShrimpLevel;

    private ShrimpPurchase ShrimpLevels(int kind, long most) =>
        PetPrices.ShrimpLevels(kind, m_Pet_Level2[kind], Math.Min(most, ShrimpRoom(kind)), m_Shrimp);

    private int Buy(int kind, ShrimpPurchase purchase)
    {
        m_Shrimp -= purchase.Charge;
        m_Pet_Level2[kind] += purchase.Levels;
        return purchase.Levels;
    }

    private Raising CountSingleLevel()
    {
        gm.sm.Season.m_Season_Misson_Today_PetGGangCount++;
        Count(DailyMission.PetUpgrade, 1);
        return Raising.Done;
    }
}
