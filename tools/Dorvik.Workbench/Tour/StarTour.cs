using Dorvik.Balance;

namespace Dorvik.Workbench;

/// <summary>
/// The star scene: the twelve slots with their locks and the chosen slot's info, the upgrade window before and after
/// the three ways, a slot whose first engravings are uncovered, the lock's message, the help and the star-pass question.
/// </summary>
public sealed class StarTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(r =>
        {
            (r._Stardust, r._Cube, r.Star_Pack) = (2_000_000, 45_000, 1);
            r.Stars[0].Level = StarBalance.MaxLevel;
            (r.Stars[1].Level, r.Stars[1].Awake_Att[0], r.Stars[1].Awake_Att[1]) = (23_456, 37, 1_250);
        });

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("Star", player);

    protected override void Walk()
    {
        Game.Wait(1.5);
        Screen("board");
        Game.Tap("Jari2").Wait(0.3);
        Screen("engraved slot");
        Game.Tap("Jari3/Lock").Wait(0.3);
        Screen("lock");
        Game.Wait(4.5);
        Game.Tap("Jari21").Tap("Set_UpgradeWindow").Wait(0.3);
        Screen("upgrade");
        Game.Tap("Star_Upgrade2").Wait(0.3);
        Screen("a hundred levels");
        Game.Tap("Star_Upgrade3").Wait(0.3);
        Screen("as many as paid");
        Game.Tap("close_btn").Wait(1);
        Screen("saved");
        Game.Tap("help_btn").Wait(0.3);
        Screen("help");
        Game.Tap("ok_btn").Tap("StarPass_BuyWindow").Wait(0.3);
        Screen("star pass");
    }
}
