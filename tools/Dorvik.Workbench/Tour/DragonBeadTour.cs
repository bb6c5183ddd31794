/*
 * Walks one sample player through the bead dungeon lobby, a ticket offer and a sweep, then into
 * the dungeon and over the panels of the bead board. The player's beads are rebuilt from a fixed
 * pattern, so the screens show the same rows on each run. Each screen depends on the taps before
 * it, because a panel has to be closed before the next one is opened.
 */
namespace Dorvik.Workbench;

/// <summary>The dragon-bead board with its option, filter, help and decomposition panels, and the lobby's offers and sweep.</summary>
public sealed class DragonBeadTour : Tour
{
    private static readonly BigInt Kind = BigInt.Pow(10, 18);

    protected override SamplePlayer? Player =>
        Players
            .Mid.Edit(r =>
            {
                // Clears the bag and the slot pages first, so that only the pattern below is on
                // show.
                foreach (var bead in r._Drgbead.Concat(r._Drgslot.SelectMany(page => page)))
                    bead.reset();
                long[] values = [5, 45, 880, 2_500, 19_000, 120_000, 1_199_900, 250];
                for (var entry = 0; entry < 12; entry++)
                {
                    var bead = r._Drgbead[entry];
                    // One number holds both kind and amount: the multiple of 10^18 is the kind, 1
                    // to 9, and the remainder is the amount. Entry 0 starts with 1 * 10^18 + 5,
                    // and entry 8 with 9 * 10^18 + 5, since 8 % 8 is 0.
                    for (var i = 0; i < 6; i++)
                        bead.jerun[i] = ((entry + i) % 9 + 1) * Kind + values[(entry + i) % values.Length];
                    (bead.OptionNum, bead.Rock) = ((int)(bead.jerun[5] / Kind), entry % 4 == 3 ? 1 : 0);
                }
                // The copy has to come before the reset, which empties the bag's entry and leaves
                // the bead only in the first slot.
                r._Drgslot[0][0] = r._Drgbead[11].DeepCopy();
                r._Drgbead[11].reset();
                (r.Dog_Honey, r.DDak_19, r._DrgDungeonTicket) = (80_000_000_000, 1_200_000, 3);
            })
            .OnDevice(stored => stored.Set("bead_dungeon", DragonTicketOffers.Dungeon));

    private Online_Dungeon_Manager Odm => Game.Scene<Online_Dungeon_Manager>();

    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장").Wait(1);
        Screen("lobby offers");
        Game.Tap("Dog_TicketBuyBtn").Wait(1.2);
        Screen("offer bought");

        Odm.Drg_Dungeon_MAXSTAGE = Game.Run._Floor;
        string[] codes = ["1000000000000000005", "9000000000001199900", "5000000000199999900", "3000000000000000880"];
        // The answer is queued before the tap that sends the sweep. Its codes use the same packing
        // as the beads, so 9000000000001199900 is kind 9 with 1,199,900.
        Game.Network.Next(DragonBeadRequests.DrgBossSweep, Fault.Answer(string.Join(',', codes) + "#2,0,0"));
        Game.Tap("Btn_Drg_Dungeon_Sweep").Wait(1);
        Screen("sweep result");
        Game.Tap("Btn_Close_Boss");

        Game.Run._Dungeon = 1;
        Game.Run._Floor = EnterableFloor(Game.Run._Floor);
        Game.Tap("입장").Wait(1.5);
        Game.Tap("Btn_Inven").Tap("Btn_To_DrgBeads").Tap("drg_inven2");
        Screen("board");
        Game.Tap("btn_Drg_Option").Wait(0.3);
        Screen("options");
        Game.Tap("Btn_DrgBeadOption_Close").Tap("drg_inven3");
        Screen("locked bead");
        Game.Tap("drg_inven1").Tap("btn_Drg_Decomposition").Wait(0.3);
        Screen("decomposition");
        Game.Tap("DecompositionTypeBtn");
        Screen("decomposition of all");
        Game.Tap("ExitDrgBeadDecomposition").Wait(1.1).Tap("Btn_DrgBeadSetting").Tap("Btn_Option_DrgBead_Sel8");
        Screen("filter");
        Game.Tap("Btn_DrgSetting_Close").Tap("Btn_DrgHelp");
        Screen("help");
        Game.Tap("Btn_DrgHelp_Close");
    }
}
