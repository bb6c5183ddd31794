using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>What both nogari lobbies do alike.</summary>
internal static class NogariLobby
{
    /// <summary>The day's video ticket: its nogari once, then "ALREADY".</summary>
    public static string TakeVideo(Call call, NogariKind kind)
    {
        var day = NogariBook.Day(call, kind);
        if (day.VideoTaken)
            return NogariWords.Already;
        day.VideoTaken = true;
        var record = call.Record;
        record.m_My_Nogari = NogariBook.Clamp((BigInt)record.m_My_Nogari + NogariBook.Prices(kind).VideoNogari);
        return Words.Ok;
    }
}
