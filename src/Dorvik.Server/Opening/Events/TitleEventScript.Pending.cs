namespace Dorvik.Server;

// The event operations not built yet answer "ERROR". Whoever builds one deletes its entry.

// The tiger derby.
internal static partial class TitleEventScript
{
    [Operation]
    private static string HorseStart2(Call call) => Words.Error;

    [Operation]
    private static string HorseResult3(Call call) => Words.Error;
}

// The prize entry.
internal static partial class TitleEventScript
{
    [Operation]
    private static string SelectItem(Call call) => Words.Error;

    [Operation]
    private static string GetRealData(Call call) => Words.Error;
}
