namespace Dorvik.Server;

/// <summary>The honey worlds of a local server never fill up.</summary>
[Script(typeof(HoneyServerRequests))]
internal static class HoneyServerScript
{
    [Operation]
    private static string Get_Honey_Server_Status(Call call) =>
        $"{HoneyServerRequests.Smooth}|{HoneyServerRequests.Smooth}";
}
