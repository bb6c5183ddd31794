namespace Dorvik.Protocol;

/// <summary>
/// The refines of the family nogari's buff sets on the bead server: a single re-roll and eleven rows of the set not
/// applied, the choice of the applied set, and flex runs. The keys sign "FIGHT_JERUN", the eleven rows
/// "FIGHT_JERUN11"; the codes of a reply are joined by ",".
/// </summary>
public static class NogariJerunRequests
{
    public const string Script = "/DorBead/NogariJerun2.php";

    /// <summary>What one roll costs; eleven rows cost ten times as much, a flex roll its own.</summary>
    public const int RollCubes = 500,
        RollBits = 200,
        RowsCubes = 5000,
        RowsBits = 2000,
        FlexCubes = 500,
        FlexBits = 180,
        Rows = 11,
        OptionsPerSet = 5;

    /// <summary>The sizes of a flex run.</summary>
    public static readonly int[] FlexCounts = [100, 500, 1000];

    public const char Separator = ',';

    private const string KeyHead = "{Prefix} FIGHT_JERUN {UID}";

    /// <summary>Five new codes of the set not applied.</summary>
    public static readonly Operation NOGARI_JERUN = new(Script, "NOGARI_JERUN", "UID Key Login _Sel_Juren_Num")
    {
        KeyHead = KeyHead,
    };

    /// <summary>Eleven rows of five codes; the server keeps the first best row above 1.</summary>
    public static readonly Operation NOGARI_JERUN11 = new(Script, "NOGARI_JERUN11", "UID Key Login _Sel_Juren_Num")
    {
        KeyHead = "{Prefix} FIGHT_JERUN11 {UID}",
    };

    /// <summary>Applies set 1 or 2: "OK".</summary>
    public static readonly Operation NOGARI_JERUN_SEL = new(Script, "NOGARI_JERUN_SEL", "UID Key Login _Sel_Juren_Num")
    {
        KeyHead = KeyHead,
    };

    /// <summary>
    /// Up to 100, 500 or 1000 rolls of the set not applied, until one beats the applied set: its five codes and the
    /// rolls run; "FAIL" after every roll without one.
    /// </summary>
    public static readonly Operation FLEXMODE = new(
        Script,
        "FLEXMODE",
        "UID Key Login _Sel_Juren_Num FlexCount BuffA BuffB"
    )
    {
        KeyHead = KeyHead,
    };
}
