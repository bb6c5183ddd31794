namespace Dorvik.Game;

// The ddakji world's tables, which its scene reads without a main scene.
public sealed partial class BalanceManager
{
    public static string ddak_location_limit(int ic) => DdakIslands.Condition(ic);

    public static int ddak_condition_lv(int ic) => DdakIslands.StageBound(ic);

    public static int ddak_condition_hp(int ic) => DdakIslands.Power(ic);

    public static int ddak_eng_hp_val(int dc) => DdakIslands.EnginePower(dc);

    /// <summary>The chance in percent that a merge of these cells and counts succeeds; only the server draws it.</summary>
    public static float Get_DDak_Combi_Per(
        int parent_ddak,
        int parent_ddak_count,
        int result_ddak,
        int result_ddak_count
    ) => DdakMerge.Chance(parent_ddak, parent_ddak_count, result_ddak, result_ddak_count);

    public static int col_dn_r(int cn, int sq) => DdakCollection.RedStar(cn, sq);

    public static int col_pcs_r(int cn, int sq) => DdakCollection.RedPieces(cn, sq);

    public static int col_dn_b(int cn, int sq) => DdakCollection.BlueStar(cn, sq);

    public static int col_pcs_b(int cn, int sq) => DdakCollection.BluePieces(cn, sq);

    public static int col_dn_s(int cn, int sq) => DdakCollection.SpecialStar(cn, sq);

    public static int col_pcs_s(int cn, int sq) => DdakCollection.SpecialPiecesAt(cn, sq);
}
