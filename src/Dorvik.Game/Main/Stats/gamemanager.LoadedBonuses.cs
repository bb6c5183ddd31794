/*
 * Copies the saved levels into the calculators first, then has each work out its totals, and only
 * at the end combines them. It runs before value_set, which reads the results.
 */
namespace Dorvik.Game;

public sealed partial class gamemanager
{
    /// <summary>
    /// Hands a freshly loaded record to the bonus calculators, and works out all that <see cref="value_set"/> reads
    /// but does not work out itself.
    /// </summary>
    public void SetLoadedBonuses()
    {
        Record.WeaponLevel.CopyTo(RetentionEffect.WeaponLevel, 0);
        Record.ArmorLevel.CopyTo(RetentionEffect.ArmorLevel, 0);
        Record.Pet_RetenLevel.CopyTo(Pet_RetentionEffect.Pet_RetenLevel, 0);
        // Only as many entries as the stat has cards are taken; a shorter saved array would throw.
        foreach (var (entries, stat) in Record.Collections.Zip(Collection.Stats))
            entries.AsSpan(0, stat.Coll.Length).CopyTo(stat.Coll);
        SetOwnershipBonuses();

        Record.Awake_Doll_Level.CopyTo(Awake_M_Doll.Awake_Doll_Level, 0);
        Record.Awake_Doll_Pcs.CopyTo(Awake_M_Doll.Awake_Doll_Pcs, 0);
        Awake_M_Doll.SetDollPower();
        bm.Get_Doll_Power();

        Record.Pattern_Level.CopyTo(Pattern_DATA.Pattern_Level, 0);
        Record.Pattern_Awake_Level.CopyTo(Pattern_DATA.Pattern_Awake_Level, 0);
        StatOptions.Take(Record.PatternOption, PatternOption);
        Total_PatternOption.SetPageTotal(PatternOption, _SelSlot);
        Pattern_DATA.SetPatternPower();

        StatOptions.Take(Record.DDakOption, DDakOption);
        Total_DDakOption.SetPageTotal(DDakOption, _SelSlot);
        set_ddak_multi();

        foreach (var (slot, star) in MyStarburst.Index())
            star.Take(Record.Stars[slot], slot);

        // The tile powers must come before dungeon_value_set, which multiplies them in along with
        // the doll, pattern, ddakji and collection totals set above.
        SetSPGo_Power();
        dungeon_value_set();
    }
}
