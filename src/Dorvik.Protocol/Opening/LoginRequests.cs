namespace Dorvik.Protocol;

/// <summary>What the title asks before the player can enter. None of it carries a key.</summary>
public static class LoginRequests
{
    /// <summary>The login code of the players in <see cref="GameSettings.SteadyLoginIds"/>.</summary>
    public const long SteadyLoginCode = 1;

    /// <summary>The id has an account, or the nickname is taken.</summary>
    public const string Exist = "EXIST";

    /// <summary>The nickname is not allowed.</summary>
    public const string Filter = "FILTER";

    public const int NicknameLength = 10;

    private static readonly string Script = ScriptPath.Main.Path;

    /// <summary>Logs this start in, and asks for the oldest version that may play.</summary>
    public static readonly Operation GetVersion = new(Script, "GetVersion", "Login UID Onestore");

    public static readonly Operation UIDCheck = new(Script, "UIDCheck", "UID FCM ANDID Onestore");

    public static readonly Operation GetNewbiewNick = new(Script, "GetNewbiewNick", "");

    /// <summary>Takes the nickname if it is free, which makes the account.</summary>
    public static readonly Operation NickCheck = new(Script, "NickCheck", "UID new_nick FCM_CODE Ref Onestore");
}
