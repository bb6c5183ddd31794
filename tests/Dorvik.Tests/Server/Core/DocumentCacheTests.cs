using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class DocumentCacheTests
{
    private const long Owner = 7;
    private static readonly string Name = nameof(StoredPlayer);

    private readonly DocumentCache cache = new(16);

    [Fact]
    public void AKeptRecordIsPackedAndMadeAnewForEachCallThatTakesItAsTheCallLeftIt()
    {
        var record = Keep(Players.Mid.ToRecord());

        var kept = cache.Look(Owner, Name)!;
        Assert.Null(kept.Value);
        Assert.True(kept.Packed!.Length < 20_000, $"{kept.Packed.Length} bytes");
        var (first, _) = cache.Take(Owner, Name)!.Open();
        Assert.Null(cache.Look(Owner, Name));
        Assert.NotSame(record, ((StoredPlayer)first).Record);
        Assert.Equal(record.ToText(), ((StoredPlayer)first).Record.ToText());
    }

    /// <summary>
    /// A record made anew ahead of its call goes back to its packed image where the call left it, and never comes back
    /// once a call took it, nor over what was kept after it.
    /// </summary>
    [Theory]
    [InlineData("left", true)]
    [InlineData("taken", false)]
    [InlineData("kept anew", true)]
    public void ARecordMadeAnewAheadOfItsCallIsPackedAgainOnlyWhereTheCallLeftIt(string call, bool keptAfter)
    {
        var record = Keep(Players.Mid.ToRecord());
        var packed = cache.Look(Owner, Name)!.Packed;
        cache.Unpack(Owner, Name);
        var ready = cache.Look(Owner, Name)!;
        Assert.NotNull(ready.Value);

        var repack = cache.Repack(Owner, Name);
        if (call == "taken")
            cache.Take(Owner, Name);
        var later = call == "kept anew" ? Keep(Players.Late.ToRecord()) : null;
        repack();

        var kept = cache.Look(Owner, Name);
        Assert.Equal(keptAfter, kept is not null);
        if (kept is null)
            return;
        Assert.Null(kept.Value);
        var (made, _) = kept.Open();
        Assert.Equal((later ?? record).ToText(), ((StoredPlayer)made).Record.ToText());
        if (later is null)
            Assert.Same(packed, kept.Packed);
    }

    private PlayerRecord Keep(PlayerRecord record)
    {
        var stored = new StoredPlayer { Record = record, Day = new DateOnly(2026, 12, 30) };
        cache.Keep(new(Owner, Name, stored, TextMark.Of([1, 2, 3]), 1, null));
        return record;
    }
}
