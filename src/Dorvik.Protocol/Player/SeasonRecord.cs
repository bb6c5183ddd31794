/*
 * Holds a player's season pass as plain public integers and arrays, so that other code can pass
 * them by reference. Layout hands them one by one to a FieldWalk, whose order of calls is the text
 * form, and StartDay sets the daily part back to 0. PlayerSave also reaches in: it binds five of
 * the counters here to form fields, so reading a client's save overwrites them.
 */
namespace Dorvik.Protocol;

/// <summary>The season pass: its level, the rewards taken, and the missions of today and of the month.</summary>
public sealed partial class SeasonRecord
{
    public int m_Season_Misson_Month;

    /// <summary>Levels claimed on each track.</summary>
    public int m_Season_Misson_Free_Get,
        m_Season_Misson_Royal_Get,
        m_Season_Misson_Vanto_Get;
    /// <summary>
    /// No save carries these: of this record, PlayerSave binds only the pet and mob counts of the
    /// day and of the month, and today's PetGGang count.
    /// </summary>
    public int m_Season_Misson_Level,
        m_Season_Misson_Exp,
        m_Season_Misson_RandomBox;

    /// <summary>1 once the track is bought.</summary>
    public int m_Season_Misson_Buy_Royal,
        m_Season_Misson_Buy_Vanto;

    /// <summary>Today's missions: 1 once claimed.</summary>
    public int m_Season_Misson_Today_PetKillMission,
        m_Season_Misson_Today_MobKillMission,
        m_Season_Misson_Today_PvPMission,
        m_Season_Misson_Today_JJangMission,
        m_Season_Misson_Today_DDukMission,
        m_Season_Misson_Today_PetGGangMission,
        m_Season_Misson_Today_FreeDiaMission;

    /// <summary>Progress of today's missions.</summary>
    public int m_Season_Misson_Today_PetKillCount,
        m_Season_Misson_Today_MobKillCount,
        m_Season_Misson_Today_PvPCount,
        m_Season_Misson_Today_JJangCount,
        m_Season_Misson_Today_DDukCount,
        m_Season_Misson_Today_PetGGangCount,
        m_Season_Misson_Today_FreeDiaCount;

    /// <summary>The steps (from 1) of the month's missions: 1 once claimed.</summary>
    public int[] m_Season_Misson_HoneyMission = new int[5],
        m_Season_Misson_TodayMission = new int[4],
        m_Season_Misson_PvpMission = new int[4],
        m_Season_Misson_PetMission = new int[4],
        m_Season_Misson_MobMission = new int[4];

    /// <summary>Progress of the month's missions.</summary>
    public int m_Season_Misson_HoneyCount,
        m_Season_Misson_TodayCount,
        m_Season_Misson_PvpCount,
        m_Season_Misson_PetCount,
        m_Season_Misson_MobCount;

    /// <summary>The day of the month that this record is of.</summary>
    public int m_Season_Today;

    /// <summary>The text form, 45 fields.</summary>
    public void Layout(FieldWalk f)
    {
        // Fields are told apart by position alone, so a call added, dropped or moved here shifts
        // every field after it and misreads text stored in the old order.
        f.Value(ref m_Season_Misson_Month);
        f.Value(ref m_Season_Misson_Free_Get).Value(ref m_Season_Misson_Royal_Get).Value(ref m_Season_Misson_Vanto_Get);
        f.Value(ref m_Season_Misson_Level).Value(ref m_Season_Misson_Exp).Value(ref m_Season_Misson_RandomBox);
        f.Value(ref m_Season_Misson_Buy_Royal).Value(ref m_Season_Misson_Buy_Vanto);
        // From here to the FreeDia pair, each daily mission gives its claimed mark, then its
        // progress: fields 10 to 23.
        f.Value(ref m_Season_Misson_Today_PetKillMission).Value(ref m_Season_Misson_Today_PetKillCount);
        f.Value(ref m_Season_Misson_Today_MobKillMission).Value(ref m_Season_Misson_Today_MobKillCount);
        f.Value(ref m_Season_Misson_Today_PvPMission).Value(ref m_Season_Misson_Today_PvPCount);
        f.Value(ref m_Season_Misson_Today_JJangMission).Value(ref m_Season_Misson_Today_JJangCount);
        f.Value(ref m_Season_Misson_Today_DDukMission).Value(ref m_Season_Misson_Today_DDukCount);
        f.Value(ref m_Season_Misson_Today_PetGGangMission).Value(ref m_Season_Misson_Today_PetGGangCount);
        f.Value(ref m_Season_Misson_Today_FreeDiaMission).Value(ref m_Season_Misson_Today_FreeDiaCount);
        // Steps count from 1, so element 0 of each array stays out of the text; the arrays are one
        // longer than their steps for that reason. These two give fields 24 to 30.
        f.Values(m_Season_Misson_HoneyMission, 1, 4).Values(m_Season_Misson_TodayMission, 1, 3);
        f.Values(m_Season_Misson_PvpMission, 1, 3)
            .Values(m_Season_Misson_PetMission, 1, 3)
            .Values(m_Season_Misson_MobMission, 1, 3);
        f.Value(ref m_Season_Misson_HoneyCount)
            .Value(ref m_Season_Misson_TodayCount)
            .Value(ref m_Season_Misson_PvpCount);
        f.Value(ref m_Season_Misson_PetCount).Value(ref m_Season_Misson_MobCount);
        // Field 45, the last: 9 for the pass, 14 daily, 16 steps, 5 monthly counts and this day.
        f.Value(ref m_Season_Today);
    }

    /// <summary>Opens today's missions again.</summary>
    public void StartDay()
    {
        // Mark and count go back together, since a count left standing would carry the old day's
        // progress into the new one. A save read afterwards overwrites the PetKill, MobKill and
        // PetGGang counts with the client's.
        m_Season_Misson_Today_PetKillMission = m_Season_Misson_Today_PetKillCount = 0;
        m_Season_Misson_Today_MobKillMission = m_Season_Misson_Today_MobKillCount = 0;
        m_Season_Misson_Today_PvPMission = m_Season_Misson_Today_PvPCount = 0;
        m_Season_Misson_Today_JJangMission = m_Season_Misson_Today_JJangCount = 0;
        m_Season_Misson_Today_DDukMission = m_Season_Misson_Today_DDukCount = 0;
        m_Season_Misson_Today_PetGGangMission = m_Season_Misson_Today_PetGGangCount = 0;
        // The month's steps and counts, the pass itself and m_Season_Today keep their values; the
        // day isn't advanced here.
        m_Season_Misson_Today_FreeDiaMission = m_Season_Misson_Today_FreeDiaCount = 0;
    }
}
