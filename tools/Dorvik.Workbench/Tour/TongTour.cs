namespace Dorvik.Workbench;

/// <summary>
/// The knife barrel: the barrel at rest with its prices, a chosen hole, a knife in after a success, the reward panel,
/// a failure, the reset window and the shop; then the collection: its first page with an entry to register and two
/// registered, the page after a registration, and the last page of another stat type.
/// </summary>
public sealed class TongTour : Tour
{
    protected override SamplePlayer? Player =>
        Players
            .Mid.Edit(r =>
            {
                (r._Cube, r.TongReset) = (100_000, 2);
                r.Collections[0][1] = r.Collections[0][4] = r.Collections[1][100] = true;
            })
            .OnServer(account =>
            {
                var cards = account.State<TongBook>().Cards;
                for (var kind = 0; kind < cards.Length; kind++)
                    cards[kind] = 30 + 35 * (kind % 3);
                cards[0] = 120;
            });

    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("Tong", player);

    protected override void Walk()
    {
        Game.Wait(1.5);
        Screen("barrel");
        Game.Tap("PlayBtn2").Wait(0.5).Tap("KnifeTouch3").Wait(0.3);
        Screen("chosen hole");
        Game.Network.Next(TongRequests.SetPush, Fault.Answer(TongRequests.Success));
        Game.Edit(call => Succeed(call));
        Game.Tap("KnifeTouch3").Wait(1);
        Screen("success");
        Game.Tap("Get_Btn").Wait(0.5);
        Screen("reward");
        Game.Tap("reward_ok").Wait(1);
        Game.Tap("PlayBtn1").Wait(0.5);
        Game.Network.Next(TongRequests.SetPush, Fault.Answer(TongRequests.Fail));
        Game.Tap("KnifeTouch7").Tap("KnifeTouch7").Wait(1.1);
        Screen("failure");
        Game.Tap("ReStart_Btn").Wait(1).Tap("TotalCountInit_Btn").Wait(0.3);
        Screen("reset window");
        Game.Tap("cancel_btn").Tap("Shop_Btn").Wait(0.3);
        Screen("shop");
        Game.Tap("Shop/close_btn").Tap("Collection_Btn").Wait(0.5);
        Screen("collection");
        Game.Tap(RowOf(1) + "/RegistrtBtn").Wait(0.5);
        Screen("collection registered");
        Game.Scene<TongManager>().Collect.CollectionItem_Content.ScrollToEnd();
        Game.Wait(4.5);
        Screen("collection registered rows");
        Game.Tap("StatTypeBtn2").Tap("PageBtn3").Wait(0.3);
        Screen("collection last page");
    }

    /// <summary>The row that shows an entry of the tab shown, counted from 1.</summary>
    private string RowOf(int entry) =>
        Game.Scene<TongManager>().Collect.CollectionItem.First(row => row.CollectIndex == entry).Name!;

    /// <summary>Books the success that the tour's answer tells, so that the reward pays.</summary>
    private static void Succeed(Call call)
    {
        if (call.State<TongBook>().Play is { } play)
            play.Successes++;
    }
}
