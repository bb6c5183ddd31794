namespace Dorvik.Game;

/// <summary>How an attempt to raise a pet went.</summary>
public enum Raising
{
    AtCap = -1,
    TooPoor = 0,
    Done = 1,
}

// Who is owned, who follows the hero, and the sale of spare copies.
public sealed partial class PetManager
{
    /// <summary>The hero's pet slots, numbered from 1.</summary>
    public const int MAX_PET = 10;

    public static string Get_Pet_Name(int n) => PetKinds.Name(n);

    public static string Pet_Link(int pn) => PetKinds.Sprite(pn);

    public bool Owns(int kind) => m_Pet_Grade[kind] > 0;

    public bool IsEquipped(int kind) => Array.IndexOf(m_Pet_Hero, kind, 1) > 0;

    /// <summary>Puts an owned pet into the first free slot that is open, unless it has one already.</summary>
    public bool Set_Hero_Pet(int n)
    {
        var free = Array.IndexOf(m_Pet_Hero, 0, 1, Get_Hero_Pet_Max_Count());
        if (free < 0 || !Owns(n) || IsEquipped(n))
            return false;
        m_Pet_Hero[free] = n;
        return true;
    }

    public bool Release_Hero_Pet(int n)
    {
        if (!IsEquipped(n))
            return false;
        m_Pet_Hero[Array.IndexOf(m_Pet_Hero, n, 1)] = 0;
        return true;
    }

    /// <summary>The last copy of a kind is never sold.</summary>
    public long SpareCopies(int kind) => Math.Max(0, m_Pet_Count[kind] - 1);

    /// <summary>Sells up to so many spare copies, and gives the shrimp that they brought.</summary>
    public BigInt Sell_Pet(int n, long most)
    {
        var copies = Math.Min(most, SpareCopies(n));
        var proceeds = PetPrices.Sale(n) * copies;
        m_Pet_Count[n] -= copies;
        m_Shrimp += proceeds;
        return proceeds;
    }

    /// <summary>The phoenix and the four gods can arrive as bare copies.</summary>
    public void AdoptDivinePets()
    {
        foreach (var kind in PetKinds.All.Where(kind => PetKinds.IsDivine(kind) && m_Pet_Count[kind] > 0))
            m_Pet_Grade[kind] = Math.Max(m_Pet_Grade[kind], 1);
    }
}
