namespace Dorvik.Workbench;

/// <summary>
/// What the bead dungeon's load and saves tell the player: a full floor, what an extraction paid, and a leave that the
/// store had no room for.
/// </summary>
public sealed class BeadLoadTour : Tour
{
    protected override void Walk()
    {
        Game.Tap("던전").Tap("구슬던전").WaitFor("입장");
        Game.Network.Next(BeadRequests.GetMyData, Fault.Answer(BeadRequests.Full));
        Game.Tap("입장", pause: 0.3);
        Screen("full");

        Game.Wait(2).Tap("입장").Wait(1);
        Game.Network.Next(BeadRequests.SaveMyData, Fault.Answer("120#3#5"));
        Game.Scene<Online_Dungeon_Manager>().SaveServer(BeadSaveCategory.Extraction);
        Game.Wait(0.3);
        Screen("extraction");

        // A leave whose save finds the store's disk full keeps the player in the field, and says why.
        Game.Wait(3);
        Game.Network.Next(BeadRequests.SaveMyData, Fault.Answer(Words.DiskFull));
        Game.Tap("나가기").Tap("확인").Wait(1);
        Screen("leave-disk-full");
    }
}
