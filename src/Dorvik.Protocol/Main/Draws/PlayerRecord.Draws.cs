/*
 * Books drawn cards into the player's piece counts and keeps the weapon and armor grades in step
 * with the running draw counts.
 */
namespace Dorvik.Protocol;

public sealed partial class PlayerRecord
{
    /// <summary>Books one drawn card: its pieces, and the progress of its draw's grade.</summary>
    public void AddDrawn(DrawKind kind, int code, int pieces)
    {
        switch (kind)
        {
            case DrawKind.Weapon:
                (gear1_pcs[code], gear1_open[code]) = (gear1_pcs[code] + pieces, true);
                Raise(ref gacha_weapon_count);
                break;
            case DrawKind.Armor:
                (gear2_pcs[code], gear2_open[code]) = (gear2_pcs[code] + pieces, true);
                Raise(ref gacha_armor_count);
                break;
            // Artifacts and treasures only gain pieces; no draw count rises, so they have no grade
            // to move.
            case DrawKind.Artifact:
                Raise(ref gear3_pcs[code]);
                break;
            case DrawKind.Treasure:
                Raise(ref gear4_pcs[code]);
                break;
            case DrawKind.Tile:
                Sp_GO_pcs[code] = Saturating.Add(Sp_GO_pcs[code], pieces);
                Raise(ref Sp_GO_GachaExp);
                break;
        }
        // Has to follow the switch, since the grades are worked out from the counts raised there.
        RefreshDrawGrades();

        // The fastest mode can reach the end of an int.
        void Raise(ref int count) => count = (int)Math.Min(int.MaxValue, (long)count + pieces);
    }

    public void RefreshDrawGrades()
    {
        // A granted grade 3 stays at a count of 40, but at 51 the count decides and gives grade 2.
        gacha_weapon_level = DrawGrades.Refreshed(gacha_weapon_level, gacha_weapon_count);
        gacha_armor_level = DrawGrades.Refreshed(gacha_armor_level, gacha_armor_count);
    }
}
