using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The bought equip pages, and what the dungeon save pays for sold pouches and extracted beads.</summary>
public sealed class BeadInventoryScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private static string Save(TestClient player, PlayerRecord state, int cate, BeadSaveAmounts amounts)
    {
        var request = new BeadSave(state, amounts).ToRequest(cate, 1, 1, 1);
        foreach (var name in BeadSaveCategory.Extra(cate))
            request.Section(name, name.StartsWith('_') ? " " : "0");
        return player.Send(request);
    }

    /// <summary>The stored record as the client would send it back after changing it.</summary>
    private static PlayerRecord Copy(TestClient player, Action<PlayerRecord> change)
    {
        var state = new BeadDataRecord(new PlayerRecord())
            .Read(player.Send(BeadRequests.GetMyData.With(1, 1, 1, 0, Enumerable.Repeat("1", 21))))
            .Record;
        change(state);
        return state;
    }

    [Theory]
    [InlineData(0, 6, 100_000, "OK", 1, 0)]
    [InlineData(0, 6, 99_999, "NO_BIT", 0, 99_999)]
    [InlineData(1, 7, 600_000, "OK", 2, 100_000)]
    [InlineData(0, 7, 600_000, "ERROR", 0, 600_000)]
    [InlineData(1, 6, 600_000, "ERROR", 1, 600_000)]
    public void A_page_is_bought_after_the_ones_before_it_for_its_price(
        int opened,
        int page,
        long bits,
        string reply,
        int openedAfter,
        long bitsAfter
    )
    {
        var player = server.Join(Players.New.Edit(r => (r.OpenSlotCount, r._My_Bitcoin) = (opened, bits)));

        Assert.Equal(reply, player.Send(BeadPageRequests.OpenSlot.With(page)));

        Assert.Equal(
            (openedAfter, bitsAfter),
            player.Stored(call => (call.Record.OpenSlotCount, call.Record._My_Bitcoin))
        );
    }

    [Fact]
    public void A_bought_page_can_be_chosen_and_one_not_bought_cannot()
    {
        var player = server.Join(Players.New.Edit(r => (r.OpenSlotCount, r._My_Bitcoin) = (0, 100_000)));

        Assert.Equal(Words.Error, player.Send(SettingsRequests.SaveSlot.With(5)));
        Assert.Equal(Words.Ok, player.Send(BeadPageRequests.OpenSlot.With(6)));
        Assert.Equal(Words.Ok, player.Send(SettingsRequests.SaveSlot.With(5)));
        Assert.Equal(5, player.Stored(call => call.Record._SelSlot));
    }

    [Theory]
    // Two MMM pouches sold of three: what the client claims.
    [InlineData(BeadSaveCategory.PouchSale, 24, 3, 1, 200_000, 200_000)]
    // More than the pouches that are gone are worth: only what they are worth.
    [InlineData(BeadSaveCategory.PouchSale, 24, 3, 2, 200_000, 100_000)]
    // Pouches below UUU are worth nothing, and four are too few to have made a UUU.
    [InlineData(BeadSaveCategory.PouchSale, 17, 4, 0, 1_000, 0)]
    // The claim rides on every save: only a sale's save counts it.
    [InlineData(BeadSaveCategory.PouchBoard, 24, 3, 1, 200_000, 0)]
    [InlineData(BeadSaveCategory.PouchDrop, 24, 3, 1, 200_000, 0)]
    public void A_sale_pays_the_claimed_bit_coins_up_to_the_worth_of_the_sellable_pouches_gone(
        int cate,
        int grade,
        long held,
        long left,
        long claimed,
        long paid
    )
    {
        var player = server.Join(Players.New.Edit(r => (r.m_Bag_Grade[grade], r.m_Bag_Count[grade]) = (1, held)));
        var state = Copy(player, r => r.m_Bag_Count[grade] = left);

        Assert.Equal(Words.Ok, Save(player, state, cate, new() { t_Sell_GetBit = claimed }));

        Assert.Equal((paid, left), player.Stored(call => (call.Record._My_Bitcoin, call.Record.m_Bag_Count[grade])));
    }

    [Theory]
    // Five MM combined into a third MMM on the board, then two MMM sold: the close has not saved the combine yet.
    [InlineData(200_000, 200_000)]
    [InlineData(300_000, 200_000)]
    public void A_sale_after_combines_that_were_not_saved_yet_pays_the_pouches_that_combining_made(
        long claimed,
        long paid
    )
    {
        var player = server.Join(
            Players.New.Edit(r =>
                (r.m_Bag_Grade[23], r.m_Bag_Count[23], r.m_Bag_Grade[24], r.m_Bag_Count[24]) = (1, 5, 1, 2)
            )
        );
        var state = Copy(player, r => (r.m_Bag_Count[23], r.m_Bag_Count[24]) = (0, 1));

        Save(player, state, BeadSaveCategory.PouchSale, new() { t_Sell_GetBit = claimed });

        Assert.Equal(paid, player.Stored(call => call.Record._My_Bitcoin));
    }

    [Fact]
    public void A_sale_beyond_what_32_bits_hold_is_paid_whole()
    {
        const long held = 30_000;
        var player = server.Join(Players.New.Edit(r => (r.m_Bag_Grade[24], r.m_Bag_Count[24]) = (1, held)));
        var state = Copy(player, r => r.m_Bag_Count[24] = 1);

        Save(player, state, BeadSaveCategory.PouchSale, new() { t_Sell_GetBit = (held - 1) * 100_000 });

        Assert.Equal(2_999_900_000L, player.Stored(call => call.Record._My_Bitcoin));
    }

    [Theory]
    [InlineData(6, "gone", "30#0#0")]
    [InlineData(11, "gone", "20000#0#0")]
    // The bead is still in the saved inventory or was only moved onto a page, or a grade below U is named: nothing.
    [InlineData(6, "kept", "0#0#0")]
    [InlineData(6, "worn", "0#0#0")]
    [InlineData(5, "gone", "0#0#0")]
    public void An_extraction_pays_the_cubes_of_a_bead_of_its_grade_that_the_saved_state_lacks(
        int grade,
        string bead,
        string reply
    )
    {
        var player = server.Join(Players.New.Edit(r => (r._bead[0].grade, r._bead[1].grade, r._Cube) = (grade, 3, 7)));
        var state = Copy(
            player,
            r =>
            {
                if (bead == "worn")
                    (r._slot[0][0], r._bead[0]) = (r._bead[0], new Item_Bead());
                else if (bead == "gone")
                    r._bead[0].reset();
            }
        );

        Assert.Equal(reply, Save(player, state, BeadSaveCategory.Extraction, new() { _Save_Extract_BeadNum = grade }));

        var cubes = long.Parse(reply.Split('#')[0]);
        Assert.Equal(7 + cubes, player.Stored(call => call.Record._Cube));
    }

    [Fact]
    public void The_highest_grade_pays_sweep_tickets_in_steps_of_twelve_and_a_half_and_waste_paper_and_a_claim_is_not_paid_twice()
    {
        var player = server.Join(Players.New.Edit(r => (r._bead[0].grade, r._bead[1].grade) = (16, 16)));
        var state = Copy(player, r => r._bead[0].reset());
        var amounts = new BeadSaveAmounts { _Save_Extract_BeadNum = 16 };

        var paid = Save(player, state, BeadSaveCategory.Extraction, amounts).Split('#').Select(int.Parse).ToArray();

        Assert.Equal(400_000, paid[0]);
        Assert.InRange(paid[1], 13, 1250);
        Assert.Equal(BeadExtraction.TopGradePaper, paid[2]);
        Assert.Equal(
            (400_000L, paid[1], (long)paid[2]),
            player.Stored(call => (call.Record._Cube, call.Record.SweepCount, call.Record.Abolition))
        );
        // The same save again: the second Q bead is still there.
        Assert.Equal("0#0#0", Save(player, state, BeadSaveCategory.Extraction, amounts));
    }
}
