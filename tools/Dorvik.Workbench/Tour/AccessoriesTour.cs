/*
 * Two tours open the girlfriend's board by its button and take named screens of its pop-ups. Each
 * tap works on whatever the tap before left open, so pop-ups are closed with Back or 확인 before the
 * next one.
 */
namespace Dorvik.Workbench;

/// <summary>The girlfriend's board and its pop-ups.</summary>
public sealed class AccessoriesTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("친구").Tap("preset (1)").Tap("save_btn").Wait(5).Tap("preset (1)");
        Screen("board");
        Game.Tap("acc (2)/판매");
        Screen("sale");
        Game.Back().Tap("preset (5)");
        Screen("preset");
        Game.Back().Tap("11회 뽑기").WaitFor("확인");
        Screen("draw");
        Game.Tap("확인").Tap("acc_board/help_btn");
        Screen("help");
    }
}

/// <summary>The rarest accessories, with the largest numbers.</summary>
public sealed class AccessoriesLateTour : Tour
{
    /// <summary>
    /// Sets eight- and nine-digit amounts, so the board is drawn with texts near their widest.
    /// </summary>
    protected override SamplePlayer Player =>
        Players.Late.Edit(r =>
        {
            (r._My_Dalgona, r._My_Bitcoin, r.m_Acc_Level[24]) = (98_765_432, 12_345_678, 54_321);
            r.AddAccessories(26, 123_456_789);
        });

    protected override void Walk()
    {
        Game.Tap("친구").Tap("acc (26)/acc_str_btn_gold").Tap("next_girl_btn");
        Screen("board");
        Game.Tap("55회 뽑기").WaitFor("확인");
        Screen("draw");
    }
}
