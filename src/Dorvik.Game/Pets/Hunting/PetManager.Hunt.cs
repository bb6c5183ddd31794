namespace Dorvik.Game;

// The pets that the hero hunts: which one is on the field, how tough it is, and what its kill catches.
public sealed partial class PetManager
{
    public const int PET_STAGE_LIMIT = HuntOdds.LastStage;

    /// <summary>The hunts meet kinds 1 to 25 only.</summary>
    public const int HuntedKinds = 25;

    /// <summary>The kind on the field.</summary>
    public int m_Now_Mob;

    /// <summary>What the hunt under way has caught, by kind and in all.</summary>
    public readonly long[] m_Pet_Count_Temp = new long[PlayerRecord.RosterSize + 1];
    public long m_Now_Kill_Pet_Count;

    public BigFloat m_Pet_Now_HP;

    /// <summary>Kills count: from the accepted start until the result.</summary>
    public bool m_Pet_Hunting_Play;

    /// <summary>Special treasures that the hunt under way has found.</summary>
    public int pet_mode_artsp_check;

    private const int MostFinds = 6;
    private const int FindArtifact = 9;
    private const int HealthArtifact = 10,
        HealthTreasure = 3,
        HealthDdakBonus = 1,
        HealthGuildTreasure = 7;

    /// <summary>What the hunt tester's pets are divided by.</summary>
    private static readonly BigFloat TesterDivisor = new(1.00003500103968, 821);

    private PetManager2 pm2 => gm.pet_manager2;

    public string Get_Stage_Name() => PetStages.Name(m_Pet_NowStage);

    public int Get_NowStage() => m_Pet_NowStage;

    public int Get_MaxStage() => m_Pet_MaxStage;

    public BigFloat Mob_Now_HP() => m_Pet_Now_HP;

    public long Mob_Hunting_Get_Result(int n) => m_Pet_Count_Temp[n];

    public bool Stage_Next()
    {
        if (m_Pet_NowStage >= PET_STAGE_LIMIT || m_Pet_NowStage >= m_Pet_MaxStage)
            return false;
        m_Pet_NowStage++;
        Save_Pet_HP = 0;
        return true;
    }

    public bool Stage_Prev()
    {
        if (m_Pet_NowStage < 2)
            return false;
        Save_Pet_HP = 0;
        m_Pet_NowStage--;
        return true;
    }

    /// <summary>Puts the next pet on the field, with the stage's full hit points, and tells its kind.</summary>
    public int Mob_Gen()
    {
        var kind = HuntOdds.Kind(m_Pet_NowStage, Run.drag == PlayerRecord.DragWithPets, gm.Random);
        if (Save_Pet_HP == 0)
            Save_Pet_HP = Mob_GET_HP();
        m_Pet_Now_HP = Save_Pet_HP;
        return m_Now_Mob = gm.mob_num_fly = kind;
    }

    /// <summary>The full hit points of a pet on the stage, less what the player's possessions take off.</summary>
    public BigFloat Mob_GET_HP()
    {
        if (Run.drag == PlayerRecord.DragWithPets)
            return PetStageHealth.DragRun;

        var hp = PetStageHealth.Of(m_Pet_NowStage);
        hp -= hp * gm.treasure_val(HealthArtifact) / 100;
        if (gm.gear4_lv[HealthTreasure] >= 2)
            hp -= hp * gm.bm.treasure_sp_val(HealthTreasure) / 400;
        if (gm.ddak_lv_b[HealthDdakBonus] > 200)
            hp /= 100_000;
        else if (gm.ddak_multi_b[HealthDdakBonus] >= 1)
            hp -= hp * gm.ddak_multi_b[HealthDdakBonus] / 1000;
        var guild = gm.guild_treasure_lv[HealthGuildTreasure];
        if (guild is >= 1 and <= 99)
            hp -= hp * guild / 100;
        if (gm.tester && Run.gid == Run.Settings.HuntTester)
            hp /= TesterDivisor;
        return hp;
    }

    /// <summary>Tells the hit points left, or 0 if the hit has killed the pet.</summary>
    public BigFloat Mob_Attack(BigFloat power)
    {
        m_Pet_Now_HP -= power;
        if (m_Pet_Now_HP > 0)
            return m_Pet_Now_HP;
        Mob_KILL();
        return 0;
    }

    /// <summary>The kill catches pets of its kind: the bait thrown, or one, times the stroke's worth.</summary>
    public void Mob_KILL()
    {
        if (!m_Pet_Hunting_Play)
            return;

        var caught = (long)Math.Max(pm2.m_DDuk_Count, 1) * Blow.Of(gm.attack_type).Kills;
        m_Now_Kill_Pet_Count += caught;
        m_Pet_Count_Temp[m_Now_Mob] += caught;
        gm.Record.AddPets(m_Now_Mob, caught);
        gamemanager.CountForSeason(ref gm.sm.Season.m_Season_Misson_PetCount, caught);
        gamemanager.CountForSeason(ref gm.sm.Season.m_Season_Misson_Today_PetKillCount, caught);
    }

    /// <summary>Clears the catches of a new hunt.</summary>
    public void BeginHunt()
    {
        m_Now_Kill_Pet_Count = 0;
        Array.Clear(m_Pet_Count_Temp);
    }

    /// <summary>Ends the hunt; one that has caught anything on the highest stage opens the next. False if it caught nothing.</summary>
    public bool Mob_Hunting_END()
    {
        if (m_Now_Kill_Pet_Count < 1)
            return false;
        if (m_Pet_NowStage == m_Pet_MaxStage)
            m_Pet_MaxStage++;
        return true;
    }

    /// <summary>In ten-thousandths, before the drop artifact.</summary>
    public int armor_drop_per() => HuntOdds.ArmorDropChance(m_Pet_NowStage);

    public int armor_drop_num() => HuntOdds.ArmorDrop(m_Pet_NowStage, gm.Random);

    /// <summary>Whether the kill finds a piece of a special treasure; no more than six do in one hunt.</summary>
    public bool ArtSp_Farming(AttackKind attack_type)
    {
        if (pet_mode_artsp_check >= MostFinds)
            return false;
        var chance = HuntOdds.TreasureFindChance(
            m_Pet_NowStage,
            gm.bm.treasure_sp_val(FindArtifact),
            isDoubled: attack_type == AttackKind.Avt
        );
        return gm.Random.Between(0, 999_999) < chance;
    }
}
