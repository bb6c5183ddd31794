/*
 * Plays the card collection panel of the barrel game: a player is given cards and registered
 * entries on the server, the panel is opened, and rows are registered by tapping. Holding prepares
 * the account before the game starts, Opened leads to the panel, and Row, Register and Listed work
 * on the page shown at that moment. Tests compare the panel with the request sent and with the
 * server's stored cards and marks, because the server decides whether a registration counts.
 * Entries and card kinds count from 1, their stored arrays from 0. A registered entry moves to the
 * end of its page, so rows are looked up by entry and not by place.
 */
using Dorvik.Balance;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class TongCollectionTests
{
    /// <summary>A player whose barrel has paid these cards, with these entries registered (from 1).</summary>
    private static SamplePlayer Holding(
        (int Kind, long Count)[] cards,
        StatTypes type = StatTypes.N_Att,
        params int[] marked
    ) =>
        Players
            .Mid.Edit(r =>
            {
                foreach (var entry in marked)
                    r.Collections[(int)type][entry - 1] = true;
            })
            .OnServer(account =>
            {
                // These cards are written on the server before the game starts, so the panel
                // receives them through its ordinary load.
                foreach (var (kind, count) in cards)
                    account.State<TongBook>().Cards[kind - 1] = count;
            });

    /// <param name="fromMain">Through the main scene's door, which a restart returns to, rather than in the scene.</param>
    private static TestGame Opened(SamplePlayer player, bool fromMain = false)
    {
        var game = fromMain ? TestGame.Start(player) : TestGame.StartIn(TongManager.SceneName, player);
        if (fromMain)
            game.Tap("roulette_btn").Tap("미니게임").WaitUntil(() => game.Run.SceneName == TongManager.SceneName, 30);
        // The panel is opened after a second's wait, so that the scene's load is over, and gets
        // half a second to fill.
        game.Wait(1).Tap("Collection_Btn").Wait(0.5);
        return game;
    }

    private static TongCollectionPanel Panel(TestGame game) => game.Scene<TongManager>().Collect;

    /// <summary>
    /// Finds a row by its entry, since a row's place changes on registering and its entry with the
    /// page. The entry must be on the open page, otherwise First throws.
    /// </summary>
    private static CollectionItem Row(TestGame game, int entry) =>
        Panel(game).CollectionItem.First(row => row.IsShown && row.CollectIndex == entry);

    private static TestGame Register(TestGame game, int entry) => game.Tap($"{Row(game, entry).Name}/RegistrtBtn");

    /// <summary>The entries that the rows show, top to bottom.</summary>
    private static int[] Listed(TestGame game) =>
        [
            .. Panel(game)
                .CollectionItem[0]
                .Parent!.Children.OfType<CollectionItem>()
                .Where(row => row.IsShown)
                .Select(row => row.CollectIndex),
        ];

    /// <summary>
    /// The server's card counts, with kind 1 at index 0. The panel's own counters are checked apart
    /// from these.
    /// </summary>
    private static long[] Cards(TestGame game) => game.Stored(call => call.State<TongBook>().Cards);

    [Fact]
    public void Registering_the_first_entry_spends_its_sixty_cards_and_raises_the_basic_attack_for_good()
    {
        // Exactly the price of the first entry. The main door is needed because the test goes back
        // there to read the attack bonus.
        using var game = Opened(Holding([(1, 60)]), fromMain: true);
        var panel = Panel(game);
        Assert.Equal(TongCollectionPanel.TabChosen, panel.StatTypeBtn[0].Shade);
        Assert.All(panel.StatTypeBtn.Skip(1), tab => Assert.Equal(TongCollectionPanel.TabIdle, tab.Shade));
        Assert.All(panel.PageBtn, page => Assert.True(page.IsShown));
        // Six pages of 50 entries make the 300 of the basic attack. The chosen page carries the
        // Buy tone.
        Assert.Equal([Tone.Buy, .. Enumerable.Repeat(Tone.Plain, 5)], panel.PageBtn.Select(page => page.Tone));
        Assert.Equal(Enumerable.Range(1, 50), Listed(game));

        var row = Row(game, 1);
        Assert.Equal("기본 공격력 컬렉션 1", row.Title.Text);
        Assert.Equal("기본 공격력 <color=#FF6E6E>1.05</color> 배", row.StatContent.Text);
        Assert.Equal(["x60"], row.NeedCard.Where(slot => slot.IsShown).Select(slot => slot.Amount.Text));
        Assert.Equal("tong/card1", row.NeedCard[0].Picture.Picture);
        Assert.True(row.RedAlarm.IsShown && panel.StatTypeAlarm[0].IsShown);
        Assert.Equal(CollectionItem.Affordable, row.RegistrtBtn.Shade);

        Register(game, 1).Wait(0.5);

        Assert.True(game.Sees(TongManager.RegisteredText));
        Assert.Equal("x0", panel.TotalCard[0].Count.Text);
        // The registered entry has moved from the top to the end. The row variable is still the
        // same object, so its button can be read below.
        Assert.Equal(1, Listed(game)[^1]);
        Assert.Equal("등록 완료", row.RegistrtBtn.Text);
        Assert.False(row.RegistrtBtn.Interactable || row.RedAlarm.IsShown || panel.StatTypeAlarm[0].IsShown);

        game.Tap("CollectionPanel/close_btn").Tap("GoMain_Btn").WaitUntil(() => game.Run.SceneName == "main", 30);
        game.Wait(1);
        // The bonus is held in hundredths: 105 is the factor 1.05 that the row promised.
        Assert.Equal(105, game.Scene<gamemanager>().Collection[StatTypes.N_Att].Value);
        // A restart loads the account afresh, which shows that the bonus comes from the stored
        // record.
        game.Restart().CloseEventWindow();
        Assert.Equal(105, game.Scene<gamemanager>().Collection[StatTypes.N_Att].Value);
    }

    [Fact]
    public void One_card_short_the_entry_is_unmarked_and_grey_yet_asks_and_is_told_that_cards_lack()
    {
        using var game = Opened(Holding([(1, 59)]));
        var row = Row(game, 1);
        Assert.False(row.RedAlarm.IsShown || Panel(game).StatTypeAlarm[0].IsShown);
        Assert.Equal(CollectionItem.Short, row.RegistrtBtn.Shade);

        Register(game, 1).Wait(0.5);

        Assert.True(game.Sees(TongManager.LackCardsText));
        // The grey button does not hold the request back. The server receives it and refuses, so
        // cards, mark and order stay as they were.
        Assert.Single(game.Network.SentFor(TongRequests.Set_CollRegister));
        Assert.Equal(59, Cards(game)[0]);
        Assert.False(game.Stored(call => call.Record.Collections[0][0]));
        Assert.Equal("x59", Panel(game).TotalCard[0].Count.Text);
        Assert.Equal(Enumerable.Range(1, 50), Listed(game));
        Assert.Equal("등록", row.RegistrtBtn.Text);
    }

    [Fact]
    public void A_critical_entry_sends_its_three_kinds_and_amounts_and_the_server_spends_them()
    {
        // Entry 3 costs 360, 240 and 120 cards of the first three kinds. That leaves 40 of the
        // first and none of the others.
        using var game = Opened(Holding([(1, 400), (2, 240), (3, 120)]));
        game.Tap("StatTypeBtn2");

        Register(game, 3).Wait(0.5);

        var sent = game.Network.SentFor(TongRequests.Set_CollRegister).Single();
        // Kinds and amounts travel as two lists in the same order, with a bar after the last value
        // too.
        Assert.Equal(
            ("1|2|3|", "360|240|120|", "Cri", "3"),
            (sent["CardNum"], sent["CardAmount"], sent["Stat_Type"], sent["Collect_Index"])
        );
        Assert.Equal([40, 0, 0], Cards(game)[..3]);
        Assert.True(game.Stored(call => call.Record.Collections[1][2]));
        Assert.Equal(3, Listed(game)[^1]);
    }

    [Fact]
    public void A_registration_on_a_later_page_of_a_tab_leaves_the_player_on_that_page_with_the_counts_anew()
    {
        // A million of each kind pays for any entry used here and reads as x100만, so a changed
        // counter is easy to tell.
        var plenty = Enumerable.Range(1, CollectionBalance.CardKinds).Select(kind => (kind, 1_000_000L)).ToArray();
        using var game = Opened(Holding(plenty));
        var panel = Panel(game);
        Assert.All(panel.TotalCard, counter => Assert.Equal("x100만", counter.Count.Text));

        game.Tap("StatTypeBtn3").Tap("PageBtn2");
        Register(game, 51).Wait(0.5);

        Assert.True(game.Sees(TongManager.RegisteredText));
        Assert.Equal(TongCollectionPanel.TabChosen, panel.StatTypeBtn[(int)StatTypes.P_Att].Shade);
        Assert.Equal(Tone.Buy, panel.PageBtn[1].Tone);
        // The second page holds 51 to 100. Entry 51 has moved to its end, so 52 to 100 come first.
        // The reply must not throw the player back to the first page or tab.
        Assert.Equal([.. Enumerable.Range(52, 49), 51], Listed(game));
        Assert.Contains(panel.TotalCard, counter => counter.Count.Text != "x100만");
        Assert.True(game.Stored(call => call.Record.Collections[(int)StatTypes.P_Att][50]));
    }

    [Fact]
    public void Registered_entries_stand_last_on_their_page_in_their_order()
    {
        using var game = Opened(Holding([], StatTypes.N_Att, 2, 5));

        // The open entries keep their order and the registered 2 and 5 follow in theirs, giving 50
        // rows in all.
        Assert.Equal([1, 3, 4, .. Enumerable.Range(6, 45), 2, 5], Listed(game));
    }

    [Fact]
    public void A_tab_is_marked_for_an_entry_that_only_another_page_holds()
    {
        // With entries 1 to 10 registered, nothing left on the first page can be paid with cards
        // of kind 1 alone. The mark on the tab must come from a later page.
        using var game = Opened(Holding([(1, 2640)], StatTypes.N_Att, [.. Enumerable.Range(1, 10)]));

        Assert.Equal(1, game.Scene<TongManager>().Coll_CurPage);
        Assert.True(Panel(game).StatTypeAlarm[0].IsShown);
        Assert.DoesNotContain(Panel(game).CollectionItem, row => row.RedAlarm.IsShown);
        Assert.All(Panel(game).StatTypeAlarm.Skip(1), alarm => Assert.False(alarm.IsShown));
    }

    [Fact]
    public void During_a_play_the_collection_stays_shut()
    {
        // The cubes pay for the play that keeps the collection shut.
        using var game = TestGame.StartIn(TongManager.SceneName, Holding([(1, 60)]).Edit(r => r._Cube = 100_000));
        game.Wait(1).Tap("PlayBtn1").Wait(0.5);

        game.Tap("Collection_Btn").Wait(0.3);

        Assert.True(game.Sees(TongManager.InPlay));
        Assert.False(Panel(game).IsShown);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_presses_within_a_second_send_one_registration(bool sameRow)
    {
        // 59 cards fall one short of entry 1, while 40 of kind 2 pay for entry 11. The first press
        // is thus refused, and the block has to hold after a refusal and across rows.
        using var game = Opened(Holding([(1, 59), (2, 40)]));

        Register(game, 1).Wait(0.2);
        Register(game, sameRow ? 1 : 11).Wait(0.2);

        Assert.Single(game.Network.SentFor(TongRequests.Set_CollRegister));
        // After the second has passed a press counts again, so entry 11 goes out as the second
        // request and uses up its 40 cards.
        game.Wait(1);
        Register(game, 11).Wait(0.3);
        Assert.Equal(2, game.Network.SentFor(TongRequests.Set_CollRegister).Count);
        Assert.Equal(0, Cards(game)[1]);
    }

    [Fact]
    public void A_reply_that_leaves_out_a_registered_entry_does_not_unregister_it()
    {
        using var game = Opened(Holding([(1, 60)], StatTypes.N_Att, 2));
        // The server registers the entry as usual, and the reply is altered on its way back.
        game.Network.Next(TongRequests.Set_CollRegister, Fault.Garbled(ClearedSecondEntry));

        Register(game, 1).Wait(0.5);

        Assert.True(game.Sees(TongManager.RegisteredText));
        Assert.Equal(["등록 완료", "등록 완료"], new[] { 1, 2 }.Select(entry => Row(game, entry).RegistrtBtn.Text));

        static string ClearedSecondEntry(string reply)
        {
            // The second field of the reply lists the marks, and index 1 is entry 2. Clearing it
            // makes the reply deny an entry that the panel already knows as registered.
            var fields = reply.Split('|');
            var marks = fields[1].Split(',');
            marks[1] = "0";
            fields[1] = string.Join(',', marks);
            return string.Join('|', fields);
        }
    }

    [Fact]
    public void The_other_tabs_have_three_pages_and_the_last_pages_hold_the_last_entries()
    {
        using var game = Opened(Holding([]));
        var panel = Panel(game);

        game.Tap("StatTypeBtn2").Tap("PageBtn3");
        // This tab has 150 entries, so three pages are shown and the other three buttons are
        // hidden.
        Assert.Equal([true, true, true, false, false, false], panel.PageBtn.Select(page => page.IsShown));
        Assert.Equal(Enumerable.Range(101, 50), Listed(game));
        Assert.Equal("치명타 공격력 컬렉션 150", Row(game, 150).Title.Text);

        game.Tap("StatTypeBtn1");
        // Scrolled to the end first, so that the offset of 0 below proves that changing the page
        // goes back to the top.
        panel.CollectionItem_Content.ScrollToEnd();
        game.Tap("PageBtn6");
        Assert.Equal(Enumerable.Range(251, 50), Listed(game));
        Assert.Equal(Tone.Buy, panel.PageBtn[5].Tone);
        Assert.Equal(0, panel.CollectionItem_Content.Offset);
    }

    /// <summary>
    /// The last reply has fields but not the expected shape. It has no notice to look for, hence
    /// the null, and must change as little as the two refusals.
    /// </summary>
    [Theory]
    [InlineData("SLEEP", TongManager.BackupText)]
    [InlineData("COUNT_ERROR", TongManager.NoReward)]
    [InlineData("0#0|1,1", null)]
    public void A_refusal_or_a_reply_of_another_shape_changes_nothing_and_takes_the_spinner_down(
        string reply,
        string? told
    )
    {
        using var game = Opened(Holding([(1, 60)]));
        game.Network.Next(TongRequests.Set_CollRegister, Fault.Answer(reply));

        Register(game, 1).Wait(0.5);

        if (told is not null)
            Assert.True(game.Sees(told));
        Assert.False(game.Sees(TongManager.RegisteredText));
        // The button can be tapped again only if the spinner no longer covers it.
        Assert.True(game.CanTap($"{Row(game, 1).Name}/RegistrtBtn"));
        Assert.Equal("x60", Panel(game).TotalCard[0].Count.Text);
        Assert.True(Row(game, 1).RedAlarm.IsShown);
        Assert.Equal(1, Listed(game)[0]);
    }
}
