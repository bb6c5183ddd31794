/*
 * Trades copies of a kind for grades, and copies of Ultra for phoenixes, in the largest batch that
 * PetMerges allows. Both merges check the cap first, then the copies, and change nothing unless
 * they return Done.
 */
namespace Dorvik.Game;

// Merging copies of a kind into grades.
public sealed partial class PetManager
{
    /// <summary>The highest effective level that leaves room for one more grade.</summary>
    public const long LastMergeLevel = MAX_PET_LEVEL - m_Balance_Grade_Value;

    public long Pet_Get_Need_Combi(int n) => PetMerges.Need(n, m_Pet_Grade[n]);

    public Raising Pet_Combi_Play(int n)
    {
        if (Level(n) > LastMergeLevel)
            return Raising.AtCap;
        var need = Pet_Get_Need_Combi(n);
        if (m_Pet_Count[n] < need)
            return Raising.TooPoor;

        var merges = PetMerges.Batch(n, m_Pet_Count[n]);
        // Each merge uses up one copy less than it needs, as one remains: with a need of 3, four
        // merges take 8 copies and add 4 grades.
        m_Pet_Count[n] -= (need - 1) * merges;
        m_Pet_Grade[n] += merges;
        Count(DailyMission.PetMerge, merges);
        return Raising.Done;
    }

    /// <summary>Turns copies of Ultra into phoenixes. One Ultra always stays.</summary>
    public Raising Pet_Combi_Play_U_To_F()
    {
        if (Level(CompanionPowers.Phoenix) > LastMergeLevel)
            return Raising.AtCap;
        if (SpareCopies(PetKinds.Ultra) < PetMerges.UltrasPerPhoenix)
            return Raising.TooPoor;

        var phoenixes = PetMerges.PhoenixBatch(m_Pet_Count[PetKinds.Ultra]);
        // The cast makes the product a long, so a large batch cannot overflow int.
        m_Pet_Count[PetKinds.Ultra] -= (long)phoenixes * PetMerges.UltrasPerPhoenix;
        m_Pet_Count[CompanionPowers.Phoenix] += phoenixes;
        AdoptDivinePets();
        Count(DailyMission.PetMerge, phoenixes);
        return Raising.Done;
    }

    private void Count(DailyMission mission, long clears)
    {
        if (clears > 0)
            gm.Today_Mission.MissionClearCheck(mission.Theme, mission.Number, infinite: clears);
    }
}
