namespace Dorvik.Game;

// Calls into what is not built yet, by feature. Whoever builds one deletes its entry.

/// <summary>The knife barrel's collection panel, which registers the cards that the barrel pays.</summary>
internal static class Pending
{
    public static void TongCollection(TongManager gm) => gm.SayNotReady();
}
