namespace Dorvik.Workbench;

/// <summary>The honey jar board: jars of several kinds and tiers, two at work, the sale panel and the button lock.</summary>
public sealed class HoneyJarsTour : Tour
{
    protected override SamplePlayer? Player =>
        Players
            .Mid.Edit(record =>
            {
                record.Dog_Honey = 2_500_000;
                foreach (var (kind, count, grade) in Jars)
                    (record.m_Honey_Count[kind], record.m_Honey_Grade[kind]) = (count, grade);
                record.m_Honey_Level[15] = 1000;
                record.m_Honey_Level[5] = 9;
            })
            .OnDevice(stored =>
            {
                stored.Set("Get_Hero_Pet_Max_Count", 4);
                stored.Set("Honey_Fever", "3000000000");
            });

    /// <summary>Kind, count and grade: a plain gold jar, bait, a ticket jar at its top, deep shrimp and piece sources.</summary>
    private static readonly (int Kind, long Count, int Grade)[] Jars =
    [
        (1, 12, 3),
        (2, 4, 1),
        (5, 30, 1),
        (7, 2, 1),
        (15, 120, 200),
        (19, 60, 2),
        (20, 3, 1),
    ];

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("HoneyScene", player);

    protected override void Walk()
    {
        Game.WaitFor("영웅 슬롯").Wait(1.5);
        Game.Tap("jar (1)/equip_btn").Tap("jar (2)/equip_btn").Wait(2);
        Screen("board");
        Game.Hold("jar (1)/enchant_btn_jar", seconds: 0.8).Tap("jar (1)/str_btn_honey").Wait(2);
        Screen("merged");
        Game.Tap("jar (15)/equip_btn").Wait(2);
        Screen("deep-rows");
        Game.Tap("jar (1)/sell_btn").Wait(0.5);
        Screen("sale");
        Game.Tap("ok_btn").Wait(2);
        Game.Tap("sell_jar_panel/close_btn").Tap("lock_btn").Wait(2);
        Screen("locked");
    }
}
