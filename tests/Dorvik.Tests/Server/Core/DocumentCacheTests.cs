using System.Globalization;
using System.Text.Json;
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

    /// <summary>
    /// The owner saves his gear again and again and polls the field, which now opens his record and now leaves it, while
    /// his family lists him on threads of their own: every list shows gear that he saved, never older than it showed
    /// before, his own polls show what he saved last, and what is kept of his record at the end is what is stored.
    /// </summary>
    [Fact]
    public void ARecordThatItsOwnerChangesWhileOthersListItIsKeptAsStoredAndEveryReplyIsRight()
    {
        const int saves = 20;
        using var server = new TestServer();
        var owner = server.Join(
            Players.Late.Edit(r => (r.mon_lv, r.weapon_code) = (300, 1)) with
            {
                Nickname = "주인",
            }
        );
        Assert.Equal(Words.Ok, owner.Send(GuildRequests.CreateGuild.With("경주패밀리", "True", "100")));
        var family = owner.Stored(call => call.Record.m_Guild_My_Num);
        var members = Enumerable
            .Range(1, 4)
            .Select(i => server.Join(Players.Mid.Edit(r => r.mon_lv = 300) with { Nickname = $"식구{i}" }))
            .ToList();
        foreach (var member in members)
            Assert.Equal(Words.Ok, member.Send(GuildRequests.GUILD_SIGN_UP.With(family)));
        var today = owner.Stored(call => call.Today);
        var record = Players.Late.Edit(r => r.mon_lv = 300).ToRecord();

        var done = 0;
        var seen = members.Select(_ => new List<int>()).ToArray();
        Exception? failed = null;
        var listing = members
            .Select(
                (member, i) =>
                    new Thread(() =>
                    {
                        try
                        {
                            while (Volatile.Read(ref done) == 0)
                                seen[i].Add(WeaponListed(member.Send(GuildRequests.MY_GUILD_LIST), "주인"));
                        }
                        catch (Exception error)
                        {
                            failed = error;
                        }
                    })
            )
            .ToList();
        listing.ForEach(thread => thread.Start());
        var polled = new List<(int Saved, int Shown)>();
        try
        {
            for (var weapon = 2; weapon <= saves + 1; weapon++)
            {
                record.weapon_code = weapon;
                var ranking = owner.Send(new PlayerSave(record, new()).ToRequest(1, 0, today.Month, today.Day));
                Assert.False(Words.IsRefusal(ranking) || ranking is "500", ranking);
                // A new party setting opens the record; a new dalgona only changes what the field shows of him.
                polled.Add((weapon, Polled(owner, setting: 1 + weapon % 2, dalgona: 0)));
                polled.Add((weapon, Polled(owner, setting: 0, dalgona: 1 + weapon % 2)));
            }
        }
        finally
        {
            Volatile.Write(ref done, 1);
            listing.ForEach(thread => thread.Join());
        }

        Assert.Null(failed);
        Assert.All(polled, poll => Assert.Equal(poll.Saved, poll.Shown));
        foreach (var lists in seen)
        {
            Assert.NotEmpty(lists);
            Assert.All(lists, weapon => Assert.InRange(weapon, 1, saves + 1));
            Assert.Equal(lists.Order(), lists);
        }
        var stored = owner.StoredText(Name);
        // The last calls hand their records back just after their replies.
        DocumentCache.Kept? kept = null;
        for (var waited = 0; kept is null && waited < 40; waited++, Thread.Sleep(50))
            kept = owner.Stored(call => call.Documents.KeptAsStored<StoredPlayer>(call.Account.Number, null));
        Assert.NotNull(kept);
        var (document, _) = kept.Open();
        Assert.Equal(stored, JsonSerializer.Serialize(document, DocumentJson.Options));
        Assert.Equal(saves + 1, WeaponListed(members[0].Send(GuildRequests.MY_GUILD_LIST), "주인"));
        server.Log.ThrowIfErrors();
    }

    /// <summary>The weapon that a family's member list shows of the member of that nickname.</summary>
    private static int WeaponListed(string list, string nickname) =>
        int.Parse(
            list.Split('|').Select(row => row.Split('*')).Single(row => row[0] == nickname)[3],
            CultureInfo.InvariantCulture
        );

    /// <summary>The weapon that the player's own entry on the field shows.</summary>
    private static int Polled(TestClient player, int setting, int dalgona) =>
        PresenceRecord
            .Read(
                player.Send(
                    BeadRequests.GetData.With([
                        0,
                        1,
                        1,
                        1,
                        1,
                        1,
                        dalgona,
                        setting,
                        "1E+3",
                        .. Enumerable.Repeat("", 10),
                    ])
                )
            )
            .Own.Weapon;

    /// <summary>Two calls that read a record side by side hand theirs back in either order: the one stored stays kept.</summary>
    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(1, 2, 3)]
    public void OfTwoRecordsHandedBackSideBySideTheOneThatTheStoreHoldsStaysKept(long first, long last, long stored)
    {
        var settled = new DocumentCache(16, (_, _) => stored);
        var records = new[]
        {
            Keep(Players.Mid.ToRecord(), first, settled),
            Keep(Players.Late.ToRecord(), last, settled),
        };

        var kept = settled.Look(Owner, Name);
        var expected =
            stored == first ? records[0]
            : stored == last ? records[1]
            : null;
        Assert.Equal(expected?.ToText(), kept is null ? null : ((StoredPlayer)kept.Open().Document).Record.ToText());
    }

    /// <summary>A poll's look at a record made anew for a call reads what is kept, never what the call changes.</summary>
    [Fact]
    public void ALookAtAKeptRecordNeverReadsTheObjectsOfTheCallThatTookIt()
    {
        Keep(Players.Mid.Edit(r => r.weapon_code = 5).ToRecord());
        cache.Unpack(Owner, Name);
        var kept = cache.Look(Owner, Name)!;
        var (taken, _) = cache.Take(Owner, Name)!.Open();
        ((StoredPlayer)taken).Record.weapon_code = 9;

        var weapon = kept.Members(
            ["$.Record.weapon_code"],
            (document, _) => [JsonSerializer.SerializeToElement(((StoredPlayer)document).Record.weapon_code)]
        );
        Assert.Equal(5, weapon![0].GetInt32());
    }

    /// <summary>
    /// A record made anew ahead of a call that left it is taken out while it is packed again, so that no other call
    /// takes it meanwhile, and a fault in packing it, after the call's commit, leaves it unkept and reaches no reply.
    /// </summary>
    [Fact]
    public void ARecordIsNoOtherCallsWhileItIsPackedAgainAndAFaultInPackingItReachesNoReply()
    {
        const string name = nameof(Gated);
        using var packing = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        try
        {
            cache.Keep(new(Owner, name, new Gated { Value = 7 }, TextMark.Of([1]), 1, null, Pack: false));
            Gated.Reading = () =>
            {
                packing.Set();
                go.Wait();
            };
            var repack = new Thread(() => cache.Repack(Owner, name)());
            repack.Start();
            packing.Wait();
            Assert.Null(cache.Take(Owner, name));
            go.Set();
            repack.Join();
            Assert.Equal(7, ((Gated)cache.Look(Owner, name)!.Open().Document).Value);

            cache.Keep(new(Owner, name, new Gated { Value = 8 }, TextMark.Of([1]), 2, null, Pack: false));
            Gated.Reading = () => throw new InvalidOperationException("The list changed while it was read.");
            cache.Repack(Owner, name)();
            Assert.Null(cache.Look(Owner, name));
        }
        finally
        {
            Gated.Reading = null;
        }
    }

    /// <summary>A document whose member is read only as far as the test lets it.</summary>
    public sealed class Gated
    {
        public static Action? Reading { get; set; }

        private int value;

        public int Value
        {
            get
            {
                Reading?.Invoke();
                return value;
            }
            set => this.value = value;
        }
    }

    private PlayerRecord Keep(PlayerRecord record, long stamp = 1, DocumentCache? into = null)
    {
        var stored = new StoredPlayer { Record = record, Day = new DateOnly(2026, 12, 30) };
        (into ?? cache).Keep(new(Owner, Name, stored, TextMark.Of([1, 2, 3]), stamp, null));
        return record;
    }
}
