/*
 * Starts the master of a family in the family scene and goes through the relics, the ddakji and
 * the two shops. Both the relic confirmation and the donation box are left with Back, so neither
 * is carried through.
 */
namespace Dorvik.Workbench;

/// <summary>The family's shop, relics and ddakji, as the master of a practice family sees them.</summary>
public sealed class GuildTreasuryTour : Tour
{
    protected override SamplePlayer? Player =>
        Players
            .Mid.Edit(r => (r.ddak_pcs_r[9], r.ddak_pcs_b[9], r.ddak_pcs_s[3]) = (1_200, 340, 56))
            .OnServer(account => account.JoinFamily(3, grade: 1));

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("GuildScene", player);

    protected override void Walk()
    {
        Game.Wait(2);
        Game.Tap("b_Main_Btn3").Wait(0.5);
        Screen("relics");
        Game.Tap("Btn_CheckBox10");
        Game.Tap("Btn_Art_Upgrade_Btn1");
        Screen("relic-confirm");
        Game.Back();
        Game.Tap("b_Main_Btn4").Wait(6);
        Screen("ddakji");
        Game.Tap("Btn_DDAK_Send_Popup");
        Screen("donation");
        Game.Back();
        Game.Tap("b_Bottom3").Wait(0.5);
        Screen("ruby-shop");
        Game.Tap("비뜨 상점");
        Screen("bit-shop");
    }
}
