using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// What every kill of the own character brings. Outside the boss dungeons a kill spends the dalgona boost, may report
/// a very rare bead, rolls for a bead or pouch, bit coins, a cube or a relic, draws for star dust and otherwise pays
/// hero coins; each drop is added at once, saved by its kind and shown jumping out of the monster. In a boss dungeon
/// the kill ends the fight.
/// </summary>
public sealed class Online_Dungeon_DropItem_Script : GameScript
{
    public const int Coins = 1001,
        Bits = 1002,
        Cube = 1003,
        StarDust = 2000;

    public const int BitAmount = 110;

    /// <summary>Hero-coin drops between two saves of the field.</summary>
    public const int CoinsPerSave = 200;

    public const string InventoryFull = "인벤이 가득차서 아이템 파밍이 불가능합니다.";

    /// <summary>The dalgona that each boost level spends a kill.</summary>
    private static readonly long[] DalgonaPrices = [0, 1, 5, 10_000];

    /// <summary>The hero coins of each boost level, times the floor.</summary>
    private static readonly int[] CoinBoosts = [1, 3, 6, 9];

    private readonly Online_Dungeon_Manager odm;

    public Online_Dungeon_DropItem_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        s_DropItem = [.. Enumerable.Range(0, 5).Select(i => odm.Field.Numbers.Add(new DropIcon(i)))];
    }

    /// <summary>The five pictures on the field, used in turn.</summary>
    public DropIcon[] s_DropItem { get; }

    /// <summary>The next picture to use.</summary>
    public int t_order { get; private set; }

    /// <summary>Hero-coin drops since the last drop that saved.</summary>
    public int t_server_count { get; set; }

    /// <summary>Set by the first roll that wins until the next reset: a win blocks the rest of its kill.</summary>
    public bool _Item_Drop { get; private set; }

    /// <summary>The token of the last rare bead draw, and its number.</summary>
    public string DropPerKey { get; private set; } = "";

    public int RKeynum { get; private set; }

    public static readonly int[] Rank = [0, 1];

    public static IReadOnlyList<double> Per => BeadOptionRequests.RareDrawPercents;

    /// <summary>A kill at this place of the field.</summary>
    public void ItemDrop(float x, float y)
    {
        var run = Run;
        if (!run._Dungeon_Enter || odm._SleepTime)
            return;
        if (run.InBossDungeon)
        {
            odm.ob_boss.ClearBoss(x, y);
            return;
        }
        SpendDalgona();
        if (run._Floor >= 100)
            BeadDungeonItemDrop();

        var (code, amount) = Roll();
        // The chance that the help prints: by the boost that this kill kept, and the drop accessory.
        var star = odm.bm.GetFarmingStarPer();
        if (Percent_draw([0, 1], [100 - star, star]) == 1)
            (code, amount) = (StarDust, 1_000);
        Grant(code, amount, x, y);
    }

    /// <summary>Three checks in turn, each on the level that the one before left: a level that can't be paid ends the boost.</summary>
    private void SpendDalgona()
    {
        var run = Run;
        for (var level = 1; level <= 3; level++)
        {
            if (run._useDalgona != level)
                continue;
            if (odm._My_Dalgona >= DalgonaPrices[level])
                odm._My_Dalgona -= DalgonaPrices[level];
            else
                (run._useDalgona, odm._useDalgona_Server) = (0, -1);
        }
    }

    /// <summary>The four rolls, always made; the first that wins while the throttle is clear counts.</summary>
    private (int Code, long Amount) Roll()
    {
        var bm = odm.bm;
        var (code, amount) = (Coins, 0L);
        if (bm.isFarmingBead() && Win())
            (code, amount) = (bm.Lotto_Action(), 1);
        if (bm.isFarmingBit() && Win())
            (code, amount) = (Bits, BitAmount);
        if (bm.isFarmingCube() && Win())
            (code, amount) = (Cube, 1);
        if (bm.isFarmingArt() && !odm.ob_upgrade.Upgrade_Panel.Active && Win())
        {
            code = 1101 + Random.Next(0, 8);
            if (Random.Next(0, 99) == 0)
                code = 1109;
            if (Random.Next(0, 499) == 0)
                code = 1111;
            amount = 1;
        }
        return (code, amount);
    }

    private bool Win()
    {
        if (_Item_Drop)
            return false;
        _Item_Drop = true;
        CancelInvoke(Item_DropReset);
        InvokeRepeating(Item_DropReset, 0, 1);
        return true;
    }

    /// <summary>Clears the throttle: on the frame after a win, then every second.</summary>
    public void Item_DropReset() => _Item_Drop = false;

    /// <summary>Grants a drop code, as a kill settled on it, and shows it where the monster fell.</summary>
    public void Grant(int code, long amount, float x, float y)
    {
        string picture;
        switch (code)
        {
            case >= 1 and <= 9:
                if (!MakeRoom())
                {
                    odm.alarm_msg(InventoryFull);
                    odm.ReloadGoodsBoard();
                    return;
                }
                odm.Farming_Bead_Num = code;
                odm.Add_Speed_Bead(code);
                odm.Print_Bead_Inventory();
                picture = $"onlinedungeon/bead{code}";
                Saved(BeadSaveCategory.BeadDrop);
                break;
            case >= 101 and <= 199:
                var grade = code - 100;
                var record = odm.Record;
                record.m_Bag_Count[grade]++;
                if (record.m_Bag_Grade[grade] == 0)
                    record.m_Bag_Grade[grade] = 1;
                odm.ob_bag.Bag_reload();
                picture = $"onlinedungeon/b{grade}";
                odm.Farming_Bag_Num = grade;
                Saved(BeadSaveCategory.PouchDrop);
                break;
            case Coins:
                ItemDropCoin(x, y);
                return;
            case Bits:
                picture = "onlinedungeon/bitcoin";
                odm._My_Bitcoin += BitAmount;
                odm._Farming_BitCoin = BitAmount;
                Saved(BeadSaveCategory.BitDrop);
                break;
            case Cube:
                picture = "onlinedungeon/cube";
                odm._my_Jerun += 1;
                odm._Farming_Jerun = 1;
                Saved(BeadSaveCategory.CubeDrop);
                break;
            case >= 1101 and <= 1129:
                var relic = code - 1100;
                picture = $"onlinedungeon/dt{relic}";
                odm.Record._BeadArt_Count[relic]++;
                t_server_count = 0;
                odm.ob_art.SaveServer(relic);
                break;
            default:
                picture = "VEK/Dor_Star";
                amount = odm.Star_Pack < 1 ? 1_000 : 1_000L << Math.Min(odm.Star_Pack, 40);
                odm._Farming_Star = amount;
                Saved(BeadSaveCategory.StarDustDrop);
                break;
        }
        odm.Battery_Count(code, amount);
        Show(picture, x, y, amount);
    }

    private void Saved(int category)
    {
        t_server_count = 0;
        odm.SaveServer(category);
    }

    /// <summary>
    /// Room for a dropped bead: with the inventory full, five option-less beads of the lowest grade that has them
    /// (C, B or A) combine into one of the next grade. False when none can.
    /// </summary>
    private bool MakeRoom()
    {
        odm._Log_Combi = " ";
        if (odm._Inven_Count <= PlayerRecord.InventorySize - 1)
            return true;
        var beads = odm._bead.Take(odm.MAX_INVEN).ToArray();
        for (var grade = 1; grade <= 3; grade++)
        {
            var plain = beads.Where(bead => bead.grade == grade && bead.jerun.All(code => code <= 0)).Take(5).ToList();
            if (plain.Count < 5)
                continue;
            foreach (var bead in plain)
                bead.reset();
            odm.Add_Speed_Bead(grade + 1);
            odm._Log_Combi = $"{grade}등급 드랍 강제 합성";
            return true;
        }
        return false;
    }

    /// <summary>The hero coins of a kill: the floor, by the coin dungeon and the boost, then every hero-coin bonus.</summary>
    public void ItemDropCoin(float x, float y)
    {
        var run = Run;
        BigInt c = run._Floor;
        if (run._Dungeon == 1)
            c *= 10;
        c *= CoinBoosts[Math.Clamp(run._useDalgona, 0, 3)];
        c = c * odm.ob_power.AddJerunCoin / 100;
        c = DollCoins(c, odm._Doll_Pri_Power[CoinOption]);
        c *= BigFloat.Round(odm.Awake_M_Doll.Awake_Doll_Power[(int)Doll_Type.DorCoin_Add]).ToBigInt();
        c *= BigFloat.Round(odm.Pattern_DATA.Total_Pattern_Power[TotalsCoinEntry]).ToBigInt();
        c *= BigFloat.Round(odm.Total_DDakOption.TotalOption_Power[TotalsCoinEntry]).ToBigInt();
        odm._my_EthCoin += c;
        odm.Battery_Count(Coins, c);
        if (++t_server_count > CoinsPerSave)
        {
            t_server_count = 0;
            odm.SaveServer(BeadSaveCategory.Field);
        }
        Show("onlinedungeon/eth", x, y, c);
    }

    /// <summary>The hero-coin option kind, which is also its place in the dolls' bonuses.</summary>
    private const int CoinOption = 8;

    /// <summary>The hero coins' place in the tablets' and the ddakji options' totals.</summary>
    private const int TotalsCoinEntry = 6;

    /// <summary>Hero coins times the dolls' gain in percent, of which about ten digits count.</summary>
    public static BigInt DollCoins(BigInt c, double p)
    {
        if (p <= 1e16)
            return c * new BigInt(Math.Truncate(p)) / 100;
        foreach (var (bound, zeros) in new[] { (1e21f, 10), (1e25f, 15), (1e29f, 19) })
        {
            if (p <= bound)
                return c * new BigInt(Math.Truncate(p / Math.Pow(10, zeros) * 100)) / 10_000 * BigInt.Pow(10, zeros);
        }
        var k = 0;
        for (; p > 1e10; k++)
            p /= 10;
        return c * (new BigInt(Math.Round(p, MidpointRounding.ToEven)) * BigInt.Pow(10, k)) / 100;
    }

    /// <summary>The very rare bead: a signed draw, reported to the server when it wins; it brings nothing here.</summary>
    public void BeadDungeonItemDrop()
    {
        RKeynum = Random.Next(0, 99_999_999);
        DropPerKey = BeadOptionRequests.DropToken(Run.Settings, RKeynum);
        if (Percent_draw(Rank, Per) == 1)
            odm.BeadItemDrop(RKeynum);
    }

    /// <summary>A draw over items by their percents; -1 when the lists differ in length or nothing is hit.</summary>
    public int Percent_draw(IReadOnlyList<int> Items_list, IReadOnlyList<double> Percent_list)
    {
        if (Items_list.Count != Percent_list.Count)
            return -1;
        var total = Percent_list.Sum();
        var r = (float)(1 + Random.NextDouble() * (total * 1e10 - 1));
        var lower = 0.0;
        for (var i = 0; i < Items_list.Count; i++)
        {
            var upper = lower + 1e10 * Percent_list[i];
            if (lower < r && r <= upper)
                return Items_list[i];
            lower = upper;
        }
        return -1;
    }

    /// <summary>Shows a drop: the next of the five pictures jumps out with the amount.</summary>
    private void Show(string picture, float x, float y, BigInt amount)
    {
        Show(t_order, picture, x, y, $"x{GameUtil.num_show(amount)}");
        t_order = (t_order + 1) % s_DropItem.Length;
        odm.ReloadGoodsBoard();
    }

    /// <summary>Shows one of the five pictures at a place of the field.</summary>
    public void Show(int index, string picture, float x, float y, string text) =>
        s_DropItem[index].Show(picture, x, y, text);

    /// <summary>Takes the pictures off the field.</summary>
    public void HideDrops()
    {
        foreach (var icon in s_DropItem)
            icon.Active = false;
    }
}
