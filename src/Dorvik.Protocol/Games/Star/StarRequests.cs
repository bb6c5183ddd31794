namespace Dorvik.Protocol;

/// <summary>
/// The star scene's script: its data, the slots' levels, and (in parts of this class beside it) the engravings and
/// the stardust packs.
/// </summary>
public static partial class StarRequests
{
    public const string Script = "/DorNew/Star3.php";

    /// <summary>The scene's data, as a <see cref="StarDataReply"/>.</summary>
    public static readonly Operation GetMyData = new(Script, "GetMyData", "UID Key Login Rand1 Rand2");

    /// <summary>The form sections of the twelve levels, in slot order.</summary>
    public static readonly IReadOnlyList<string> Levels = Operation.Expand("Et_[1..4] Asr_[1..4] Vid_[1..4]");

    /// <summary>
    /// The twelve levels, with what the scene holds beside them. The server reads only the levels, and charges their
    /// rise over its own, so that a save sent again after a lost reply costs nothing more.
    /// </summary>
    public static readonly Operation SaveLevel = new(
        Script,
        "SaveLevel",
        key: " {_Stardust} {Use_Stardust} {Rand1} {Rand2} {Et_[1..4]} {Asr_[1..4]} {Vid_[1..4]} ",
        form: "Et_[1..4] Asr_[1..4] Vid_[1..4] _Stardust Use_Stardust _Dia _Cube _Dalgona _BitCoin "
            + "SelectSpaceNum SelectJariNum Rand1 Rand2"
    );
}
