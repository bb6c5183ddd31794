using Dorvik.Balance;

namespace Dorvik.Server;

// Extraction: the copies of an L doll offered become pieces of the awakened doll of its kind; the L doll keeps its
// level.
internal static partial class DollScript
{
    private const int GradeL = 20,
        GradeM = 21,
        FamilyL = 6;

    [Operation(Once = true)]
    private static string Set_DollDecomposition(Call call)
    {
        var grade = call.Int("SelGrade", 0, 99);
        var kind = call.Int("SelDoll", 0, 99);
        var offered = call.Int("Doll_Decom_Count");
        if (grade != GradeL)
            return DollRequests.Error1;
        var record = call.Record;
        if (
            kind is < 1 or > 9
            || record._Doll_Lv[FamilyL][kind] < DollTables.ExtractionLevel
            || offered < 1
            || offered > record._Doll_Count[FamilyL][kind]
        )
            return DollRequests.Error2;
        var pieces = 0L;
        for (var i = 0; i < offered; i++)
            pieces += DollTables.DrawPieces(call.Random);
        record._Doll_Count[FamilyL][kind] -= offered;
        record.Awake_Doll_Pcs[kind] = Saturating.Add(record.Awake_Doll_Pcs[kind], pieces);
        return $"{Words.Ok}#{GradeM}#{pieces}";
    }
}
