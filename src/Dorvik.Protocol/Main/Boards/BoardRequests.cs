namespace Dorvik.Protocol;

/// <summary>The attendance board and the notice board.</summary>
public static class BoardRequests
{
    public const string Already = "ALREADY";

    /// <summary>How the body of a notice writes a line break.</summary>
    public const string LineBreak = @"\n";

    private const string Signed = "UID Key Login Rand1 Rand2";

    public static readonly Operation SetMyAttend = new("/DorNew/Attend4.php", "SetMyAttend", Signed);
    public static readonly Operation GetNotice = new("/DorNew/Notice.php", "GetNotice", Signed);
}
