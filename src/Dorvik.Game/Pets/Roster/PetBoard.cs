/*
 * Lays out the pet menu once in the constructor and refreshes it through Show. Presses go out
 * through the delegates passed in and through the buttons exposed as properties, so the board
 * itself changes no pet data. Show reads PetManager afresh for the rows, the slots and the lock
 * caption, and has to be called again after any of these change.
 */
namespace Dorvik.Game;

/// <summary>The pet menu: the hero's slots over the list of all kinds, and the hunt beside them.</summary>
public sealed class PetBoard : Window
{
    private readonly RosterSlot[] slots = [.. Enumerable.Range(1, PetManager.MAX_PET).Select(n => new RosterSlot(n))];
    private readonly ListView<PetRow> list;

    /// <param name="draw">Told the size of the draw, from 1.</param>
    public PetBoard(Func<int, PetRow> makeRow, Action<int> draw, Action<int> chooseStep, Action help, Action close)
        : base("펫", close)
    {
        // Index counts from 0 while draw expects sizes from 1, hence the added 1.
        foreach (var (index, size) in PetDraw.All.Index())
            Lead.Add(PriceButton.ForDraw(size.Pets, size.Diamonds, () => draw(index + 1)));

        Pet_Up_Count = PossessionGroup.Steps(chooseStep).Named("Pet_Up_Count");
        petlock_btn.Label.FontSize = Theme.Small;
        Tools.Holding(Dispatch.High(80), Pet_Up_Count, petlock_btn.Sized(196, 80));
        AddHelp(help);

        list = new ListView<PetRow>(index => makeRow(index + 1), PetKinds.Count).Named("pet_scroll_panel");
        var slotRow = new Row(gap: 12) { new Label("장착 펫", Theme.Small, Theme.Muted).Grow() }.Holding(slots);
        var roster = new Column(gap: 14) { slotRow.Named("pet_slot").Padded((0, 0, 24, 0)), list };
        Body.Add(new Row(gap: 12) { roster.Anchored(Engine.Anchor.Fill).Grow(), right_board }.Grow());
        Name = "pet_board";
    }

    /// <summary>Chooses how many possession levels a press buys.</summary>
    public Tabs Pet_Up_Count { get; }

    public Button petlock_btn { get; } = new Button("버튼잠금켜기").Named("petlock_btn");

    public Button Dispatch { get; } = new Button("파견", Tone.Confirm, icon: "menu/dispatch").Named("dispatch_btn");

    public HuntingCard right_board { get; } = new();

    public IEnumerable<PetRow> Rows => list.Rows;

    public void Show(PetManager pm, bool isLocked)
    {
        foreach (var row in Rows)
            row.Show(pm, isLocked);

        // With BestSlotArmor at 10 this is (10 - 4) / 3 = 2, so the first two slots are open.
        var open = pm.Get_Hero_Pet_Max_Count();
        foreach (var (index, slot) in slots.Index())
        {
            // The hero's slots start at entry 1 of m_Pet_Hero, so slot index 0 reads entry 1.
            var kind = pm.m_Pet_Hero[index + 1];
            slot.Show(index < open, PetKinds.Thumbnail(kind), kind, ShortLevel(pm.Level(kind)));
        }
        // The caption names what a press will do, not the present state: while locked it offers to
        // switch the lock off.
        petlock_btn.Text = isLocked ? "버튼잠금끄기" : "버튼잠금켜기";
    }

    /// <summary>A slot has room for the leading unit only.</summary>
    private static string ShortLevel(long level) => GameUtil.num_show(level).Split(' ')[0];
}
