using Dorvik.Balance;

namespace Dorvik.Game;

/// <summary>
/// The knife barrel: the player pays cubes for a play of 1, 10 or 30 plays and pushes knives into the barrel's holes,
/// one at a time, while the server decides each push. Every success raises the play's collection cards, a failure
/// throws the hero out and ends the play. Its features each add their part of this class.
/// </summary>
[SceneName(SceneName)]
public sealed partial class TongManager : SideScene
{
    public const string SceneName = "Tong";

    public const string SleepText = "오후 11시55분 ~ 0시5분 까지는 서버 초기화 작업으로 이용이 불가능합니다.";
    public const string Sleep2Text = "새벽 5시50분~6시20분까지는 서버 백업 작업으로 이용이 불가능합니다.";

    /// <summary>The effect sounds, by <see cref="GameAudio"/>.</summary>
    public static readonly string[] audioClips = ["tong/fail", "tong/fail_star", "tong/knife_push", "tong/set_tong"];

    public TongManager(GameRun run)
        : base(run, SideFrame.KnifeBarrel)
    {
        Board = Layers.Board.Add(new TongBoard(this));
    }

    /// <summary>The barrel has no back key: it is left only by its own button, a failed request or the farewell.</summary>
    protected override void OnBack() { }

    public TongBoard Board { get; }

    /// <summary>The collection cards held, by kind.</summary>
    public VEK_CollectionCard My_Card { get; } = new();

    /// <summary>The scene's copy of the collection's marks, which the data load fills.</summary>
    public VEK_Collection Collection { get; } = new();

    public BigInt MyCube { get; set; }

    /// <summary>The price of the three start buttons: 1, 10 and 30 plays.</summary>
    public BigInt[] PlayNeedCube { get; } = new BigInt[3];

    public int My_Reset { get; set; }

    /// <summary>The plays counted since the last reset, as the server counts them.</summary>
    public int TotalCount { get; set; }

    private Routine? DataLoad_Coroutine;

    protected override void OnStart() => firstPlay();

    /// <summary>Loads the scene's data anew, stopping a load that runs.</summary>
    public void PlayerDataLoad() => Restart(ref DataLoad_Coroutine, GetTongData);

    private async Routine GetTongData()
    {
        var reply = await Server.Send(TongRequests.GetTongData);
        if (Refused(reply, hidesSpinner: false))
            return;
        if (!reply.TryParse(fields => TongDataReply.Read(fields.Whole), out var data))
            return;

        TotalCount = data.TotalCount;
        for (var kind = 0; kind < TongDataReply.Kinds; kind++)
            My_Card.SetCard(kind, data.Cards[kind]);
        MyCube = data.Cube;
        Mark(data.Marks);
        My_Reset = data.Resets;
        ShowProperty();
        ShowTotalCount();
        StartBtnShow();
    }

    /// <summary>Sets the collection's marks that a reply carries; one that it leaves out never clears one that is set.</summary>
    private void Mark(bool[][] marks)
    {
        foreach (var (stat, listed) in Collection.Stats.Zip(marks))
            for (var entry = 0; entry < Math.Min(listed.Length, stat.Coll.Length); entry++)
                stat.Coll[entry] |= listed[entry];
    }

    /// <summary>
    /// What every request of the barrel answers alike: a lost reply leaves for the main scene, the maintenance windows
    /// say so and leave, another login or a refused key ends the game, and an empty reply changes nothing but the
    /// spinner, which it takes down. True when the reply was one of them.
    /// </summary>
    private bool Refused(Reply reply, bool hidesSpinner = true)
    {
        if (reply.Failed)
        {
            ServerLoad_Fail();
            return true;
        }
        foreach (var (word, text) in new[] { (Words.Sleep, SleepText), (Words.Sleep2, Sleep2Text) })
        {
            if (!reply.Is(word))
                continue;
            loading(2);
            alarm_msg_long(text);
            Invoke(ServerLoad_Fail2, 2);
            return true;
        }
        if (reply.Is(Words.NotCode, Words.OtherLogin, Words.KeyError))
        {
            OTHER_LOGIN();
            return true;
        }
        if (hidesSpinner)
            loading(2);
        return reply.Is("");
    }

    /// <summary>Sends a request with the spinner up; null when the common answers took it.</summary>
    private async Routine<Reply?> Send(Request request)
    {
        loading(1);
        var reply = await Server.Send(request);
        return Refused(reply) ? null : reply;
    }

    public void ShowProperty()
    {
        Board.MyCubeAmount_Text.Text = GameUtil.num_show(MyCube);
        Board.My_ResetText.Text = GameUtil.num_show(My_Reset);
    }

    public void ShowTotalCount() => Board.TotalCountText.Text = "현재 누적 횟수 : " + TotalCount + "회";

    /// <summary>The three prices by the play count; a button is lit when its price is below the cubes held.</summary>
    public void StartBtnShow()
    {
        for (var i = 0; i < PlayNeedCube.Length; i++)
        {
            PlayNeedCube[i] = NeedAmount(TotalCount, TongBalance.Plays[i]);
            var button = Board.PlayBtn[i];
            button.Price.Text = GameUtil.num_show(PlayNeedCube[i]) + "개";
            button.Shade = PlayNeedCube[i] < MyCube ? PlayLit : Grey;
        }
    }

    public static BigInt NeedAmount(int TotalPlayCount, int Multi) => TongBalance.NeedAmount(TotalPlayCount, Multi);

    public void PlayEffSound(GameAudio Clip) => effect.Play(audioClips[(int)Clip]);
}

/// <summary>The outcome of the last push of a play.</summary>
public enum TongGameState
{
    None,
    Success,
    Fail,
}

/// <summary>The barrel's effect sounds.</summary>
public enum GameAudio
{
    Fail,
    FailStar,
    KnifePush,
    SetTong,
    Max,
}
