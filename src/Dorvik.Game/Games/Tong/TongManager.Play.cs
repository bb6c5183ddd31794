using Dorvik.Balance;

namespace Dorvik.Game;

// A play: the start buttons, the holes and their knives, the server's pushes, and how a success or a failure shows.
public sealed partial class TongManager
{
    public const string LackCube = "보유한 큐브가 부족합니다.";
    public const string PressRestart = "한 번 더! 버튼을 눌러주세요.";
    public const string NotOver = "아직 게임이 종료되지 않았습니다.";
    public const string PressStart = "시작 버튼을 눌러주세요.";
    public const string TakeReward = "보상을 받아 주세요.";
    public const string InPlay = "현재 게임이 진행 중 입니다.";
    public const string CountChanged = "이용 횟수가 초기화 되어 이용 정보가 변경 되었습니다.";

    public static readonly Color PlayLit = Color.Bytes(19, 145, 195),
        Grey = Color.Bytes(44, 44, 44),
        RewardIdle = Color.Bytes(118, 101, 66),
        RewardLit = Color.Bytes(255, 199, 85),
        RestartIdle = Color.Bytes(120, 70, 70),
        RestartLit = Color.Bytes(243, 86, 86),
        MainIdle = Color.Bytes(255, 255, 255),
        MainDim = Color.Bytes(94, 94, 94),
        CollectionIdle = Color.Bytes(196, 157, 209),
        CollectionDim = Color.Bytes(94, 72, 101);

    public TongGameState GameState { get; private set; }

    /// <summary>The successes of the play, 0 to 9.</summary>
    public int PlayCount { get; private set; }

    /// <summary>A play has been started, from the start button's press on.</summary>
    public bool IsPlay { get; private set; }

    /// <summary>A push has been sent and no success shown since: the reward can't be taken.</summary>
    public bool Is_KnifePlay { get; private set; }

    /// <summary>The holes pushed in this play, in order.</summary>
    public List<int> TongTouchNum { get; } = [];

    /// <summary>The hole that the first tap chose; −1 for none.</summary>
    public int CurTouchNumber { get; private set; } = -1;

    /// <summary>The cards that the play has gathered, its multiplier included.</summary>
    public long GetRewardAmount { get; private set; }

    /// <summary>1, 10 or 30: the plays of the running play.</summary>
    public int Reward_Multiplication { get; private set; } = 1;

    private Routine? SetPlay_Coroutine,
        SetPush_Coroutine;

    private TongHole[] KnifeTouch => Board.KnifeTouch;

    /// <summary>The barrel as the scene opens: the hero sits in it, and the data loads.</summary>
    public void firstPlay()
    {
        PlayerDataLoad();
        ResetBarrel();
        Board.Dor.Position = Vector2.Zero;
    }

    /// <summary>A new barrel: the hero drops in from above in a puff of smoke. Its callers load the data.</summary>
    public void PlayInit()
    {
        ResetBarrel();
        var dor = Board.Dor;
        dor.Position = new Vector2(0, 800);
        dor.MoveYTo(0, 0.15);
        Invoke(ActiveSmoke, 0.1);
    }

    public void TongGameInit()
    {
        PlayInit();
        PlayerDataLoad();
    }

    private void ResetBarrel()
    {
        var dor = Board.Dor;
        dor.KillTweens();
        (GameState, PlayCount, GetRewardAmount) = (TongGameState.None, 0, 0);
        TongTouchNum.Clear();
        (dor.Angle, dor.Scale) = (0, Vector2.One);
        foreach (var hole in KnifeTouch)
        {
            hole.Interactable = false;
            ShowIndicator(hole, false);
            hole.Knife.Active = false;
        }
        (IsPlay, Is_KnifePlay, CurTouchNumber) = (false, false, -1);
        Board.PlayRewardAmountText.Text = "현재 누적 카드\n" + 0 + "개";
        Board.PlayNextRewardAmountText.Text = "";
        Board.Get_Btn.Shade = RewardIdle;
        Board.ReStart_Btn.Shade = RestartIdle;
        Board.GoMain_Btn.Shade = MainIdle;
        Board.Collection_Btn.Shade = CollectionIdle;
    }

    /// <summary>A start button: 0 for one play, 1 for ten, 2 for thirty.</summary>
    public void GamePlayBtn(int num)
    {
        if (num is < 0 or > 2)
            return;
        if (MyCube < PlayNeedCube[num])
        {
            alarm_msg_long(LackCube);
            return;
        }
        if (IsPlay)
        {
            if (GameState == TongGameState.Fail)
                alarm_msg_long(PressRestart);
            else if (GameState == TongGameState.Success)
                alarm_msg_long(NotOver);
            return;
        }
        Reward_Multiplication = TongBalance.Plays[num];
        IsPlay = true;
        Set_Play(num);
    }

    public void Set_Play(int num) => Restart(ref SetPlay_Coroutine, () => SetPlay(num));

    private async Routine SetPlay(int num)
    {
        if (await Send(TongRequests.SetPlay.With(num)) is not { } reply)
            return;
        if (reply.Is(TongRequests.Lack))
        {
            alarm_msg_long(LackCube);
            IsPlay = false;
            return;
        }
        var fields = reply.Text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        if (fields is not [Words.Ok, var counted, ..] || !int.TryParse(counted, out var count))
        {
            // Nothing was opened that the holes could push into.
            IsPlay = false;
            return;
        }

        foreach (var hole in KnifeTouch)
            hole.Interactable = true;
        MyCube -= PlayNeedCube[num];
        ShowProperty();
        ShowNextReward();
        Board.GoMain_Btn.Shade = MainDim;
        Board.Collection_Btn.Shade = CollectionDim;
        if (count != TotalCount + TongBalance.Plays[num])
            alarm_msg_long(CountChanged);
        TotalCount = count;
        ShowTotalCount();
        StartBtnShow();
        // The new prices show, but no start button looks pressable while the play runs.
        foreach (var button in Board.PlayBtn)
            button.Shade = Grey;
    }

    /// <summary>What the next success adds, by the successes so far; nothing once the ladder is climbed.</summary>
    private void ShowNextReward()
    {
        var next = TongBalance.NextRewardAmount[PlayCount];
        Board.PlayNextRewardAmountText.Text =
            next == 0 ? "" : "(성공 시 +" + (long)next * Reward_Multiplication + "장)";
    }

    /// <summary>A hole: the first tap chooses it, the second pushes a knife in.</summary>
    public void HoleTouch(int num)
    {
        if (!IsPlay)
        {
            alarm_msg_long(PressStart);
            return;
        }
        if (num == CurTouchNumber)
        {
            Set_PushKnife(num);
            return;
        }
        foreach (var hole in KnifeTouch)
            ShowIndicator(hole, false);
        ShowIndicator(KnifeTouch[num], true);
        CurTouchNumber = num;
    }

    public void Set_PushKnife(int num)
    {
        Board.Get_Btn.Shade = RewardIdle;
        Restart(ref SetPush_Coroutine, () => SetPush(num));
    }

    private async Routine SetPush(int num)
    {
        Is_KnifePlay = true;
        if (await Send(TongRequests.SetPush.With()) is not { } reply)
            return;
        if (reply.Is(TongRequests.Fail))
            GameState = TongGameState.Fail;
        else if (reply.Is(TongRequests.Success))
            (GameState, PlayCount) = (TongGameState.Success, PlayCount + 1);
        else
            return;

        foreach (var hole in KnifeTouch)
            hole.Interactable = false;
        TongTouchNum.Add(num);
        _ = Start(KnifeAni(KnifeTouch[num]));
    }

    /// <summary>The knife goes in over three frames, the barrel shakes, and then the push's outcome shows.</summary>
    private async Routine KnifeAni(TongHole hole)
    {
        var knife = hole.Knife;
        hole.ShowFrame(0);
        knife.Active = true;
        foreach (var each in KnifeTouch)
            ShowIndicator(each, false);
        await Wait(0.01);
        hole.ShowFrame(0);
        await Wait(0.01);
        hole.ShowFrame(1);
        await Wait(0.01);
        hole.ShowFrame(2);
        var barrel = Board.Barrel;
        barrel.Shake(5, 0.5);
        // The flash goes where this knife went in.
        Board.HitFlash.Position = hole.Position + new Vector2(0, 30);
        Board.HitFlash.Active = true;
        PlayEffSound(GameAudio.KnifePush);
        await Wait(0.5);

        barrel.KillTweens();
        barrel.Position = Vector2.Zero;
        Board.HitFlash.Active = false;
        foreach (var (num, each) in KnifeTouch.Index())
            if (!TongTouchNum.Contains(num))
                each.Interactable = true;
        CurTouchNumber = -1;
        if (GameState == TongGameState.Success)
            PlaySuccess();
        if (GameState == TongGameState.Fail)
        {
            PlayFail();
            return;
        }
        if (PlayCount >= TongBalance.MaxSuccesses)
        {
            foreach (var each in KnifeTouch)
                each.Interactable = false;
            alarm_msg_long(TakeReward);
        }
    }

    public void PlaySuccess()
    {
        GetRewardAmount = TongBalance.Reward(PlayCount, Reward_Multiplication);
        Board.PlayRewardAmountText.Text = "현재 누적 카드\n" + GetRewardAmount + "장";
        ShowNextReward();
        Board.Get_Btn.Shade = RewardLit;
        Is_KnifePlay = false;
    }

    /// <summary>The hero flies off the barrel spinning and shrinking, and a star flashes where he goes.</summary>
    public void PlayFail()
    {
        var (a, b) = (Random.Next(1, 900), Random.Next(1, 120));
        var dor = Board.Dor;
        dor.JumpTo(new Vector2(a + 1500, b + 850), 400 - a / 3, 4).Eased(Ease.OutSine);
        dor.ScaleTo(0, 0.5).Eased(Ease.OutSine);
        dor.RotateTo(-800, 0.5);
        PlayEffSound(GameAudio.Fail);
        Invoke(ActiveLight, 0.4);
        foreach (var hole in KnifeTouch)
            hole.Interactable = false;
        Board.ReStart_Btn.Shade = RestartLit;
        Board.GoMain_Btn.Shade = MainIdle;
        Board.Collection_Btn.Shade = CollectionIdle;
        Board.PlayRewardAmountText.Text = "Fail";
        Board.PlayNextRewardAmountText.Text = "";
    }

    /// <summary>After a failure, a new barrel; during a play that has successes, a reminder.</summary>
    public void ReStartBtn()
    {
        if (GameState == TongGameState.Success)
            alarm_msg_long(InPlay);
        else if (GameState == TongGameState.Fail)
        {
            PlayInit();
            PlayerDataLoad();
        }
    }

    /// <summary>The star flash where the hero flies off: a half turn as it grows, then it shrinks away.</summary>
    public void ActiveLight()
    {
        var light = Board.DorLight;
        light.Position = Board.Dor.Position;
        light.Active = true;
        Restart(ref DorLight_Coroutine, DorLightAni);
    }

    private Routine? DorLight_Coroutine;

    private async Routine DorLightAni()
    {
        var light = Board.DorLight;
        light.KillTweens();
        (light.Scale, light.Angle) = (Vector2.One, 0);
        light.RotateTo(200, 0.5);
        light.ScaleTo(1.2f, 0.2);
        PlayEffSound(GameAudio.FailStar);
        await Wait(0.2);
        light.ScaleTo(0, 0.2);
        await Wait(0.2);
        light.Active = false;
    }

    /// <summary>The puff of smoke as the hero lands, a frame each fiftieth of a second.</summary>
    public void ActiveSmoke()
    {
        PlayEffSound(GameAudio.SetTong);
        Start(DorSmokeAni());
    }

    public const int SmokeFrames = 6;

    private async Routine DorSmokeAni()
    {
        var smoke = Board.DorSmoke;
        smoke.Active = true;
        for (var frame = 1; frame <= SmokeFrames; frame++)
        {
            smoke.Picture = $"tong/smoke{frame}";
            await Wait(0.02);
        }
        smoke.Active = false;
    }

    /// <summary>The marker over the chosen hole, bobbing while it shows.</summary>
    private static void ShowIndicator(TongHole hole, bool shown)
    {
        var marker = hole.Knife_Indicator;
        if (marker.Active == shown)
            return;
        marker.Active = shown;
        if (!marker.IsAttached)
            return;
        marker.KillTweens();
        if (!shown)
            return;
        marker.Position = new Vector2(0, 80);
        marker.Sequence().Append(marker.MoveYTo(67, 1)).Pause(1).Append(marker.MoveYTo(80, 1)).Pause(1).Looped();
    }
}
