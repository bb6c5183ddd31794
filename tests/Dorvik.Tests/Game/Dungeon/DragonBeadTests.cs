/*
 * Runs the dragon-bead board, its save texts and the ticket purchases of the dungeon lobby through
 * a started game. A scenario builds its player with With, starts through Enter or InDragonLobby,
 * taps controls by name and then compares three places: the scene's manager (Odm), the shown texts
 * and the server's record (Stored). Odm belongs to one scene, so it has to be fetched again after
 * Reenter. Server state that a player record does not hold is changed with Edit and followed by a
 * restart, so that the client reads it afresh. Waits let replies arrive before anything is
 * compared.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The dragon-bead board, its lock and decomposition, and the dragon-bead dungeon's tickets and sweep.</summary>
public sealed class DragonBeadTests
{
    /// <summary>
    /// An option is one number, kind * 10^18 plus the hundredths above 1.00. Kind 1 with value 10
    /// is thus 1 * 10^18 + 10 and shows as 1.10.
    /// </summary>
    private static readonly BigInt Kind = BigInt.Pow(10, 18);

    /// <summary>A bead of six options, each of the kind with the value.</summary>
    private static void Put(Item_Drg_Bead bead, int kind, int value, int rock = 0)
    {
        bead.reset();
        // Adding i makes the six options differ: value 10 gives 10 to 15, that is 1.10 to 1.15.
        // The first option can therefore identify a bead after it has moved.
        for (var i = 0; i < 6; i++)
            bead.jerun[i] = kind * Kind + value + i;
        (bead.OptionNum, bead.Rock) = (kind, rock);
    }

    /// <summary>
    /// Builds on the mid-game player, but empties the inventory and the equipped pages first, so
    /// that entry numbers and counts in the tests depend on nothing the sample brings along.
    /// </summary>
    private static SamplePlayer With(int beads, Action<PlayerRecord>? more = null) =>
        Players.Mid.Edit(r =>
        {
            foreach (var bead in r._Drgbead)
                bead.reset();
            foreach (var bead in r._Drgslot.SelectMany(page => page))
                bead.reset();
            // Entry i gets kind i % 9 + 1 and value 10 * (i + 1): entry 0 is kind 1 from 1.10,
            // entry 1 is kind 2 from 1.20, entry 2 is kind 3 from 1.30. The first options stay
            // distinct even where kinds repeat.
            for (var i = 0; i < beads; i++)
                Put(r._Drgbead[i], i % 9 + 1, 10 * (i + 1));
            // Runs last, so a test can override the beads placed above, for example to lock them.
            more?.Invoke(r);
        });

    private static TestGame Enter(SamplePlayer player)
    {
        var game = TestGame.StartIn("OnlineDungeon", player);
        game.Tap("입장").Wait(1);
        return game;
    }

    /// <summary>
    /// Whatever holds after this came back from saved state, not from the scene's memory. The
    /// restart builds a new scene, so a manager fetched earlier is stale.
    /// </summary>
    private static TestGame Reenter(TestGame game)
    {
        game.Restart();
        return game.Tap("입장").Wait(1);
    }

    private static Online_Dungeon_Manager Odm(TestGame game) => game.Scene<Online_Dungeon_Manager>();

    private static TestGame OpenBoard(TestGame game) => game.Tap("Btn_Inven").Tap("Btn_To_DrgBeads");

    private static BigInt First(Item_Drg_Bead bead) => bead.jerun[0];

    [Fact]
    public void An_equipped_bead_stands_in_the_first_slot_and_a_closed_slot_waits_for_an_update()
    {
        using var game = OpenBoard(Enter(With(3)));
        var odm = Odm(game);
        var first = First(odm._Drgbead[0]);
        // The touch selects inventory entry 0 and the button acts on the selection. The wait
        // covers the request, after which _loading must be false again.
        game.Tap("drg_inven0").Tap("btn_Drg_Equip").Wait(1);

        Assert.Equal(first, First(odm._Drgslot[0][0]));
        Assert.Equal(0, odm._Drgbead[0].OptionNum);
        // Six kind-1 options of 1.10 to 1.15, multiplied.
        Assert.Equal("도르빅 공격력 : 2.03배", odm.ob_Drg_inven.text_Drgspec[0].Text);
        Assert.False(odm._loading);
        game.Tap("drg_slot1");
        Assert.Equal("추후 업데이트 예정입니다.", odm.alarm_parent.Text);
        // The client's slot was compared above; this reads the server's record to show that the
        // equip was saved too.
        Assert.Equal(first, game.Stored(call => First(call.Record._Drgslot[0][0])));
    }

    /// <summary>
    /// The page starts with position 1 taken and three positions open. Beads must go to positions 0
    /// and 2, and the third bead must stay in the inventory.
    /// </summary>
    [Fact]
    public void Equipping_fills_the_lowest_open_position_and_a_page_full_up_to_its_closed_ones_refuses()
    {
        using var game = TestGame.StartIn("OnlineDungeon", With(3, r => Put(r._Drgslot[0][1], 5, 50)));
        // DragonPages is server state, so it can be set once the game has started. The restart
        // makes the client load the new value before it enters.
        game.Edit(call => call.State<BeadLobby>().DragonPages = 3);
        game.Restart();
        OpenBoard(game.Tap("입장").Wait(1));
        var odm = Odm(game);
        // Slot numbers 2 and 3 are open, the fourth is covered.
        Assert.Equal([false, false, true], new[] { 2, 3, 4 }.Select(k => odm.ob_Drg_inven.Slot_Lock_Img[k]!.Active));

        // Position 2 is touched on purpose. The bead still goes to position 0, the lowest free
        // one, which shows that the touched slot does not choose the place.
        game.Tap("drg_slot2").Tap("drg_inven0").Tap("btn_Drg_Equip").Wait(1);
        game.Tap("drg_inven1").Tap("btn_Drg_Equip").Wait(1);
        game.Tap("drg_inven2").Tap("btn_Drg_Equip").Wait(1);

        Assert.Equal("장착할 수 있는 칸이 없습니다.", odm.alarm_parent.Text);
        // Kind 1 went to position 0, kind 5 was there from the start, and kind 2 took position 2.
        // Position 3 is closed and stays empty, although it holds no bead.
        Assert.Equal([1, 5, 2, 0], odm._Drgslot[0][..4].Select(bead => bead.OptionNum));
        Assert.Equal(3, odm._Drgbead[2].OptionNum);
    }

    /// <summary>
    /// The decomposition button must be off before anything is touched and stay off when a locked
    /// bead is selected. The lock does not stop equipping.
    /// </summary>
    [Fact]
    public void With_every_bead_locked_nothing_can_be_decomposed()
    {
        using var game = OpenBoard(Enter(With(2, r => r._Drgbead[0].Rock = r._Drgbead[1].Rock = 1)));
        var board = Odm(game).ob_Drg_inven;
        Assert.False(board.btn_Drg_Decomposition.Interactable);

        game.Tap("drg_inven1");
        Assert.Equal(Online_Dungeon_Manager.UnlockCaption, board.btn_Drg_Rock_Text);
        Assert.False(board.btn_Drg_Decomposition.Interactable);
        Assert.True(board.btn_Drg_Equip.Interactable);
    }

    /// <summary>
    /// Guards the link between a touched cell and its inventory entry once an equip has left a gap.
    /// An index counted over owned beads alone would lock the wrong one.
    /// </summary>
    [Fact]
    public void A_lock_after_an_equip_names_the_touched_bead_and_both_stay_after_reentering()
    {
        using var game = OpenBoard(Enter(With(3)));
        var odm = Odm(game);
        var (first, third) = (First(odm._Drgbead[0]), First(odm._Drgbead[2]));
        game.Tap("drg_inven0").Tap("btn_Drg_Equip").Wait(1);
        // The equip left entry 0 empty; the third bead is still entry 2, the second of the owned ones.
        game.Tap("drg_inven2").Tap("btn_Drg_Rock").Wait(1);
        Assert.Equal(Online_Dungeon_Manager.UnlockCaption, odm.ob_Drg_inven.btn_Drg_Rock_Text);
        Assert.True(odm.ob_Drg_inven.Rock_Marks[2].Active);

        Reenter(game);
        odm = Odm(game);
        Assert.Equal(first, First(odm._Drgslot[0][0]));
        // The beads are looked up by first option, because their entries can change when the
        // inventory is saved and loaded again. Checking the other bead for 0 proves that the lock
        // did not spread.
        var beads = odm._Drgbead.Where(bead => bead.OptionNum > 0).ToList();
        Assert.Equal(2, beads.Count);
        Assert.Equal(1, beads.Single(bead => First(bead) == third).Rock);
        Assert.Equal(0, beads.Single(bead => First(bead) != third).Rock);
    }

    /// <summary>
    /// The bead starts locked in the record, so one press must take the lock off in the caption,
    /// the mark, the decomposition button and the stored record together.
    /// </summary>
    [Fact]
    public void A_second_press_on_a_locked_bead_unlocks_it_for_decomposition_again()
    {
        using var game = OpenBoard(Enter(With(2, r => r._Drgbead[1].Rock = 1)));
        var board = Odm(game).ob_Drg_inven;
        game.Tap("drg_inven1");
        Assert.Equal(Online_Dungeon_Manager.UnlockCaption, board.btn_Drg_Rock_Text);

        game.Tap("btn_Drg_Rock").Wait(1);

        Assert.Equal(Online_Dungeon_Manager.LockCaption, board.btn_Drg_Rock_Text);
        Assert.False(board.Rock_Marks[1].Active);
        Assert.True(board.btn_Drg_Decomposition.Interactable);
        Assert.Equal(
            [0, 0],
            game.Stored(call => call.Record._Drgbead.Where(b => b.OptionNum > 0).Select(b => b.Rock).ToArray())
        );
    }

    /// <summary>
    /// Six beads with entry 3 locked leave five to decompose, which is exactly the five needed for
    /// one ticket. The bead that stays moves to entry 0 and must bring its lock with it.
    /// </summary>
    [Fact]
    public void Decomposing_all_unlocked_beads_gives_a_ticket_and_leaves_the_locked_one()
    {
        using var game = OpenBoard(Enter(With(6)));
        var odm = Odm(game);
        var tickets = odm.DrgDungeonTicket;
        var locked = First(odm._Drgbead[3]);
        game.Tap("drg_inven3").Tap("btn_Drg_Rock").Wait(1);
        // With the locked bead selected the press gives an alarm and the panel stays closed, so
        // nothing can be confirmed by mistake.
        game.Tap("btn_Drg_Decomposition");
        Assert.Equal(Online_Dungeon_Manager.LockedBead, odm.alarm_parent.Text);
        Assert.False(odm.DrgBeadDecomposition_Panel.Active);

        // Selecting an unlocked bead opens the panel, and the type button then switches from the
        // single bead to all unlocked ones, hence the count of 5.
        game.Tap("drg_inven1").Tap("btn_Drg_Decomposition").Tap("DecompositionTypeBtn");
        var panel = odm.DrgBeadDecomposition_Panel;
        Assert.Equal("분해\n5개", panel.DrgBeadDecomposition_OK_Text);
        Assert.EndsWith("(현재 누적 분해 zi슬 0/ 5)", panel.DrgBeadDecomposition_ContentText.Text);
        game.Tap("DrgBeadDecompositionBtn").Wait(1);

        Assert.Equal("zi슬이 분해 되어 티켓 1개 획득하였습니다.", odm.alarm_parent.Text);
        Assert.Equal(tickets + 1, odm.DrgDungeonTicket);
        Assert.Equal(tickets + 1, game.Stored(call => call.Record._DrgDungeonTicket));
        Assert.Equal([locked], odm._Drgbead.Where(bead => bead.OptionNum > 0).Select(First));
        Assert.Equal(1, odm._Drgbead[0].Rock);
        Assert.False(panel.Active);
        // The touched entry now holds nothing: it can be neither equipped nor read.
        Assert.False(odm.ob_Drg_inven.btn_Drg_Equip.Interactable);
        Assert.False(odm.ob_Drg_inven.btn_Drg_Option.Interactable);

        Reenter(game);
        // First option and lock are compared as a pair, so a save that kept the bead but lost its
        // lock would fail here.
        Assert.Equal((locked, 1), (First(Odm(game)._Drgbead[0]), Odm(game)._Drgbead[0].Rock));
        Assert.Equal(0, Odm(game)._Drgbead[1].OptionNum);
    }

    /// <summary>
    /// The reply is scripted so that its numbers differ from what the client could work out itself.
    /// This shows which values are added and which are replaced.
    /// </summary>
    [Fact]
    public void A_decomposition_adds_its_tickets_takes_the_servers_count_and_beads_and_its_mode_outlives_the_stay()
    {
        using var game = TestGame.StartIn("OnlineDungeon", With(2, r => r._DrgDungeonTicket = 3));
        game.Edit(call => call.State<DragonBeadCounts>().Decomposed = 3);
        game.Restart();
        OpenBoard(game.Tap("입장").Wait(1));
        var odm = Odm(game);
        var panel = odm.DrgBeadDecomposition_Panel;
        game.Tap("drg_inven0").Tap("btn_Drg_Decomposition");
        Assert.Equal(1, odm.DecompositionType);
        Assert.EndsWith("(현재 누적 분해 zi슬 3/ 5)", panel.DrgBeadDecomposition_ContentText.Text);

        // The server's inventory: a record without its sixth option, which is no bead, then a kind-4 bead.
        var kept = new Item_Drg_Bead();
        // The bead the server sends is of kind 4, unlike the player's kinds 1 and 2, so the
        // inventory can be seen to come from the reply.
        Put(kept, 4, 70);
        // A record is the lock, then six options, each followed by a comma. This one has five
        // options and a zero as the sixth, so it must be skipped and not take up an entry.
        var husk = $"0,{string.Join(",", Enumerable.Repeat(7 * Kind + 1, 5))},0,";
        var bead = Online_Dungeon_Manager.DrgBeadRecord(kept).TrimEnd('#');
        // The reply's fields are OK, the tickets gained (2), the new running count (4) and then
        // the bead records, all parted by #. TrimEnd removes the record's own # so that the join
        // does not double it.
        game.Network.Next(DragonBeadRequests.DrgBeadDecomposition, Fault.Answer($"OK#2#4#{husk}#{bead}"));
        game.Tap("DrgBeadDecompositionBtn").Wait(1);

        Assert.Equal("zi슬이 분해 되어 티켓 2개 획득하였습니다.", odm.alarm_parent.Text);
        // The tickets are added, 3 + 2 = 5, while the running count is replaced: it was 3 and
        // becomes the 4 of the reply.
        Assert.Equal((5L, 4L), (odm.DrgDungeonTicket, odm.CurDrgBeadDecompositionCount));
        Assert.Equal([4, 0], odm._Drgbead[..2].Select(b => b.OptionNum));
        Assert.Equal(First(kept), First(odm._Drgbead[0]));

        // Switches to mode 2, which Reenter must then find again in a new scene.
        game.Tap("drg_inven0").Tap("btn_Drg_Decomposition").Tap("DecompositionTypeBtn");
        Assert.EndsWith("(현재 누적 분해 zi슬 4/ 5)", panel.DrgBeadDecomposition_ContentText.Text);
        Reenter(game);
        Assert.Equal(2, Odm(game).DecompositionType);
    }

    /// <summary>
    /// The two boards share one selection in effect: touching an ordinary bead clears the dragon
    /// bead. Every later action has to notice that nothing is selected. Setting grade gives the
    /// bead board an owned cell to touch.
    /// </summary>
    [Fact]
    public void A_touch_on_the_bead_board_drops_the_dragon_beads_selection_and_nothing_is_decomposed()
    {
        using var game = OpenBoard(Enter(With(3, r => r._bead[0].grade = 5)));
        var odm = Odm(game);
        game.Tap("drg_inven1").Tap("Btn_To_Beads").Tap("inven0");
        Assert.False(odm.ob_Drg_inven.btn_Drg_Equip.Interactable);
        odm.Open_DrgInven_Panel(1);
        // The button toggles between modes 1 and 2, so one press leaves either. If it landed on 2,
        // the next press brings it back to 1, the mode that needs a selected bead.
        odm.DecompositionTypeBtn(); // mode 1 again, whatever the device stored
        if (odm.DecompositionType == 2)
            odm.DecompositionTypeBtn();
        odm.SetDrgBeadDecompositionBtn(0);

        Assert.Equal(Online_Dungeon_Manager.ChooseBead, odm.alarm_parent.Text);
        // Called on the manager directly, past the panel, to show that confirming without a
        // selection also leaves the three stored beads alone. They are counted by their sixth
        // option, which marks an entry as a bead.
        odm.DrgBeadDecompositionBtn();
        game.Wait(1);
        Assert.Equal(3, game.Stored(call => call.Record._Drgbead.Count(bead => !bead.jerun[5].IsZero)));
        odm.Drg_BeadRock();
        Assert.Equal(Online_Dungeon_Manager.EmptyCell, odm.alarm_parent.Text);
    }

    /// <summary>
    /// Entry n of the filter stands for option kind n + 1. A typed threshold is raised to that
    /// kind's floor, lowered to 1,000,000 or written with two decimals, and text that is no number
    /// becomes the floor. The query then carries the stored values.
    /// </summary>
    [Fact]
    public void The_filter_clamps_its_thresholds_and_the_sweep_sends_what_is_stored()
    {
        using var game = Enter(With(0));
        var odm = Odm(game);
        odm.DrgBeadSetting(1);
        var inputs = odm.DrgSettingPanel.Input_DrgBead_Option;
        foreach (
            var (n, typed, shown) in new[]
            {
                (0, "0.5", "1.05"),
                (8, "1.1", "1.15"),
                (2, "2500000", "1000000.00"),
                (1, "1.07", "1.10"),
                (4, "1234.5", "1234.50"),
            }
        )
        {
            inputs[n].Text = typed;
            odm.DrgBead_Option_Input(n);
            Assert.Equal(shown, inputs[n].Text);
        }
        // Runs outside the table because it checks the stored text, the value the query is built
        // from, and not the input field.
        inputs[3].Text = "abc";
        odm.DrgBead_Option_Input(3);
        Assert.Equal("1.05", odm.Drgbead_Sel_OptionText[3]);
        // Each call toggles its entry. Entries 0 and 8 end up on, while entry 4 is pressed twice
        // and so is off again.
        odm.Btn_Option_DrgBead_Sel(0);
        odm.Btn_Option_DrgBead_Sel(8);
        odm.Btn_Option_DrgBead_Sel(4);
        odm.Btn_Option_DrgBead_Sel(4);

        // The first text holds the nine on/off flags and the second the nine thresholds, each
        // closed by a bar. Entries 5 to 7 were not typed into, so they keep their starting 1.1
        // without a second decimal.
        Assert.Equal(
            ("1|0|0|0|0|0|0|0|1|", "1.05|1.10|1000000.00|1.05|1234.50|1.1|1.1|1.1|1.15|"),
            odm.DrgFilterQuery()
        );
        Assert.Equal("해   제", odm.DrgSettingPanel.Drgbead_Option_Btn_Text[0].Text);

        // Each entry's floor, for its kind.
        string[] floors = ["1.05", "1.10", "1.05", "1.05", "1.05", "1.10", "1.10", "1.10", "1.15"];
        // Typing 1 lies under every floor, so each field must come back as the floor itself.
        foreach (var (n, floor) in floors.Index())
        {
            inputs[n].Text = "1";
            odm.DrgBead_Option_Input(n);
            Assert.Equal(floor, inputs[n].Text);
        }
    }

    /// <summary>
    /// Fixes the text form in which inventory and pages are saved: which entries are written, in
    /// what order, and what stands in for an empty one.
    /// </summary>
    [Fact]
    public void The_save_sends_the_owned_beads_without_gaps_and_the_placeholder_for_none()
    {
        using var game = Enter(With(0));
        var odm = Odm(game);
        Assert.Equal(DragonBeadRequests.EmptyInventory, odm.DrgInventoryText());
        // A lock on an empty first entry is still written, as 1 and six zeros. Entries 1 to 6 are
        // empty and leave no record, so the bead of entry 7 follows directly.
        odm._Drgbead[0].Rock = 1;
        Put(odm._Drgbead[7], 4, 20);
        Assert.Equal("1,0,0,0,0,0,0,#" + Online_Dungeon_Manager.DrgBeadRecord(odm._Drgbead[7]), odm.DrgInventoryText());
        Assert.Equal(string.Concat(Enumerable.Repeat(DragonBeadRequests.EmptyRecord, 8)), odm.DrgPageText(3));
        // Spreads beads over entries 1, 4 and 5 and empties entry 0. The pair (0, 0) stands for
        // that reset.
        foreach (var (entry, kind) in new[] { (0, 0), (1, 3), (4, 5), (5, 1) })
            if (kind > 0)
                Put(odm._Drgbead[entry], kind, 5);
            else
                odm._Drgbead[entry].reset();
        odm._Drgbead[7].reset();
        // A bead without its sixth option is no bead, and an owned first entry goes once.
        odm._Drgbead[2].jerun[0] = Kind + 5;
        // Entry 2 has only a first option and must be missing. The Replace drops an empty but
        // locked first record if one is written, so that just the owned beads are compared.
        Assert.Equal(
            string.Concat(new[] { 1, 4, 5 }.Select(e => Online_Dungeon_Manager.DrgBeadRecord(odm._Drgbead[e]))),
            odm.DrgInventoryText().Replace("1,0,0,0,0,0,0,#", "")
        );
        // With a bead in entry 0 the text must go straight on to entry 1. A first entry written
        // twice would break the expected start.
        Put(odm._Drgbead[0], 2, 5);
        Assert.StartsWith(
            Online_Dungeon_Manager.DrgBeadRecord(odm._Drgbead[0])
                + Online_Dungeon_Manager.DrgBeadRecord(odm._Drgbead[1]),
            odm.DrgInventoryText()
        );
        odm._Drgbead[0].reset();
        odm._Drgbead[2].reset();
        odm.DrgInven_Sort();
        // Sorting closes the gaps and keeps the order: kinds 3, 5 and 1 from entries 1, 4 and 5
        // move to entries 0, 1 and 2.
        Assert.Equal([3, 5, 1, 0, 0, 0], odm._Drgbead.Take(6).Select(bead => bead.OptionNum));
    }

    /// <summary>
    /// Starts in the lobby without entering. The chosen dungeon is a value stored on the device and
    /// the highest cleared floor is server state, so the first is set before the start and the
    /// second needs the restart.
    /// </summary>
    private static TestGame InDragonLobby(SamplePlayer player, int maxFloor)
    {
        var game = TestGame.StartIn(
            "OnlineDungeon",
            player.OnDevice(stored => stored.Set("bead_dungeon", DragonTicketOffers.Dungeon))
        );
        game.Edit(call => call.State<BeadLobby>().DragonMaxFloor = maxFloor);
        game.Restart();
        return game.Wait(1);
    }

    /// <summary>
    /// The player owns exactly one price of dog honey, so a single purchase brings it to zero. The
    /// later part checks that the client takes the swept bead into its own inventory, since the
    /// next save sends that inventory and would otherwise erase it.
    /// </summary>
    [Fact]
    public void Dog_honey_buys_one_offer_a_day_and_a_swept_bead_outlives_the_next_save()
    {
        using var game = InDragonLobby(
            With(1, r => (r.Dog_Honey, r._DrgDungeonTicket) = (DragonTicketOffers.DogHoneyPrice, 0)),
            maxFloor: 30
        );
        var odm = Odm(game);
        game.Tap("Dog_TicketBuyBtn").Wait(1.2);
        Assert.Equal(Online_Dungeon_Manager.Bought, odm.alarm_parent.Text);
        Assert.True(game.Sees("일일 한정구매(1/1)"));
        Assert.Equal(0, odm.Drg_DogHoney);
        Assert.Equal(BigInt.Zero, game.Stored(call => call.Record.Dog_Honey));
        game.Tap("Dog_TicketBuyBtn").Wait(1.2);
        Assert.Equal(Online_Dungeon_Manager.NotToday, odm.alarm_parent.Text);
        // The second press was answered by the client itself: one request in all has been sent.
        Assert.Single(game.Network.SentFor(DragonBeadRequests.BuyTicket));

        // A sweep may be paid from any of three ticket kinds, so the test sums them and expects
        // the sum to fall by one.
        var tickets = odm.DrgDungeonTicket + odm.DrgFreeTicket + odm.DrgDungeonTicket_Pro;
        // One floor above the cleared 30 is refused before a request goes out, while floor 30
        // itself is allowed.
        game.Run._Floor = 31;
        game.Tap("Btn_Drg_Dungeon_Sweep");
        Assert.Equal(Online_Dungeon_Manager.StageNotCleared, odm.alarm_parent.Text);
        Assert.Empty(game.Network.SentFor(DragonBeadRequests.DrgBossSweep));
        game.Run._Floor = 30;
        game.Tap("Btn_Drg_Dungeon_Sweep").Wait(1);

        // Entry 0 already holds the player's bead, so the server stores the swept one in entry 1.
        var swept = game.Stored(call => call.Record._Drgbead[1].jerun.ToArray());
        Assert.Equal(Online_Dungeon_Manager.SweepLines(swept), odm.ob_boss.Drg_boss_result_panel.result_reward.Text);
        Assert.Equal(
            6,
            odm.ob_boss.Drg_boss_result_panel.result_reward.Text.Split(
                '\n',
                StringSplitOptions.RemoveEmptyEntries
            ).Length
        );
        Assert.Equal(tickets - 1, odm.DrgDungeonTicket + odm.DrgFreeTicket + odm.DrgDungeonTicket_Pro);
        game.Tap("Btn_Close_Boss");
        Assert.False(odm.ob_boss.Drg_boss_result_panel.Active);

        game.Run._Dungeon = 1; // a boss dungeon's board refuses its cells
        game.Tap("입장").Wait(1);
        // Equipping triggers the save under test. It also empties entry 0, so after reentering the
        // swept bead is the one left and stands first.
        OpenBoard(game).Tap("drg_inven0").Tap("btn_Drg_Equip").Wait(1);
        Reenter(game);
        Assert.Equal(swept[..6], Odm(game)._Drgbead[0].jerun[..6]);
        Assert.Equal(1, Odm(game)._Drgbead.Count(bead => bead.OptionNum > 0));
    }

    /// <summary>
    /// The scripted counts are nearly all different, so a field read from the wrong position shows
    /// up at once.
    /// </summary>
    [Fact]
    public void The_servers_counts_replace_each_their_own_field_and_a_refusal_frees_the_purchase_a_second_later()
    {
        using var game = InDragonLobby(With(0, r => r.DDak_19 = DragonTicketOffers.DDakjiPrice), maxFloor: 30);
        var odm = Odm(game);
        // Order of the fields: tickets, free tickets, purchases by dog honey, purchases by money,
        // the third ticket kind, purchases by DDak19.
        game.Network.Next(DragonBeadRequests.BuyTicket, Fault.Answer("7#8#0#2#9#1"));
        game.Tap("Doll_TicketBuyBtn").Wait(1.2);
        Assert.Equal(
            (7L, 8L, 0L, 2L, 9L, 1L),
            (
                odm.DrgDungeonTicket,
                odm.DrgFreeTicket,
                odm.Drg_Ticket_BuyCount_DogHoney,
                odm.Drg_Ticket_BuyCount_MONEY,
                odm.DrgDungeonTicket_Pro,
                odm.Drg_Ticket_BuyCount_DDak19
            )
        );

        game.Network.Next(DragonBeadRequests.BuyTicket, Fault.Answer(DragonBeadRequests.BuyFail));
        odm.Drg_Dungeon_BuyTicket(2);
        // At 0.6 seconds the refusal is already shown but the purchase is still blocked. Another
        // 0.6 seconds passes the one-second mark and the block is gone.
        game.Wait(0.6);
        Assert.Equal("총 플레이 횟수가 0회 입니다.", odm.alarm_parent.Text);
        Assert.True(odm.BuyTicket_Touch);
        game.Wait(0.6);
        Assert.False(odm.BuyTicket_Touch);

        // A sweep's reply has the bead's options before the # and the three ticket counts, parted
        // by commas, after it.
        game.Network.Next(DragonBeadRequests.DrgBossSweep, Fault.Answer($"{Kind + 5}#3,4,5"));
        game.Tap("Btn_Drg_Dungeon_Sweep").Wait(1);
        Assert.Equal((3L, 4L, 5L), (odm.DrgDungeonTicket, odm.DrgFreeTicket, odm.DrgDungeonTicket_Pro));
    }

    /// <summary>
    /// The number shown is 1 + value / 100. 1,199,900 gives 12,000.00, and 199,999,900 gives
    /// 2,000,000, written as 200만. A value of 0 yields no line at all. The three lines also differ
    /// in colour as the size grows.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "<color=#FFFFFF>도르빅 공격력 1.05배</color>\n")]
    [InlineData(9, 1_199_900, "<color=#A5FF72>보스던전 공격력 12,000.00배</color>\n")]
    [InlineData(5, 199_999_900, "<color=#be7916>일반몹 대미지 200만배</color>\n")]
    [InlineData(3, 0, "")]
    public void A_swept_option_is_listed_in_the_colour_of_its_band(int kind, long value, string line) =>
        Assert.Equal(line, Online_Dungeon_Manager.SweepLines([kind * Kind + value]));

    /// <summary>
    /// The money offer asks for confirmation first. It must not ask while another purchase runs or
    /// when today's offer is used up, but a confirmation given while one runs must wait for it and
    /// not be lost.
    /// </summary>
    [Fact]
    public void The_stores_offer_is_asked_only_when_it_can_be_sent_and_a_paid_one_follows_a_running_purchase()
    {
        using var game = InDragonLobby(With(0, r => r.DDak_19 = DragonTicketOffers.DDakjiPrice), maxFloor: 1);
        var odm = Odm(game);
        // The late reply keeps the first purchase running long enough for the next tap to fall
        // inside it. The wait of 1.6 seconds then covers the 0.5 of delay and the second of
        // blocking.
        game.Network.Next(DragonBeadRequests.BuyTicket, Fault.Late(0.5));
        odm.Drg_Dungeon_BuyTicket(1); // too little dog honey, which the server tells
        game.Tap("Money_TicketBuyBtn");
        Assert.False(game.CanTap("ok_btn")); // a purchase runs
        game.Wait(1.6);
        Assert.Equal("개꿀이 부족합니다.", odm.alarm_parent.Text);

        // The order matters: the question is opened while nothing runs, then another purchase
        // starts, and only then is the question confirmed.
        game.Tap("Money_TicketBuyBtn");
        game.Network.Next(DragonBeadRequests.BuyTicket, Fault.Late(0.5));
        odm.Drg_Dungeon_BuyTicket(3);
        game.Tap("ok_btn").Wait(3);
        Assert.Equal((1L, 1L), (odm.Drg_Ticket_BuyCount_MONEY, odm.Drg_Ticket_BuyCount_DDak19));
        // The refused dog honey purchase, the DDak19 purchase and the money purchase: each was
        // sent once.
        Assert.Equal(3, game.Network.SentFor(DragonBeadRequests.BuyTicket).Count);
        Assert.Equal(0, odm.Drg_DDak19);

        game.Tap("Money_TicketBuyBtn");
        Assert.Equal(Online_Dungeon_Manager.NotToday, odm.alarm_parent.Text);
        Assert.False(game.CanTap("ok_btn"));
    }

    /// <summary>
    /// The counterpart of the test that goes from the dragon beads to the bead board: here the
    /// ordinary bead is selected first and the dragon bead clears it.
    /// </summary>
    [Fact]
    public void A_dragon_bead_touch_drops_the_bead_boards_selection_and_the_back_key_closes_panel_then_board()
    {
        using var game = Enter(With(2, r => r._bead[0].grade = 5));
        var odm = Odm(game);
        game.Tap("Btn_Inven").Tap("inven0");
        Assert.True(odm.ob_inven.btn_Equip.Interactable);
        game.Tap("Btn_To_DrgBeads").Tap("drg_inven1");
        Assert.False(odm.ob_inven.btn_Equip.Interactable);

        game.Tap("btn_Drg_Option");
        // Entry 1 is kind 2 with value 20, so its first option reads 1.20.
        Assert.StartsWith("여친 공격력 : \n1.20배", odm.DrgBeadOptionPanel.DrgBeadOptionText[0].Text);
        game.Back();
        Assert.False(odm.DrgBeadOptionPanel.Active);
        Assert.True(odm.ob_Drg_inven.Active);
        game.Back();
        Assert.False(odm.ob_Drg_inven.Active);
        Assert.True(game.Run._Dungeon_Enter);
    }

    /// <summary>
    /// Page 1 holds a single option of kind 8 with value 50, a factor of 1.50, and page 0 is empty.
    /// Changing the page must therefore take the coin bonus from 100 to 150 without a reload.
    /// </summary>
    [Fact]
    public void A_page_tab_changes_the_powers_at_once_and_every_board_shows_the_page()
    {
        using var game = OpenBoard(
            Enter(
                With(
                    0,
                    r =>
                    {
                        // The sixth option is the one set because it decides whether the entry
                        // counts as a bead.
                        r._Drgslot[1][0].jerun[5] = 8 * Kind + 50;
                        r._Drgslot[1][0].OptionNum = 8;
                    }
                )
            )
        );
        var odm = Odm(game);
        Assert.Equal(100, (int)odm.ob_power.AddJerunCoin);
        game.Tap("Drg_Slot_Select_Img1");

        Assert.Equal(1, odm._SelSlot);
        Assert.Equal(150, (int)odm.ob_power.AddJerunCoin);
        Assert.Equal("도르빅코인 추가획득 : 1.50배", odm.ob_Drg_inven.text_Drgspec[7].Text);
        // The tab checked belongs to the other board, which has to follow the page chosen here.
        Assert.Equal(Tone.Buy, odm.ob_inven.Page_Tabs[1].Tone);
    }
}
