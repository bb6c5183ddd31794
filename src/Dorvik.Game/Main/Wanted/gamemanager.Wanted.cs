/*
 * Turns the wanted list's pages, fills its posters and starts hunts from them. The page lives in
 * cr_monster_type, and opening or turning assigns it before monster_set redraws the board. Poster
 * numbers become stages through that field, so it must match the page on show.
 */
namespace Dorvik.Game;

// The wanted list: every stage that has been reached can be hunted again.
public sealed partial class gamemanager
{
    private const int LastPage = mon_limit / StagesPerBand;

    /// <summary>The last page on which every stage drops a weapon. Later, even stages drop accessories.</summary>
    private const int LastWeaponPage = 10;

    /// <summary>A page has just been turned.</summary>
    private bool mon_change;

    public WantedBoard monster_board => field ??= Layers.Menus.Put(new WantedBoard(this));

    public void monster_category(int pages)
    {
        // Presses within 0.2 seconds of the last turn are dropped. At either end the clamp keeps
        // the page, but it is still redrawn.
        if (mon_change)
            return;
        mon_change = true;
        monster_set(cr_monster_type = Math.Clamp(cr_monster_type + pages, 1, LastPage));
        Invoke(monster_category_recover, 0.2);
    }

    /// <summary>Hunts the stage of poster 1 to 20.</summary>
    public void hunting_monster_btn(int hc) => hunting_monster(Real_Mon_Num(hc));

    public void hunting_Maxmonster_btn()
    {
        hunting_monster(Run.mon_lv);
        close_cr_panel();
    }

    /// <summary>
    /// Taking 1 off first keeps a band's last stage on its own page: 20 gives page 1, 21 gives page
    /// 2.
    /// </summary>
    private static int WantedPageOf(int stage) => (stage - 1) / StagesPerBand + 1;

    private void SetUpWantedList() =>
        AddMenu(
            Mode.Wanted,
            () => monster_board,
            refresh: () => monster_set(cr_monster_type = WantedPageOf(cr_mon_lv))
        );

    private void monster_category_recover() => mon_change = false;

    private int Real_Mon_Num(int hc) => hc + StagesPerBand * (cr_monster_type - 1);

    private void monster_set(int mt)
    {
        monster_board.category.Text = StageNames.area_names(mt);
        foreach (var (index, poster) in monster_board.Posters.Rows.Index())
        {
            var stage = Real_Mon_Num(index + 1);
            poster.Show(stage, mt, DropLine(stage), isReached: stage <= Run.mon_lv);
        }

        MarkHuntedStage();
        // Scrolls to the hunted stage's zero-based place, so stage 47 on page 3 gives 47 - 41 = 6;
        // other pages start at the top.
        monster_board.Posters.ScrollTo(mt == WantedPageOf(cr_mon_lv) ? cr_mon_lv - Real_Mon_Num(1) : 0);
    }

    /// <summary>
    /// Stage 200 is on page 10 and drops a weapon; after it, 201 takes the weapon200 lookup and 202
    /// the accessory label. The rate is in hundredths of a percent: 150 reads 1.50%.
    /// </summary>
    private static string DropLine(int stage)
    {
        var (label, item) =
            WantedPageOf(stage) <= LastWeaponPage ? ("파밍확률 ", BalanceManager.weapon_drop_num(stage))
            : stage % 2 == 0 ? ("악세파밍 ", BalanceManager.weapon_drop_num(stage))
            : ("무기파밍 ", BalanceManager.weapon_drop_num200(stage));
        return $"{label}{item_grade(item)}: {weapon_drop_per(stage) / 100m:N2}%";
    }

    private void MarkHuntedStage()
    {
        // Checked before monster_board is read, since the first read builds the board.
        if (!IsOpen(Mode.Wanted))
            return;
        foreach (var (index, poster) in monster_board.Posters.Rows.Index())
            poster.ShowHunted(Real_Mon_Num(index + 1) == cr_mon_lv);
    }
}
