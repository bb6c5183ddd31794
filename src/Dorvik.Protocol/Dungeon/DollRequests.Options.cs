using System.Globalization;

namespace Dorvik.Protocol;

// The rolls of a doll's options: the single roll, the eleven candidates and the choice among them.
public static partial class DollRequests
{
    /// <summary>Too few cubes for the roll at its lock count.</summary>
    public const string NoItem = "NO_ITEM";

    private const string OptionQuery = "UID Login SelGrade SelDoll Key Option_Lock[1..6] _U_Jerun_Sel";

    /// <summary>The six new options, joined by "#"; locked ones keep their values.</summary>
    public static readonly Operation DollOption = Option("DollOption");

    /// <summary>Eleven candidates of six options, 66 values joined by "#"; the doll keeps its options.</summary>
    public static readonly Operation DollOption11 = Option("DollOption11");

    /// <summary>
    /// Applies a candidate of the last eleven roll of the doll: the form sends the 66 values back, the digest signs
    /// them. The six options, joined by ",".
    /// </summary>
    public static readonly Operation DollOption11_Save = new(
        Dolls,
        "DollOption11_Save",
        OptionQuery + " _Jerun11_Option_Key _Sel_Doll_Jerun11_Pos",
        key: " {SelGrade} {SelDoll} {_Jerun11_Option_Key}",
        form: "tmp_option[0..65]"
    )
    {
        KeyHead = "{Type}{UID}",
        KeyWord = settings => settings.DollOptionKeyWord,
    };

    /// <summary>The digest of eleven candidates: each value as decimal text after a ",".</summary>
    public static string CandidateDigest(IEnumerable<int> values) =>
        RequestKey.md5(string.Concat(values.Select(value => "," + value.ToString(CultureInfo.InvariantCulture))));

    private static Operation Option(string type) =>
        new(Dolls, type, OptionQuery, key: " {SelGrade} {SelDoll}")
        {
            KeyHead = "{Type}{UID}",
            KeyWord = settings => settings.DollOptionKeyWord,
        };
}
