/*
 * Visits the stone tablets through the bead dungeon, with a mid player edited beforehand to have
 * the stock, tablet levels and option rows that the screens show. The walk opens each window in
 * turn and goes back before the next. The long waits in the option window give its rows time to be
 * rewritten.
 */
namespace Dorvik.Workbench;

/// <summary>The stone tablets: the board, the level-up with its question, the awakening, the option window, its presets, the quick draws and their result.</summary>
public sealed class TabletsTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(r =>
        {
            (r.Pattern_Pcs, r._Cube, r._My_Bitcoin) = (500_000, 2_000_000, 5_000_000);
            // Three tablets at different levels, for the walk opens the level-up from Pattern_1
            // and the awakening from Pattern_3.
            r.Pattern_Level[1] = 57;
            (r.Pattern_Level[2], r.Pattern_Awake_Level[2]) = (300, 2);
            (r.Pattern_Level[3], r.Pattern_Awake_Level[3]) = (100, 0);
            // Fills all 18 rows of the selected slot's first preset. Row 10, for example, gets
            // option 10 % 9 + 1 = 2 with the value at 10 % 6 = 4, which is 150.
            for (var row = 0; row < 18; row++)
                (r.PatternOption[r._SelSlot][0].Option_Num[row], r.PatternOption[r._SelSlot][0].Option_[row]) = (
                    row % 9 + 1,
                    new[] { 1, 2, 5, 25, 150, 1 }[row % 6]
                );
        });

    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
        Game.Tap("입장").Wait(1).Tap("Btn_Pattern").Tap("Pattern_2");
        Screen("board");

        Game.Tap("Pattern_1").Tap("Btn_LevelUp_Popup").Wait(0.5);
        Screen("level-up");
        Game.Tap("Up_3").Wait(0.5);
        Screen("question");
        Game.Back().Wait(0.5).Back().Wait(0.5).Tap("Pattern_3").Tap("Btn_Awake_Popup").Wait(0.5);
        Screen("awakening");

        Game.Back().Tap("help_btn").Wait(0.5);
        Screen("help");
        Game.Back().Tap("Btn_Option_Window").Wait(0.5).Tap("Btn_OptionSetting").Tap("LockSetting2").Wait(7);
        Screen("options");
        // The rows are rewritten one by one.
        Game.Tap("Btn_OptionSetting").Tap("LockSetting11").Wait(7).Tap("Btn_Gacha_1", pause: 0.12);
        // Taken only 0.12 seconds after the draw was tapped, to catch it under way; the wait after
        // it lets the draw finish.
        Screen("drawing");
        Game.Wait(2);
        Game.Tap("Btn_OptionSetting").Wait(0.5);
        Screen("presets");
        Game.Tap("OptionSetting_Panel/close_btn")
            .Tap("Btn_Fast")
            .Tap("LockSetting11")
            .Tap("Kind2")
            .Tap("Rank2_2")
            .Wait(7);
        Screen("quick");
        Game.Tap("Btn_Gacha_500").Wait(7);
        Screen("result");
    }
}
