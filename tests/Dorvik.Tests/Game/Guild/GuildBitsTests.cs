/*
 * Exercises the family's bit gifts through whole games: a master switches gifts on, types amounts
 * into the rows of the bit list and presses the gift button, which checks their sum against the
 * family's stock before one SEND_BIT request goes out. The tests seed the family on the server,
 * drive the scene by taps, then compare labels, requests sent and the receiver's mailbox. The
 * totals on screen follow typing only after a refresh, hence the short waits. The last test works
 * out a row's war buff without a game.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GuildBitsTests
{
    /// <summary>The master of practice family A, whose stock holds the bits and whose settings allow gifts.</summary>
    private static SamplePlayer Master(long bits, int family = 1) =>
        Players.Mid.OnServer(account =>
        {
            // The join has to come first, since the stock and the gift switch are set on the
            // family that Find then returns; a refused join fails the test here.
            Assert.True(account.JoinFamily(family, GuildTable.Master));
            var joined = GuildTable.Find(account.Call, family)!;
            (joined.Bits, joined.BitGifts) = (bits, 1);
        });

    /// <summary>
    /// Reads AllRows, so rows that the list hides are included. The array counts from 0 while the
    /// rows are named from 1: "bit (8)" is index 7.
    /// </summary>
    private static string[] Amounts(GuildManager gm) =>
        [.. gm.p_MyFamily_Bit_List.AllRows.Select(row => row.item_script.Input_Field.Text)];

    [Fact]
    public void The_master_gifts_bits_to_a_member_which_reach_his_mailbox()
    {
        // This family's stock is left as the practice family has it, 5000, and its gift switch is
        // still off, so the test has to turn it on.
        using var master = GuildSceneTests.InScene(
            Players.Mid.OnServer(account => Assert.True(account.JoinFamily(1, GuildTable.Master)))
        );
        // The second game shares the master's server, which is how a gift sent in one can be read
        // from the other's mailbox.
        using var other = master.StartOther(
            Players
                .Mid.Edit(r => r._My_Bitcoin = 50_000)
                .OnServer(account => Assert.True(account.JoinFamily(1, GuildTable.Member))) with
            {
                Nickname = "둘째용",
            }
        );
        other.Wait(1).Tap("b_Main_Btn5").Tap("b_Attend3").Wait(1);
        // The family's stock stands on the top bar beside the player's own bits.
        Assert.Equal(
            ("5000", "0"),
            (other.Scene<GuildManager>().Board.t_Family_Bit.Text, other.Scene<GuildManager>().Board.t_Bit.Text)
        );

        // The tap changes the setting on screen only until the save button is pressed; the gift
        // further down relies on the saved one.
        master.Tap("setting_btn").Tap("p_Bit_OnOff_Button");
        Assert.Equal("가 능", master.Scene<GuildManager>().p_Bit_OnOff_Button.Text);
        master.Tap("setting_save_btn", pause: 0.1);
        Assert.True(master.Sees("변경내용이 저장되었습니다."));
        master.Wait(1.5);
        master.Tap("패밀리 비뜨").WaitUntil(() => master.Sees("패밀리 보유 비뜨 : 5000"));
        // The practice master, the player, the practice members, then the second game.
        Assert.Equal("둘째용", master.Find<Dorvik.Engine.Label>("bit (8)/name").Text);
        // The wait gives the refresh time to add up the rows, because the total is not redrawn by
        // the typing itself.
        master.Tap("bit (8)/Input_Field").Type("1000").Wait(0.4);
        Assert.True(master.Sees("선물할 비뜨 : 1000"));
        // A second press while the gift is on its way gives nothing more.
        master.Network.Next(GuildRequests.SEND_BIT, Fault.Late(1));
        // With no pause, the second tap falls within the delay set on the answer, while the first
        // request is still open.
        master.Tap("Btn_Presnet_Bit", pause: 0).Tap("Btn_Presnet_Bit");
        Assert.Single(master.Network.SentFor(GuildRequests.SEND_BIT));
        master.WaitFor("개인 선물함으로 비뜨 지급이 완료되었습니다.");
        // 5000 in stock less the 1000 given leaves 4000, first in the list's own line and then on
        // the top bar.
        master.WaitUntil(() => master.Sees("패밀리 보유 비뜨 : 4000"));
        Assert.Equal("4000", master.Scene<GuildManager>().Board.t_Family_Bit.Text);
        Assert.All(Amounts(master.Scene<GuildManager>()), amount => Assert.Equal("0", amount));
        var gift = Assert.Single(other.Stored(call => call.Account.State<Mailbox>().Gifts.ToList()));
        Assert.Equal((Goods.Bit, 1000), (gift.Goods, (int)gift.Amount));

        // 9000 is more than the 4000 left, so the press is refused in the game and the count of
        // requests below stays at one.
        master.Tap("bit (8)/Input_Field").Type("9000");
        master.Tap("Btn_Presnet_Bit");
        Assert.True(master.Sees("보유한 패밀리 비뜨보다 선물할 비뜨가 더 많습니다."));
        // A negative amount typed and gifted at once counts as nothing, before the refresh has put 0 in its place.
        master.Tap("bit (8)/Input_Field").Type("-500").Tap("Btn_Presnet_Bit", pause: 0);
        Assert.True(master.Sees("선물할 비뜨 수량을 입력해주세요."));
        Assert.Single(master.Network.SentFor(GuildRequests.SEND_BIT));
        master.Wait(0.4);
        Assert.Equal("0", Amounts(master.Scene<GuildManager>())[7]);

        other.Tap("attend_close_btn").Tap("go_main_btn").WaitFor("던전").CloseEventWindow();
        Assert.Contains(other.Tap("선물함").TextsIn("mail (1)"), text => text.Contains("1000"));
    }

    [Fact]
    public void Amounts_of_rows_that_the_last_list_hides_are_kept_but_never_given()
    {
        // Practice family C: twelve practice members and the player.
        using var game = GuildSceneTests.InScene(Master(50_000, family: 3));
        // Kept from the start, so that Amounts can still read the thirteenth row once the list no
        // longer shows it.
        var gm = game.Scene<GuildManager>();
        game.Tap("패밀리 비뜨").Wait(0.5).Tap("Btn_Present_1000");
        Assert.Equal(13, gm.p_MyFamily_Bit_List.Rows.Count);
        // Removes the member on the server only; the game goes on showing thirteen rows until its
        // list is loaded again.
        game.Edit(call => GuildTable.Find(call, 3)!.Members.RemoveAll(m => m.Number == 12));
        // Leaving the tab and coming back loads twelve members. The button adds 1000 to the rows
        // shown, taking them from 1000 to 2000, and does not touch the hidden one.
        game.Tap("패밀리 정보").Tap("패밀리 비뜨").Wait(0.5).Tap("Btn_Present_1000").Wait(0.4);

        // Twelve rows shown with 2,000 each; the thirteenth, hidden, keeps its 1,000 out of the total.
        Assert.Equal([.. Enumerable.Repeat("2000", 12), "1000"], Amounts(gm).Take(13));
        Assert.True(game.Sees("선물할 비뜨 : 24000"));
        game.Tap("Btn_Presnet_Bit").WaitFor("개인 선물함으로 비뜨 지급이 완료되었습니다.");
        var sent = game.Network.SentFor(GuildRequests.SEND_BIT).Single()["SendData"];
        // The run of zero pairs at the end shows that the hidden row's 1000 does not travel with
        // the request.
        Assert.EndsWith(string.Concat(Enumerable.Repeat("0,0|", 38)), sent);
        // 50,000 less 12 × 2,000 leaves 26,000. The check after it covers the hidden row too,
        // whose kept 1,000 is cleared with the others.
        game.WaitUntil(() => gm.m_Guild_Family_Bit == 26_000);
        Assert.All(Amounts(gm), amount => Assert.Equal("0", amount));
    }

    [Fact]
    public void The_whole_stock_may_be_given_at_once()
    {
        using var game = GuildSceneTests.InScene(Master(5000));
        // The boundary case: 5000 out of 5000 must pass, so the check may refuse only a sum
        // greater than the stock.
        game.Tap("패밀리 비뜨").Wait(0.5).Tap("bit (1)/Input_Field").Type("5000").Tap("Btn_Presnet_Bit");
        game.WaitFor("개인 선물함으로 비뜨 지급이 완료되었습니다.");
        Assert.Single(game.Network.SentFor(GuildRequests.SEND_BIT));
    }

    [Fact]
    public void Amounts_that_together_pass_the_32_bit_range_are_more_than_the_stock()
    {
        // Two of the greatest amounts and 2 make 2^32, which would wrap round to nothing in 32 bits.
        using var game = GuildSceneTests.InScene(Master(5000));
        game.Tap("패밀리 비뜨").Wait(0.5);
        foreach (var (row, amount) in new[] { (1, "2147483647"), (2, "2147483647"), (3, "2") })
            game.Tap($"bit ({row})/Input_Field").Type(amount);
        game.Tap("Btn_Presnet_Bit");
        Assert.True(game.Sees("보유한 패밀리 비뜨보다 선물할 비뜨가 더 많습니다."));
        // The refusal comes before anything is sent, so the server plays no part in it.
        Assert.Empty(game.Network.SentFor(GuildRequests.SEND_BIT));
        game.Wait(0.4);
        Assert.True(game.Sees("선물할 비뜨 : 4294967296"));
    }

    [Fact]
    public void Only_the_master_switches_bit_gifts_while_anyone_switches_the_nogari_payout()
    {
        using var game = GuildSceneTests.InScene(GuildSceneTests.Member(2));
        var gm = game.Scene<GuildManager>();
        // Called directly as the button would, by a vice master of grade 2. The refusal must leave
        // both the value and the caption as they were.
        gm.Btn_Bit_OnOff();
        game.Wait(0.3);
        Assert.True(game.Sees("해당 기능은 짱만 설정 가능합니다."));
        Assert.Equal((0, "불가능"), (gm._Bit_On_Off, gm.p_Bit_OnOff_Button.Text));
        gm.Btn_Nogari_OnOff();
        Assert.Equal((1, "패밀리지급"), (gm._Nogari_On_Off, gm.p_Nogari_OnOff_Button.Text));
    }

    /// <summary>
    /// A tail of t multiplies by 1 + t/100, so 100 gives 2 and 50 gives 1.5, and the second case is
    /// 2 × 1.5 = 3. Chosen 1 reads the first string, 2 the second, and 0 neither, which leaves the
    /// factor at 1.
    /// </summary>
    [Theory]
    [InlineData("10000100#2000050#0#0#0", "0#0#0#0#0", 1, 2.0)] // a grade and a tail of 100; a code of no grade counts not
    [InlineData("10000100#10000050#0#0#0", "0#0#0#0#0", 1, 3.0)]
    [InlineData("0#0#0#0#0", "20000200#0#0#0#0", 2, 3.0)]
    [InlineData("10000100#0#0#0#0", "0#0#0#0#0", 0, 1.0)]
    public void A_rows_war_buff_is_the_product_of_its_chosen_sets_codes(string a, string b, int chosen, double buff) =>
        Assert.Equal(
            buff,
            new GuildBitRow
            {
                BuffsA = a,
                BuffsB = b,
                Chosen = chosen,
            }.Buff(),
            5
        );
}
