/*
 * Three walks over the pet board, each with a player edited for what it shows. PetsTour goes
 * through the pop-ups of a mid player, PetsLateTour through very large numbers and the dispatches,
 * and PetsEarlyTour through a full line of pets and the board in a Drag run.
 */
namespace Dorvik.Workbench;

/// <summary>The pet board and its pop-ups, and the pets beside the hero.</summary>
public sealed class PetsTour : Tour
{
    /// <summary>
    /// Pet 2 gets the level 1811, which gives the reset further down something to undo, and pet 3
    /// stands in hero slot 1.
    /// </summary>
    protected override SamplePlayer Player =>
        Players.Mid.Edit(r => (r.m_Pet_Level[2], r.Pet_RetenLevel[2], r.m_Pet_Hero[1]) = (1811, 12, 3));

    protected override void Walk()
    {
        Game.Tap("펫");
        Screen("board");
        Game.Tap("pet (3)/enchant_btn_pet");
        Screen("enchant");
        Game.Back().Tap("pet (3)/판매");
        Screen("sale");
        Game.Back().Tap("pet (2)/Init_btn").Wait(1);
        Screen("reset");
        Game.Back().Tap("petlock_btn");
        Screen("locked");
        // The lock is tapped a second time first, so that the equip taps do not run under it.
        Game.Tap("petlock_btn").Tap("pet (8)/equip_btn").Tap("pet (2)/equip_btn").Tap("pet (8)/equip_btn");
        Game.Drag(new(-200, -250), new(-200, 50));
        Screen("unowned");
        Game.Tap("11회 뽑기").WaitFor("확인");
        Screen("draw");
        Game.Tap("확인").Tap("pet_board/help_btn");
        Screen("help");
        // One step back closes the help, the other the board, which uncovers the pets beside the
        // hero.
        Game.Back().Back();
        Screen("followers");
    }
}

/// <summary>The rarest pets with the largest numbers, and their dispatches.</summary>
public sealed class PetsLateTour : Tour
{
    /// <summary>
    /// The grade of 2,000,000,000 is just under the 32-bit limit of 2,147,483,647, and the count of
    /// 98,765,432,100 is far beyond it.
    /// </summary>
    protected override SamplePlayer Player =>
        Players.Late.Edit(r =>
            (r.m_Pet_Grade[25], r.m_Pet_Count[25], r._Cube) = (2_000_000_000, 98_765_432_100, 55_000)
        );

    protected override void Walk()
    {
        Screen("followers");
        Game.Tap("펫").Tap("x100").Tap("pet (25)/enchant_btn_pet");
        Screen("enchant");
        Game.Back();
        Screen("board");
        Game.Tap("파견").Tap("dispatch (0)/파견하기").Wait(4);
        Screen("dispatch");
        Game.Tap("dispatch (0)/즉시 완료");
        Screen("instant");
        Game.Back().Tap("Pet_DispatchWindow/help_btn");
        Screen("dispatch-help");
    }
}

/// <summary>A full line of pets on an early stage, and the board as a Drag run shows it.</summary>
public sealed class PetsEarlyTour : Tour
{
    protected override SamplePlayer Player =>
        Players.New.Edit(r =>
        {
            (r.gear2_open[34], r.m_Shrimp) = (true, 50_000);
            // Slot 0 is left as it is. The assignment doubles as the argument: slot 3 is given pet
            // 3, and three copies of pet 3 are added.
            for (var slot = 1; slot < r.m_Pet_Hero.Length; slot++)
                r.AddPets(r.m_Pet_Hero[slot] = slot, copies: 3);
        });

    protected override void Walk()
    {
        Screen("followers");
        // Set after the followers' screen and before the board is opened, so that the board comes
        // up as in a Drag run.
        Game.Run.drag = PlayerRecord.DragWithPets;
        Game.Tap("펫").Tap("pet (1)/enchant_btn_pet");
        Screen("drag-board");
        Game.Tap("pet (1)/str_btn_shrimp");
        Screen("drag-shrimp");
    }
}
