namespace Dorvik.Protocol;

/// <summary>A save: the part of the record that the client keeps, and the amounts since the save before.</summary>
public sealed class PlayerSave(PlayerRecord record, SaveAmounts amounts)
{
    /// <summary>The groups of the gear list. A save writes each one's label before its first value; a load has none.</summary>
    private static readonly (string Label, int Start)[] GearGroups =
    [
        ("gear1_lv=", 0),
        ("gear2_lv=", 40),
        ("gear3_lv=", 80),
        ("gear1_pcs=", 100),
        ("gear2_pcs=", 140),
        ("gear3_pcs=", 180),
        ("gear1_open=", 200),
        ("gear2_open=", 240),
    ];

    /// <summary>
    /// Whether a save carries the stock of these goods as the client holds it, and so writes over what the server adds to
    /// it alone.
    /// </summary>
    public static bool Carries(Goods goods) => CarriedGoods.All.Contains(goods);

    private IEnumerable<(string, string)> Fields() => FormWalk.Write(Query).Concat(FormWalk.Write(Form));

    /// <summary>The goods whose stock a save carries: one lot more changes what it says. Made on first use.</summary>
    private static class CarriedGoods
    {
        public static readonly HashSet<Goods> All = Find();

        private static HashSet<Goods> Find()
        {
            var none = new PlayerSave(new PlayerRecord(), new SaveAmounts()).Fields().ToList();
            return [.. Goods.All.Where(goods => !none.SequenceEqual(SaveGiven(goods).Fields()))];
        }

        private static PlayerSave SaveGiven(Goods goods)
        {
            var record = new PlayerRecord();
            goods.Credit(record, goods.Lot);
            return new PlayerSave(record, new SaveAmounts());
        }
    }

    /// <param name="type">The move that is to follow; 0 for none.</param>
    public Request ToRequest(long lastRand, int type, int month, int day)
    {
        var request = PlayerRequests.SaveMyData.With(
            lastRand,
            FormWalk.Write(Query).Select(field => field.Value),
            type,
            month,
            day
        );
        foreach (var (name, value) in FormWalk.Write(Form))
            request.Section(name, value);
        return request;
    }

    /// <summary>Overwrites the saved part of the record, and the amounts, with those of a request.</summary>
    /// <exception cref="FormatException">A value is missing, malformed or negative.</exception>
    public void Read(RequestValues values)
    {
        string Unsigned(string name) =>
            values[name].Contains('-') ? throw new FormatException($"{name} is negative.") : values[name];
        FormWalk.Read(Unsigned, Query);
        FormWalk.Read(Unsigned, Form);
    }

    private void Query(FormWalk f)
    {
        f.Value("gold", ref record.gold);
        for (var line = 1; line <= 25; line++)
            f.Value($"str_level{line}", ref record.str_level[line]);
    }

    private void Form(FormWalk f)
    {
        f.Text("ArmorData", WriteArmorData, ReadArmorData);
        f.Value("mon_lv", ref record.mon_lv).Value("cr_mon_lv", ref record.cr_mon_lv);
        f.Value("weapon_code", ref record.weapon_code).Value("armor_code", ref record.armor_code);
        f.Value("MaxKill", ref record.m_MaxKill).Value("MobKill_Val", ref record.mission_clear_count[1]);
        f.Value("m_upgrade_minus_Dia", ref amounts.Diamonds);
        for (var n = 41; n <= PlayerRecord.LastGear; n++)
        {
            f.Value($"weapon{n}_lv", ref record.gear1_lv[n]).Value($"weapon{n}_count", ref record.gear1_pcs[n]);
            f.Value($"weapon{n}_open", ref record.gear1_open[n]);
            f.Value($"armor{n}_lv", ref record.gear2_lv[n]).Value($"armor{n}_count", ref record.gear2_pcs[n]);
            f.Value($"armor{n}_open", ref record.gear2_open[n]);
        }
        Pets(f);

        var season = record.Season;
        f.Value("m_Season_Mob_Kill_Count", ref season.m_Season_Misson_Today_MobKillCount);
        f.Value("m_Season_Pet_Kill_Count", ref season.m_Season_Misson_Today_PetKillCount);
        f.Value("m_Season_Misson_MobCount", ref season.m_Season_Misson_MobCount);
        f.Value("m_Season_Misson_PetCount", ref season.m_Season_Misson_PetCount);
        f.Value("m_Season_Misson_Today_PetGGangCount", ref season.m_Season_Misson_Today_PetGGangCount);

        var uses = amounts.Uses;
        f.List("RetentionEffect_Weapon", record.WeaponLevel).List("RetentionEffect_Armor", record.ArmorLevel);
        f.List("RetentionEffect_Weapon_UseDog", uses.UseDog_Honey_W);
        f.List("RetentionEffect_Armor_UseDog", uses.UseDog_Honey_A);
        f.List("RetentionEffect_Weapon_UPCount", uses.RE_UpgradeCount_W);
        f.List("RetentionEffect_Armor_UPCount", uses.RE_UpgradeCount_A);
        f.Value("MyDogHoney", ref record.Dog_Honey).Value("MyGear_Pcs", ref record.Gear_Pcs);
        f.List("RetentionEffect_Pet", record.Pet_RetenLevel);
        f.List("RetentionEffect_Pet_UseShrimp", uses.UseShrimp_);
        f.List("RetentionEffect_Pet_UPCount", uses.RE_UpgradeCount_Pet);
        for (var i = 0; i < SaveAmounts.Missions.Count; i++)
            f.Value(SaveAmounts.Missions[i].Field, ref amounts.MissionClears[i]);
    }

    private void Pets(FormWalk f)
    {
        for (var i = 1; i <= PlayerRecord.RosterSize; i++)
        {
            f.Value($"Pet{i}", ref record.m_Pet_Grade[i]).Value($"Pet{i}_Count", ref record.m_Pet_Count[i]);
            f.Value($"Pet{i}_Lv", ref record.m_Pet_Level[i]).Value($"Pet{i}_Lv2", ref record.m_Pet_Level2[i]);
        }
        f.Value("m_Shrimp", ref record.m_Shrimp);
        for (var slot = 1; slot <= 10; slot++)
            f.Value($"m_Pet_Hero{slot}", ref record.m_Pet_Hero[slot]);
        f.Value("m_Pet_NowStage", ref record.m_Pet_NowStage).Value("m_Pet_MaxStage", ref record.m_Pet_MaxStage);
    }

    private string WriteArmorData()
    {
        var values = FieldWalk.Write(',', record.LowGear).Split(',');
        foreach (var (label, start) in GearGroups)
            values[start] = label + values[start];
        return string.Join(',', values) + ",";
    }

    private void ReadArmorData(string text) =>
        FieldWalk.Read(GearGroups.Aggregate(text, (rest, group) => rest.Replace(group.Label, "")), ',', record.LowGear);
}
