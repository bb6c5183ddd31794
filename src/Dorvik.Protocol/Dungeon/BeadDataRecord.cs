namespace Dorvik.Protocol;

/// <summary>
/// The bead dungeon's whole state, as its load sends it: 836 fields joined by "|", lists by "#" and items by ",". It
/// lays out the player's record, and a few values that the server works out for each load.
/// </summary>
public sealed class BeadDataRecord(PlayerRecord record)
{
    public const int Fields = 836;

    public PlayerRecord Record => record;

    /// <summary>Plays of the golden rock-paper-scissors dungeon left today.</summary>
    public int _GoldDungeonPlay;

    /// <summary>Minutes left of the flex mode; -1 when it is off.</summary>
    public int FlexMinutes = -1;

    /// <summary>How many records the dragon-bead inventory's list held, the one of an empty list included.</summary>
    public int DragonBeadsRead { get; private set; }

    public string Write() => FieldWalk.Write('|', Layout);

    /// <summary>Takes over what the text holds, and then applies what a load shows of it.</summary>
    /// <exception cref="FormatException">The text is not a whole record. Nothing has changed then.</exception>
    public BeadDataRecord Read(string text)
    {
        FieldWalk.Read(text, '|', new BeadDataRecord(new PlayerRecord()).Layout);
        FieldWalk.Read(text, '|', Layout);

        // A pouch that is counted is owned.
        for (var k = 1; k <= PlayerRecord.PouchGrades; k++)
        {
            if (record.m_Bag_Grade[k] == 0 && record.m_Bag_Count[k] > 0)
                record.m_Bag_Grade[k] = 1;
        }
        // These relics start at level 1.
        for (var k = 10; k <= 12; k++)
            record._BeadArt[k] = Math.Max(record._BeadArt[k], 1);
        return this;
    }

    private void Layout(FieldWalk f)
    {
        var r = record;
        f.At(0).Value(ref r._Cube).Value(ref r._my_EthCoin).Value(ref r._SelSlot);
        if (r._SelSlot is < 0 or >= PlayerRecord.Presets)
            throw new FormatException("The selected preset does not exist.");
        Pages(f.At(3), 0, 4);
        Inventory(f.At(8), r._bead, (list, bead) => list.List(',', bead.Layout), bead => bead.grade >= 1);
        f.At(9).List(',', bank => bank.Values(r._bank, 0, 2));
        f.At(10)
            .Each(1, 30, k => f.Value(ref r.m_Bag_Grade[k]).Value(ref r.m_Bag_Count[k]).Value(ref r.m_Bag_Level[k]));
        f.At(100).Value(ref r._MyBag).Value(ref r.BeadStrength).Value(ref r._My_Dalgona);
        Relics(f.At(103), 1, 12);
        var diamonds = (long)BigInt.Clamp(r.ruby, 0, long.MaxValue);
        f.At(127).Value(ref r._My_Bitcoin).Value(ref diamonds).Value(ref r._Party_Setting_Value);
        if (f.Reading)
            r.ruby = diamonds;
        f.At(130).Values(r._shop_sc, 1, 5).Values(r.bead_package, 1, 7).Value(ref r.bead_package_week);
        f.At(143).Value(ref r.m_Guild_My_Num).Value(ref r.BeadMission_Num).Flag(ref r.BeadMission_Clear);
        f.At(146).Value(ref r._AD_Package).Value(ref r.bead_package_week2).Value(ref r.bead_package_week3);
        f.At(149).Value(ref r._LandResetCard).Value(ref r.m_Acc_Level[26]).Value(ref r.m_Acc_Level[29]);
        f.At(152).Value(ref r.FlexTicket).Value(ref FlexMinutes).Value(ref r._BossTicket);
        Pages(f.At(155), 5, 6);
        f.At(157).Value(ref r.OpenSlotCount).Value(ref r._Doll_Ticket).Value(ref r._Doll_Pri_Ticket);
        f.At(160).Each(0, 6, page => f.List(',', row => row.Values(r._doll_slot[page], 1, 8))).Unused(2);
        f.At(169);
        foreach (var (levels, counts) in r._Doll_Lv.Zip(r._Doll_Count))
            f.Each(1, 12, doll => f.Value(ref levels[doll]).Value(ref counts[doll]));
        DollOptions(f.At(361), 0, 7);
        f.At(457).Values(r.Doll_Shop, 1, 6).Value(ref r._BossClearStage);
        DollOptions(f.At(464), 8, 14);
        Relics(f.At(548), 13, 15);
        f.At(554).Values(r.TotalBank, 1, 8);
        f.At(562).Value(ref r.ddak_pcs_s[4]).Value(ref r._Land2_Today_Count);
        Relics(f.At(564), 16, 18);
        f.At(570).Value(ref r._My_Gold_JJang).Value(ref r._My_Gold_JJang_Point).Value(ref _GoldDungeonPlay);
        f.At(573).Value(ref r._BuyJJangCount).Value(ref r.ddak_pcs_s[5]).Value(ref r._Yut_Ticket);
        Relics(f.At(576), 19, 20);
        DragonBeadsRead = Inventory(
            f.At(580),
            r._Drgbead,
            (list, bead) => list.List(',', bead.DungeonLayout),
            bead => bead.Rock != 0 || bead.jerun.Any(code => !code.IsZero)
        );
        f.At(581)
            .Each(
                0,
                9,
                page => f.List('#', beads => beads.Each(0, 7, i => beads.List(',', r._Drgslot[page][i].DungeonLayout)))
            );
        f.At(591).Value(ref r._DrgDungeonTicket_Pro).Value(ref r._T_sp_Count);
        Relics(f.At(593), 21, 23);
        f.At(599).Value(ref r.DDak_19);
        f.At(600).Each(1, 9, kind => f.Value(ref r.Awake_Doll_Level[kind]).Value(ref r.Awake_Doll_Pcs[kind]));
        f.At(618).Unused(18).Value(ref r.Doll_Pack_3).Value(ref r.Doll_Pack_4);
        f.At(638).Each(1, 9, i => f.Value(ref r.Pattern_Level[i]).Value(ref r.Pattern_Awake_Level[i]));
        Relics(f.At(656), 24, 24);
        Options(f.At(658), r.PatternOption);
        f.At(728).Values(r._BeadArt2, 1, 30);
        Options(f.At(758), r.DDakOption);
        f.At(828).Value(ref r._shop_sc_Free).Value(ref r.Star_Pack);
        Relics(f.At(830), 25, 27).At(Fields);
    }

    /// <summary>Eight beads a field, for each preset.</summary>
    private void Pages(FieldWalk f, int first, int last) =>
        f.Each(
            first,
            last,
            page => f.List('#', beads => beads.Each(0, 7, i => beads.List(',', record._slot[page][i].Layout)))
        );

    /// <summary>
    /// A list of items in one field: the first place and every owned one, so that a list is never empty. Reading
    /// empties every place and fills them from the first on. Returns how many records it holds.
    /// </summary>
    private static int Inventory<T>(FieldWalk f, T[] places, Action<FieldWalk, T> item, Func<T, bool> owned)
        where T : new()
    {
        var count = 0;
        f.List(
            '#',
            list =>
            {
                if (!list.Reading)
                {
                    foreach (var place in places.Where((place, i) => i == 0 || owned(place)))
                    {
                        item(list, place);
                        count++;
                    }
                    return;
                }
                count = list.Remaining;
                if (count > places.Length)
                    throw new FormatException($"The inventory holds more than {places.Length} items.");
                for (var i = 0; i < places.Length; i++)
                    places[i] = new T();
                for (var i = 0; i < count; i++)
                    item(list, places[i]);
            }
        );
        return count;
    }

    private FieldWalk Relics(FieldWalk f, int first, int last) =>
        f.Each(first, last, k => f.Value(ref record._BeadArt[k]).Value(ref record._BeadArt_Count[k]));

    /// <summary>Seven options of each doll of the sets, a field each.</summary>
    private void DollOptions(FieldWalk f, int firstSet, int lastSet) =>
        f.Each(
            firstSet,
            lastSet,
            set => f.Each(1, 12, doll => f.List(',', row => row.Values(record._Doll_Jerun[set][doll], 1, 7)))
        );

    /// <summary>A set of options a field, by preset and set, its pairs joined by "#".</summary>
    private static void Options(FieldWalk f, RolledOptions[][] presets)
    {
        foreach (var set in presets.SelectMany(preset => preset))
            f.List('#', set.Layout);
    }
}
