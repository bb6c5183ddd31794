/*
 * Checks the dungeon mailbox from putting goods in to claiming them one by one or all at once.
 * Tests place mail directly on the account, then use the same requests as the game to list and
 * claim it, and compare the replies with the stored mailbox and record. Mails are numbered as they
 * arrive, and the number is what a claim names. The number of free bead places is set at the
 * start, since it decides which claims can be paid.
 */
using Dorvik.Workbench;
using static Dorvik.Protocol.DungeonMailRequests;

namespace Dorvik.Tests;

/// <summary>The dungeon mailbox's rules on the server: one item a mail, room for every bead, and replies heard again.</summary>
public sealed class DungeonMailScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Occupies the places from the front and leaves the last ones free, with the first option
    /// cleared on all of them.
    /// </summary>
    private TestClient Player(int freePlaces) =>
        server.Join(
            Players.New.Edit(r =>
            {
                foreach (var (bead, e) in r._bead.Select((bead, e) => (bead, e)))
                    (bead.grade, bead.jerun[0]) = (e < r._bead.Length - freePlaces ? 1 : 0, 0);
            })
        );

    /// <summary>
    /// The list fills unused rows with zeros, which are dropped here so that only real mails are
    /// compared.
    /// </summary>
    private static string[] Rows(TestClient player) =>
        [.. player.Send(List.With(1, 1, 1)).Split('|').Where(row => row != "0#0#0#0")];

    [Fact]
    public void Beads_pouches_and_relic_pieces_are_mailed_one_a_mail_and_bit_coins_whole()
    {
        var player = Player(10);
        player.Edit(call =>
        {
            call.Account.MailToDungeon(Goods.Pouch[5], 3);
            call.Account.MailToDungeon(Goods.Bit, 700);
            call.Account.MailToDungeon(Goods.Relic[11], 2, "파티 공유");
        });

        Assert.Equal(
            [
                "1#bag5#주머니 BB등급#1개",
                "2#bag5#주머니 BB등급#1개",
                "3#bag5#주머니 BB등급#1개",
                "4#bitcoin#비뜨#700개",
                "5#bart11#[파티 공유] ruz ad#1개",
                "6#bart11#[파티 공유] ruz ad#1개",
            ],
            Rows(player)
        );
        Assert.Equal("1111#1#ruz ad 1개 지급되었습니다.", player.Send(GetItem.With(5, 1, 1, 1)));
    }

    [Fact]
    public void Past_a_full_list_mail_joins_its_like_and_what_a_claim_adds_one_of_is_claimed_one_at_a_time()
    {
        var player = Player(10);
        var (pouches, relics) = player.Stored(call => (call.Record.m_Bag_Count[5], call.Record._BeadArt_Count[11]));
        player.Edit(call =>
        {
            // Fifty relic pieces make fifty mails of one each, which fills the list. What comes
            // next is merged: the pouches become mail 51 with 3 + 2 = 5, and the thousand pieces
            // join mail 50, making 1,001.
            call.Account.MailToDungeon(Goods.Relic[11], Mailbox.Shown);
            call.Account.MailToDungeon(Goods.Pouch[5], 3, "파티 공유");
            call.Account.MailToDungeon(Goods.Pouch[5], 2);
            for (var mail = 0; mail < 1_000; mail++)
                call.Account.MailToDungeon(Goods.Relic[11], 1);
        });
        // Only one mail was added past the full list, and it is stored but not among the rows
        // shown.
        Assert.Equal(Mailbox.Shown + 1, player.Stored(call => call.Account.DungeonMailbox.Gifts.Count));
        Assert.Equal("50#bart11#ruz ad#1001개", Rows(player)[^1]);

        var claimed = player.Send(GetItem.With(Mailbox.Shown + 1, 1, 1, 1));
        Assert.Equal("105#1#주머니 BB등급 1개 지급되었습니다.", claimed);
        // The same claim sent again gets the same reply and takes no second pouch; four are left
        // in the check below.
        Assert.Equal(claimed, player.Send(GetItem.With(Mailbox.Shown + 1, 1, 1, 1)));
        Assert.Equal(
            (52L, 4),
            player.Stored(call => call.Account.DungeonMailbox.Gifts[^1] is var g ? (g.Number, (int)g.Amount) : default)
        );
        Assert.StartsWith("105#1#", player.Send(GetItem.With(52, 1, 1, 1)));

        var counts = player.Send(TotalGetItem.With(1, 1, 1)).Split('#').Select(long.Parse).ToArray();
        // Two pouches were claimed singly, so 3 of 5 remain. The relic pieces are the 49 single
        // mails and the 1,001 of mail 50, together 1,050.
        Assert.Equal((3L, 1_050L), (counts[14], counts[43]));
        Assert.Equal(
            (pouches + 5, relics + 1_050),
            player.Stored(call => (call.Record.m_Bag_Count[5], call.Record._BeadArt_Count[11]))
        );
    }

    [Fact]
    public void A_claim_of_all_needs_room_for_every_bead_and_leaves_the_auction_beads()
    {
        var player = Player(1);
        player.Edit(call =>
        {
            call.Account.MailToDungeon(Goods.Bead[3], 2);
            call.Account.MailToDungeon(Goods.Cube, 40);
            call.Account.MailAuctionBead([10_000_000, 20_000_000, 30_000_000]);
        });

        // Two beads are waiting and one place is free, so nothing is paid, not even the cubes,
        // which need no place.
        Assert.Equal(NoInventory, player.Send(TotalGetItem.With(1, 1, 1)));
        Assert.StartsWith("3#1#", player.Send(GetItem.With(1, 1, 1, 1)));
        // The claim before took the last free place, and an auction bead needs one as well.
        Assert.Equal(NoInventory, player.Send(GetItem.With(4, 1, 1, 1)));
        player.Edit(call => call.Record._bead[0].reset());

        var counts = player.Send(TotalGetItem.With(1, 1, 1)).Split('#').Select(long.Parse).ToArray();
        // One bead of grade 3 is counted at position 2 and the 40 cubes at position 9.
        Assert.Equal((50, 0, 0, 1, 40L), (counts.Length, counts[0], counts[1], counts[2], counts[9]));
        // The auction bead is still in the mailbox, as the single row below shows, but claiming
        // all passes over it.
        Assert.Equal(NoItem, player.Send(TotalGetItem.With(1, 1, 1)));
        Assert.Single(Rows(player));
        Assert.Equal((0, 40L), player.Stored(call => (call.Record._bead.Count(b => b.grade == 0), call.Record._Cube)));
    }

    [Fact]
    public void A_claim_asked_again_hears_its_reply_and_pays_once()
    {
        var player = Player(5);
        player.Edit(call => call.Account.MailAuctionBead([10_000_100, 20_000_000, 90_000_005]));

        var reply = player.Send(GetItem.With(1, 1, 1, 1));
        Assert.Equal($"{AuctionBeadCode}#1#경매장구슬 지급되었습니다.#10000100,20000000,90000005", reply);
        Assert.Equal(reply, player.Send(GetItem.With(1, 1, 1, 1)));
        // The player began with 251 beads and five free places, so skipping 251 leaves only what
        // the claims added. A single bead there shows that the repeated claim paid nothing more.
        var won = player.Stored(call => call.Record._bead.Where(b => b.grade > 0).Skip(251).ToList());
        Assert.Equal([10_000_100, 20_000_000, 90_000_005, 0], Assert.Single(won).jerun[..4]);
    }
}
