/*
 * Maps each ladder name to an action that prints it. The table's keys are also the argument's
 * allowed values, so a new entry is accepted without further change and the lookup can't miss.
 * Some actions let the ladder log its own steps; the others print one returned value.
 */
using System.CommandLine;

namespace Dorvik.Workbench;

/// <summary>Prints one of the <see cref="Ladders"/>.</summary>
internal static class LaddersCommand
{
    private static readonly Dictionary<string, Action<Ladders, int>> Printouts = new()
    {
        ["bead"] = (ladders, _) => ladders.Bead_HP_Test(),
        ["bead-top"] = (ladders, _) => ladders.Bead_HP_Test2(),
        ["bead-boss"] = (ladders, _) => ladders.BeadBossHP(),
        ["dragon"] = (ladders, _) => ladders.Bead_DrgDunHP_Test(),
        ["honey"] = (_, floor) => Console.WriteLine(GameUtil.num_show(Ladders.Honey_HP_Test(floor))),
        ["slab"] = (_, floor) => Console.WriteLine(GameUtil.num_show(Ladders.Patt_HP_Test(floor))),
        ["slab-top"] = (_, floor) => Console.WriteLine(GameUtil.num_showD(Ladders.Patt_HP_TestD(floor))),
    };

    public static Command Create()
    {
        var ladder = new Argument<string>("ladder").AcceptOnlyFromAmong([.. Printouts.Keys]);
        // Left out, it is 0: slab and slab-top then print their zero result, while honey still
        // computes a value.
        var floor = new Option<int>("--floor") { Description = "For honey, slab and slab-top, which print one value." };
        var command = new Command("ladders", "Prints a hit-point ladder of the dungeons' floors.") { ladder, floor };
        command.SetAction(line =>
            Printouts[line.GetRequiredValue(ladder)](new Ladders(Console.Out), line.GetValue(floor))
        );
        return command;
    }
}
