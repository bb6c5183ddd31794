namespace Dorvik.Protocol;

/// <summary>How full the two honey worlds are.</summary>
public static class HoneyServerRequests
{
    /// <summary>The labels of the reply, which the board shows as they come.</summary>
    public const string Smooth = "<color=#8DFF4C>원활</color>",
        Full = "<color=#FF0000>초과</color>",
        Planned = "<color=#8DFF4C>추가예정</color>";

    /// <summary>Answered with a label for each world, joined by "|".</summary>
    public static readonly Operation Get_Honey_Server_Status = new(
        "/Dorvik2/Honey69_VEK.php",
        "Get_Honey_Server_Status",
        "UID"
    );
}
