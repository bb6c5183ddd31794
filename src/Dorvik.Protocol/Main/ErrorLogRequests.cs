namespace Dorvik.Protocol;

public static class ErrorLogRequests
{
    /// <summary>Sent without a key or a login code, as it also reports that the login was lost.</summary>
    public static readonly Operation ErrorLog = new("/Dorvik/ErrorLog.php", type: null, "UID Log");
}

public sealed partial record GameSettings
{
    /// <summary>The ids of the players who see the monsters' hit points.</summary>
    public string[] Testers { get; set; } = [];
}
