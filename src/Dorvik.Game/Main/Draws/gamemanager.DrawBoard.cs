/*
 * Fills the draw menu from the player's state. SetUpDraws registers ShowDrawBoard with the menu,
 * and that method sets the prices, locks, grades and the offer banner on the stalls. Artifact and
 * Treasure get no grade here, so their stalls keep the remark.
 */
namespace Dorvik.Game;

// Binds the draw menu to the player's state.
public sealed partial class gamemanager
{
    private const int FirstSpecialPackStage = 41;

    public DrawBoard DrawBoard => field ??= Layers.Menus.Put(new DrawBoard(this));

    public void Show_gacha_TR_help_()
    {
        Run.mode = Mode.TreasureHelpPage;
        webview_on(20);
    }

    public void Show_gacha_TR_help_2()
    {
        Run.mode = Mode.TileHelpPage;
        webview_on(21);
    }

    private void SetUpDraws() => AddMenu(Mode.Draws, () => DrawBoard, ShowDrawBoard);

    private void ShowDrawBoard()
    {
        DrawBoard.StagePass_btn.Active = Run.drag == 0;
        foreach (var stall in DrawBoard.Stalls)
        {
            ShowPrice(stall.Single, DrawOffer.Of(stall.Kind, 1).Price);
            ShowPrice(stall.Eleven, DrawOffer.Of(stall.Kind, 11).Price);
            stall.Lock.Active = DrawRefusal(stall.Kind) is not null;
            // The text is set even when the lock is off; a run of the competition takes precedence
            // over the stage as the reason.
            stall.Lock.Label.Text = Run.drag > 0 ? "용림픽 불가" : $"{TreasureDrawStage}단계 클리어";
        }

        ShowGrade(DrawKind.Weapon, gacha_weapon_level, gacha_weapon_count);
        ShowGrade(DrawKind.Armor, gacha_armor_level, gacha_armor_count);
        DrawBoard[DrawKind.Tile]
            .ShowGrade(
                Sp_GO_GachaLv,
                Sp_GO_GachaExp,
                Sp_GO_GachaLv < Sp_GO_MaxLevel ? DrawGrades.TileGoal(Sp_GO_GachaLv) : null
            );

        // Matches only if the second and third entries are both 1; a shorter list does not match.
        if (special_package is [_, 1, 1, ..])
            DrawBoard.sp_pack_banner.Active = false;
        else if (ruby >= 100 && Run.drag == 0 && Run.mon_lv >= FirstSpecialPackStage)
            DrawBoard.sp_pack_banner.Active = Random.Between(1, 2) == 1;

        // The gauge's goal is one more than the grade's limit, and null at the top grade, which
        // shows as MAX.
        void ShowGrade(DrawKind kind, int grade, int count) =>
            DrawBoard[kind].ShowGrade(grade, count, grade < DrawGrades.Top ? DrawGrades.Limit(grade) + 1 : null);
    }
}
