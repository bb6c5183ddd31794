/*
 * Builds beads with known grades and options, then walks through the bead board, the combine board
 * and the option window. Option rolls and the flex run are answered by scripted replies, queued
 * just before the taps that send their requests, so those pictures show fixed results. The saved
 * set is swapped in from the text that Player writes into the record.
 */
namespace Dorvik.Workbench;

/// <summary>The bead board, the combine board, and the option window with its bank, saved sets, flex and candidates.</summary>
public sealed class BeadOptionsTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(r =>
        {
            // Both the loose beads and those on the slot pages are emptied, so the ones set below
            // are the only ones with a grade.
            foreach (var bead in r._bead.Concat(r._slot.SelectMany(page => page)))
                bead.reset();
            int[] grades = [16, 8, 5, 5, 5, 5, 5, 5, 2, 1];
            foreach (var (entry, grade) in grades.Index())
                r._bead[entry].grade = grade;
            int[] codes =
            [
                30_000_300,
                10_000_044,
                70_000_021,
                90_006_300,
                40_000_258,
                20_000_080,
                50_000_150,
                80_000_048,
            ];
            codes.CopyTo(r._bead[0].jerun, 0);
            // The same eight codes go to entry 0 at places 0 to 7 and to entry 1 at places 8 to
            // 15.
            codes.CopyTo(r._bead[1].jerun, 8);
            r._slot[0][0].grade = 9;
            r._slot[0][0].jerun[0] = 30_000_300;
            (r._bank[0], r._bank[1], r._bank[2]) = (0, 0, 0);
            (r._Cube, r._My_Bitcoin, r.m_Bag_Grade[9]) = (500, 50_000, 1);
            // The eight codes and sixteen zeros, each followed by a comma, the last one too:
            // twenty-four numbers, starting "30000300,10000044," and ending "0,0,".
            r.TotalBank[2] = string.Concat(codes.Concat(new int[16]).Select(code => $"{code},"));
        });

    private Online_Dungeon_Manager Odm => Game.Scene<Online_Dungeon_Manager>();

    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
        Game.Tap("입장").Wait(1);
        Game.Tap("Btn_Inven").Tap("inven0");
        Screen("board");

        Game.Tap("btn_Combi").Tap("Btn_Combi_Sel_Grade4");
        Screen("combine");
        Game.Tap("close_btn");

        Game.Tap("inven0").Tap("btn_Jerun").Wait(0.5);
        Screen("options");

        Game.Network.Next(BeadOptionRequests.GoJerun, Fault.Answer("30000300#10000044#70000021"));
        Game.Tap("Btn_Jerun2").Tap("옵션뽑기").Wait(0.3);
        Screen("rolled");
        Game.Wait(1);

        Game.Tap("Btn_Total_Option_Save");
        Screen("saved sets");
        Game.Tap("Btn_Change_Total_Option2").Wait(1.2);
        Screen("saved set swapped");
        Game.Back();

        Game.Tap("Btn_Option_Flex");
        Screen("flex");
        Game.Tap("help_btn");
        Screen("flex help");
        Game.Tap("Btn_Flex_Help_Close").Tap("Btn_Option_Flex_Sel3");
        // The reply is built by FlexReply from the run's own settings, and has to be queued before
        // the run is started below.
        Game.Network.Next(
            BeadOptionRequests.FlexOption,
            Fault.Answer(BeadOptionRequests.FlexReply(Game.Run.Settings, 30_000_400, 10_000_021, 90_002_400, 37))
        );
        Game.Tap("Btn_Auto_Try1").Tap("진행").Wait(1);
        Screen("flex result");
        Game.Tap("Flex_Result_Ok").Back();

        Game.Tap("Btn_Jerun11_0").Tap("옵션뽑기").Wait(0.5);
        Screen("candidates opening");
        Game.Wait(2.5).Tap("Candidate4");
        Screen("candidates");
        Game.Tap("Btn_GoJerun11_Excute").Wait(1);
        Odm.Btn_Jerun_Popup_Close();
    }
}
