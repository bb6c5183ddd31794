namespace Dorvik.Protocol;

// Combines of registered copies, and the total combine of every full group of a grade.
public static partial class DollRequests
{
    /// <summary>The copies registered are more than the record holds, its last copy kept.</summary>
    public const string CopiesMismatch = "COUNT_ERROR";

    /// <summary>
    /// The registered material codes (combine grade × 100 + kind; 0 for a free place), one combine to each ten, or to each
    /// two of U. Answered with a family code for each combine, joined by "#".
    /// </summary>
    public static readonly Operation DollCombi = new(
        Dolls,
        "DollCombi",
        "UID Key Login Rand1 Rand2",
        key: "",
        form: "CombiItem[1..500]"
    )
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.DollCombineKeyWord,
    };

    /// <summary>Every full group of a combine grade (1 C to 6 U): the nine gains of the grade above, joined by "#".</summary>
    public static readonly Operation DollTotalCombi = new(
        Dolls,
        "DollTotalCombi",
        "UID Key Login Rand1 Rand2 SelGrade",
        key: ""
    )
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.DollCombineKeyWord,
    };
}
