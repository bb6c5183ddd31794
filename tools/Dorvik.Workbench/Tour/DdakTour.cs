namespace Dorvik.Workbench;

/// <summary>The ddakji world: its lobby, the battery saver with its black screen, and the way home.</summary>
public sealed class DdakTour : Tour
{
    protected override SamplePlayer? Player =>
        Players.Mid.Edit(record =>
        {
            (record.boat_hp, record.m_Pet_Free_DDuk) = (12_345_678, 1500);
            (record.ddak_pcs_r[1], record.ddak_pcs_r[9], record.ddak_pcs_b[3], record.ddak_pcs_s[4]) = (
                3000,
                2,
                250,
                1
            );
        });

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("ddak", player);

    protected override void Walk()
    {
        Game.Wait(2);
        Screen("lobby");
        Game.Tap("battery_btn").Wait(1);
        Screen("battery-saver");
        Game.Tap("black_on_btn").Wait(1);
        Screen("black-screen");
        Game.Tap("black_off_btn").Tap("battery_off_btn").Tap("exit_btn", pause: 0.3);
        Screen("moon");
    }
}
