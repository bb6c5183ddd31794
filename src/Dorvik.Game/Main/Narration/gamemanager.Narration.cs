namespace Dorvik.Game;

// After an area's dragon: a few words, the finishing blow and a reward.
public sealed partial class gamemanager
{
    /// <summary>The dragons from stage 260 on, every 20th stage. The earlier ones show their boss form.</summary>
    // csharpier-ignore
    private static readonly int[] LaterDragons =
    [
        94, 95, 96, 97, 98, 99, 100, 1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008, 1009, 1001, 1012, 1013, 1014, 1015, 340, 360,
    ];

    /// <summary>The last dragon whose win is reported as a cleared stage.</summary>
    private const int LastReportedStoryStage = 100;

    private static readonly int[] Milestones = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 20, 40, 80, 160, 320, 600, 720];

    /// <summary>The line of the dialogue that is shown; -1 before the first.</summary>
    private int skip;

    public NarrationPanel Narration =>
        field ??= Layers.Popups.Put(new NarrationPanel(skip_get_ball, skip_get_ball2, off_dragon_panel));

    /// <summary>Goes on to the next line.</summary>
    public void skip_get_ball()
    {
        skip++;
        get_ball_narration(cr_mon_lv);
    }

    /// <summary>Skips the rest of the dialogue.</summary>
    public void skip_get_ball2()
    {
        skip = DragonDialogues.Before(cr_mon_lv).Count;
        get_ball_narration(cr_mon_lv);
    }

    /// <summary>Opens the narration of the stage just won. The next stage is opened and saved at once, behind it.</summary>
    private void start_get_ball(int bc)
    {
        (skip, Run.mode) = (-1, Mode.DragonBall);
        var dragon = StoryRewards.GivesBoxes(bc) ? $"{LaterDragons[(bc - 260) / StagesPerBand]}" : $"{bc / 2}b";
        Narration.Open($"mon_imgs/mon_{dragon}", saying(bc), weapon_code, armor_code);
        EndBossFight();
        hunting_monster(++Run.mon_lv);
        Server_SaveMyData();
        Invoke(skip_get_ball, 1.2);
    }

    /// <param name="bc">The stage after the dragon's.</param>
    private void get_ball_narration(int bc)
    {
        var lines = DragonDialogues.Before(bc);
        if (skip < lines.Count)
            Narration.Say(lines[skip].IsHero, string.Format(lines[skip].Text, my_nick), delay: skip == 0 ? 0 : 0.4);
        else if (skip == lines.Count)
            Start(get_ball(bc));
    }

    /// <summary>The server books the same rewards when the save passes the stage.</summary>
    private async Routine get_ball(int bc)
    {
        var stage = bc - 1;
        Analytics_Event(stage);
        if (Run.drag == 0 && stage <= LastReportedStoryStage)
            Run.Analytics.StageClearEvent(stage);

        Narration.Strike();
        await Wait(1);
        Narration.DissolveDragon();
        await Wait(1);
        var hasBall = StoryRewards.GivesBall(stage);
        if (hasBall)
        {
            effect.Play("clip/str_fail");
            Narration.ball_img.Reveal($"ball/db{stage}", $"{bc / StagesPerBand}성구 획득");
        }

        await Wait(0.5);
        effect.Play("clip/str_fail");
        if (hasBall)
        {
            Narration.dia_img.Reveal("icon/diamond_bag", $"다이아 {StoryRewards.BallDiamonds}개");
            ruby += StoryRewards.BallDiamonds;
            property_show(Counters.Diamonds);
        }
        else if (Run.drag == 0)
        {
            Narration.randombox_img.Reveal(Goods.RandomBox.Picture, $"랜덤박스 {StoryRewards.Boxes}개");
            Goods.RandomBox.Credit(Record, StoryRewards.Boxes);
        }

        await Wait(1);
        Narration.confirm_btn.ScaleYTo(1, 0.5);
    }

    private void click_ball() => alarm_msg_long("용의 구슬 아홉개를 모으면\n도르빅 탄생의 비밀이 밝혀집니다");

    /// <summary>Reports a cleared stage if it is a milestone.</summary>
    private void Analytics_Event(int mon_lv)
    {
        if (Milestones.Contains(mon_lv))
            Run.Analytics.LogEvent($"{Run.Settings.MilestoneEventPrefix}{mon_lv}");
    }
}
