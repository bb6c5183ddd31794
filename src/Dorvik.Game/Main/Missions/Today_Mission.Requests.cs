namespace Dorvik.Game;

// The server has the last word: the record changes only when it has confirmed a claim.
public sealed partial class Today_Mission
{
    private const string Resetting = "RESET";
    private const string Mailed = "보상이 우편함으로 지급 되었습니다.";

    private static readonly Dictionary<string, string> Refusals = new()
    {
        [Words.Sleep] = GameScene.ClosedForEarlyBackup,
        [Words.Sleep2] = "새벽 4시50분~5시10분까지는 뽑은 카드 초기화 작업으로 이용이 불가능 합니다.",
        [Resetting] = "오후 11시55분 ~ 새벽 0시5분 까지는 초기화 작업으로 이용이 불가능 합니다.",
        ["SERVERDOWN"] = "현재 점검중 입니다. 카페 공지사항을 참고해 주세요.",
        [DailyRequests.NoClears] = NothingToClaim,
        [DailyRequests.NoScore] = NothingToClaim,
        [DailyRequests.NoReward] = NothingToClaim,
        [DailyRequests.AllTaken] = AllClaimed,
    };

    /// <summary>Held during a request and for a second after it.</summary>
    private BusyFlag Touch => Busy;

    private void Ask(Func<Routine> request)
    {
        if (!Touch.IsHeld)
            Start(request());
    }

    private async Routine GetMissionData()
    {
        var mode = Run.mode;
        if (await Exchange(DailyRequests.GetPlayerData, ReadRecord) is not { } loaded)
            return;
        MissionData.Adopt(loaded);
        if (Run.mode != mode) // The player has gone elsewhere in the meantime.
            return;
        MissionPanel.ShowInFront();
        Run.mode = Mode.DailyMissions;
        SelectTheme(1);

        static MissionData ReadRecord(FieldReader fields)
        {
            var record = new MissionData();
            FieldWalk.Read(fields.Whole, '#', walk => record.Layout(walk));
            return record;
        }
    }

    private async Routine SetThemeClearData(DailyMission mission)
    {
        var request = DailyRequests.ClearCheck.With(mission.Theme, mission.Number);
        if (!await Exchange(request, fields => fields.Whole == Words.Ok))
            return;
        MissionData.Claim(mission);
        ShowTheme();
    }

    private async Routine SetTotalScoreData(int theme)
    {
        var request = DailyRequests.TotalClearCheck.With(theme);
        if (
            await Exchange<long?>(request, fields => fields.Expect(Words.Ok).Long(), unexpected: null) is not { } points
        )
            return;
        alarm_msg_long($"{points}점 획득 완료.");

        // The server's points count, whatever the clears on this device add up to.
        var score = MissionData.Theme_Get_Score[theme] + points;
        MissionData.ClaimTheme(theme);
        MissionData.Theme_Get_Score[theme] = score;
        ShowTheme();
    }

    private Routine SetThemeRewardData(int theme) =>
        TakeRewards(DailyRequests.GetThemeReward.With(theme), MissionData.Theme_Get_Reward[theme]);

    private Routine SetThemeRewardTotalData() =>
        TakeRewards(DailyRequests.ThemeTotalReward, MissionData.Total_Get_Reward);

    private async Routine TakeRewards(Request request, bool[] marks)
    {
        if (
            await Exchange<int?>(request, fields => fields.Expect(Words.Ok).Int(0, marks.Length), unexpected: null)
            is not { } taken
        )
            return;
        alarm_msg_long(Mailed);
        Array.Fill(marks, true, 0, taken);
        gm.alarm[Alarm.Mailbox].Active = true;
        ShowTheme();
    }

    /// <param name="unexpected">What a reply of no known form tells the player; a claim passes over one in silence.</param>
    /// <returns>What the parser has read; the default if the request was refused or failed, which has been dealt with.</returns>
    private async Routine<T?> Exchange<T>(
        Request request,
        Func<FieldReader, T> parse,
        string? unexpected = GameScene.RequestFailed
    )
    {
        Reply reply;
        using (Touch.Hold(showIndicator: true))
            reply = (await Server.Send(request)).AsOtherLogin("");
        Touch.Press(1);

        if (reply.Is(Resetting))
            MissionData.Init();
        if (reply.Failed)
            alarm_msg_long(GameScene.RequestFailed);
        else if (Refusals.TryGetValue(reply.Text, out var message))
            alarm_msg_long(message);
        else if (!reply.Is(Words.KeyError) && Accept(reply, parse, out var data, unexpected))
            return data;
        return default;
    }
}
