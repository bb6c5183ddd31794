namespace Dorvik.Workbench;

/// <summary>The pet hunt: its card on the pet board, the bait shop, the gate, the fight and the result.</summary>
public sealed class HuntTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("펫").Tap("dduk_right_btn");
        Screen("card");
        Game.Tap("무료 떡밥").Wait(4.5);
        Screen("free-bait");
        Game.Tap("떡밥 상점");
        Screen("bait-shop");
        Game.Tap("1000개 단위 구매");
        Screen("bait-units");
        Game.Back().Tap("사냥하기").Wait(1.2);
        Screen("gate");
        Game.Wait(3);
        Screen("fight");
        Game.WaitFor("사냥 결과");
        Screen("result");
        Game.Tap("auto_restart_btn").Wait(1);
        Screen("restart");
        Game.Wait(4).Tap("hunt_saver_btn").Wait(10);
        Screen("saver");
    }
}
