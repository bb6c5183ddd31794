namespace Dorvik.Protocol;

// Extraction: the spare copies of an L doll become pieces of the awakened doll of the same kind.
public static partial class DollRequests
{
    /// <summary>The grade sent is not L.</summary>
    public const string Error1 = "ERROR1";

    /// <summary>The kind is below the extraction level, has no copies, or fewer than were offered.</summary>
    public const string Error2 = "ERROR2";

    /// <summary>Ends the game on the client: kept for a tampered request, never for a mere mismatch.</summary>
    public const string Error3 = "ERROR3";

    /// <summary>"OK#21#pieces": the grade of what was gained (M) and the pieces.</summary>
    public static readonly Operation Set_DollDecomposition = new(
        Dolls,
        "Set_DollDecomposition",
        "UID Login SelGrade SelDoll Key Rand1 Rand2 Doll_Decom_Count",
        key: " {SelGrade} {SelDoll} {Rand1} {Rand2} {Doll_Decom_Count}"
    )
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.DollExtractionKeyWord,
    };
}
