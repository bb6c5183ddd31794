/*
 * Prepares a player with jars, currency and mailed gifts, then claims honey and visits the bait
 * shop, the jar exchange and the gift box in turn. Each panel is closed before the next is opened.
 * The gift box comes last and meets one failed connection, from which the walk restarts and takes
 * the gifts.
 */
namespace Dorvik.Workbench;

/// <summary>
/// The honey shops: a claim's reward board, the bait shop with its packs and their confirmation, bait by the thousand,
/// the jar exchange and its help, the gift box and its failed connection.
/// </summary>
public sealed class HoneyShopTour : Tour
{
    protected override SamplePlayer? Player =>
        Players
            .Mid.Edit(record =>
            {
                (record.ruby, record._My_Bitcoin, record.m_Pet_Free_DDuk) = (250_000, 700_000, 40);
                (record.m_Honey_Count[1], record.m_Honey_Grade[1]) = (3, 2);
                (record.m_Honey_Count[17], record.m_Honey_Grade[17]) = (800, 1);
                (record.m_Honey_Count[18], record.m_Honey_Grade[18]) = (20, 1);
                // Replaces the whole array with eleven zeros, so nothing from the sample player's
                // own record is carried into the walk.
                record.m_Honey_Hero = new int[11];
            })
            .OnDevice(stored =>
            {
                stored.Set("Get_Hero_Pet_Max_Count", 3);
                stored.Set("Honey_Fever", "40000");
            })
            .OnServer(account =>
            {
                // Three gifts, so that one can be taken by itself and others remain for taking all
                // at once.
                account.Mail(Goods.Jar[18], 2, "교환 이벤트");
                account.Mail(Goods.Bait, 3000, "출석 보상");
                account.Mail(Goods.Cube, 5);
            });

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("HoneyScene", player);

    protected override void Walk()
    {
        Game.WaitFor("영웅 슬롯").Wait(1.5);
        Game.Tap("jar (1)/equip_btn").Wait(1);
        // The jar has to be at work before the clock jumps, so that the 90 minutes count towards
        // the claim without being waited for.
        Game.Clock.Advance(TimeSpan.FromMinutes(90));
        Game.Tap("get_btn").WaitFor("꿀단지 득템").Wait(2);
        Screen("reward");
        Game.Tap("honey_get_panel/ok_btn").Wait(1);

        Game.Tap("dduk_shop_btn").Wait(1);
        Screen("bait-shop");
        Game.Tap("dduk_units_btn").Wait(0.5);
        // Sets the slider directly, as the walk needs an exact amount. The purchase is then
        // cancelled, and only the pack below is bought.
        Game.Find<AmountSlider>("Ex_Slider").Value = 37;
        Screen("bait-units");
        Game.Tap("dduk_BuyPanel/cancel_btn").Tap("pack (1)/buy_btn").Wait(0.5);
        Screen("pack-confirm");
        Game.Tap("dduckBuypanel/ok_btn").Wait(2);
        Screen("pack-bought");
        Game.Tap("pack (3)/buy_btn").Wait(0.5);
        Screen("pack-store");
        Game.Tap("store/cancel_btn").Tap("dduk_buy_panel/close_btn").Wait(0.5);

        Game.Tap("exchange_btn").Tap("stuff (1)").Tap("amount (1)").Tap("gop (2)").Wait(3.5);
        Screen("exchange");
        Game.Tap("Ex_Panel/ok_btn").Wait(0.5);
        Screen("exchange-confirm");
        Game.Tap("BuyPanel/cancel_btn").Tap("Ex_Panel/help_btn").Wait(0.5);
        Screen("exchange-help");
        Game.Tap("Ex_Help/close_btn").Tap("Ex_Panel/close_btn").Wait(0.5);

        Game.Tap("gift_btn").Wait(1);
        Screen("gift-box");
        Game.Tap("mail (1)/받기").Wait(2);
        // Queued just before the tap, so the failure meets the request to take everything and not
        // the single gift above.
        Game.Network.Next(HoneyBoxRequests.TotalGetItem, Fault.NoConnection);
        Game.Tap("take_all_btn").Wait(1.5);
        Screen("connection");
        Game.Tap("restart_btn").Wait(3);
        // Repeats the request after the restart, now with no failure queued.
        Game.Tap("take_all_btn").Wait(2);
        Screen("gift-box-taken");
    }
}
