namespace Dorvik.Game;

/// <summary>
/// The star scene: twelve slots in three rows of four, one row each for 바르크타, 발발타 and 비디오타, that the player
/// raises with stardust and engraves; the property panel with the scene's currencies and the stardust drop. Its
/// features each add their part of this class. All its messages stay the long while.
/// </summary>
[SceneName(SceneName)]
public sealed partial class Star_Manager : SideScene
{
    public const string SceneName = "Star";

    public const string Closed = "별의개방 점검중 입니다.";

    public Star_Manager(GameRun run)
        : base(run, SideFrame.Star) =>
        Layers.Board.Add(
            new Button("나가기", Tone.Plain, Go_Main).Named("Btn_Exit").Floating(Engine.Anchor.TopRight, 30, 20)
        );

    public long _Cube { get; set; }
    public long _Stardust { get; set; }

    /// <summary>Stardust spent on levels since the last save that the server took.</summary>
    public long Use_Stardust { get; set; }

    public long _Dia { get; set; }
    public long _BitCoin { get; set; }
    public long _Dalgona { get; set; }

    /// <summary>The stardust packs bought, each of which doubles the dungeon's stardust drop.</summary>
    public int Buy_Package { get; set; }

    /// <summary>1 for each of the three packs that has been bought.</summary>
    public int[] Package { get; } = new int[StarDataReply.Packs];

    public Starburst[] MyStarburst { get; } = Starburst.NewSlots();

    private Routine? Get_Star_Data;

    protected override void OnStart() => Get_MyData();

    public void Get_MyData() => Restart(ref Get_Star_Data, GetMyData);

    private async Routine GetMyData()
    {
        loading(1);
        var reply = await Server.Send(StarRequests.GetMyData);
        loading(2);
        if (reply.Failed)
        {
            alarm_msg_long(RequestFailed);
            return;
        }
        if (reply.Is(Words.Sleep))
        {
            alarm_msg_long(ClosedForEarlyBackup);
            return;
        }
        if (reply.Is("CLOSE"))
        {
            alarm_msg_long(Closed);
            return;
        }
        if (reply.Is(Words.OtherLogin, Words.KeyError, ""))
        {
            OTHER_LOGIN();
            return;
        }
        // A reply of another shape leaves the scene as it started, as a lost one does.
        if (!reply.TryParse(fields => StarDataReply.Read(fields.Whole), out var data))
        {
            alarm_msg_long(RequestFailed);
            return;
        }
        Apply(data);
    }

    /// <summary>Takes in the scene's data.</summary>
    public void Apply(StarDataReply data)
    {
        foreach (var (slot, star) in MyStarburst.Index())
            star.Take(data.Slots[slot], slot);
        (_Stardust, _Dia, _Cube, _Dalgona, _BitCoin) = (
            data._Stardust,
            data._Dia,
            data._Cube,
            data._Dalgona,
            data._BitCoin
        );
        Buy_Package = data.Buy_Package;
        data.Package.CopyTo(Package, 0);
    }
}
