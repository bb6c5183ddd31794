namespace Dorvik.Protocol;

/// <summary>
/// The solo world boss's script: the lobby's data, refines, world checks, rankings and rewards, and the fight's saves.
/// Each feature declares its own in a part of this class; the keys sign an operation word of their own, not the Type.
/// </summary>
public static partial class WorldBossRequests
{
    public const string Script = "/Dorvik/World_Boss5.php";

    /// <summary>The maintenance window's answer to every call of the lobby.</summary>
    public const string Sleep = "SLEEP";

    /// <summary>The worlds, 1 to 20; the buff sets, six options each.</summary>
    public const int Worlds = 20,
        Sets = 7,
        OptionsPerSet = 6;

    /// <summary>The lobby's data, as a <see cref="WorldBossDataRecord"/>.</summary>
    public static readonly Operation GetMyData = Call(Script, "GetMyData", "", "SaveMyData");

    /// <summary>
    /// A call of the world-boss scripts, solo or family: its values after the common ones and two random numbers, and
    /// a key that signs a word of its own with a blank after the id.
    /// </summary>
    internal static Operation Call(string script, string type, string values, string word) =>
        new(script, type, "UID Key Login Rand1 Rand2" + values, key: " ") { KeyHead = $"{{Prefix}} {word} {{UID}}" };
}
