namespace Dorvik.Server;

/// <summary>Logs a start in and makes new accounts. An account counts as made once it has a nickname.</summary>
[Script(typeof(LoginRequests))]
internal static class LoginScript
{
    [Operation(CheckLogin = false)]
    private static int GetVersion(Call call)
    {
        call.OpenAccount().LoginCode = call.Long("Login", min: 1);
        return call.Settings.OldestVersion;
    }

    [Operation]
    private static string UIDCheck(Call call) =>
        call.FindCaller() is { Nickname: not "" } ? LoginRequests.Exist : Words.Ok;

    [Operation]
    private static string GetNewbiewNick(Call call) => Nicknames.Suggest(call);

    [Operation]
    private static void NickCheck(Call call)
    {
        var account = call.OpenAccount();

        // Until the first load the player may ask again, as he must after a lost reply. Later a rename has its price.
        call.Require(account.State<PlayClock>().Since is null);
        Nicknames.Give(account, call.Text("new_nick"));
    }
}
