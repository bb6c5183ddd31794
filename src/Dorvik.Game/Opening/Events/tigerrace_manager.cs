using Dorvik.Balance;

namespace Dorvik.Game;

/// <summary>
/// The tiger derby, on its full-screen panel of the title. The player picks two of eight tigers and may choose a kind of
/// prize; the race is run here, by chance, and the server pays the ranks that the two picks reached. Two races a day.
/// </summary>
public sealed partial class tigerrace_manager : Node, IUpdating
{
    public const string PickTwo = "나의 선수 두 명을 선택해 주세요.",
        NoPick = "선택된 선수가 없습니다.",
        OnePick = "선택된 선수가 부족합니다.",
        NoRaceLeft = "일일 참여 횟수가 넘었습니다.",
        RacesUsed = "일일 참여 횟수 2회가 넘었습니다.",
        ResultsUsed = "일일 참여 횟수 3회가 넘었습니다.",
        NoData = "데이터를 불러오지 못했습니다",
        KeyRefused = "키값 에러",
        Quiet = "11시 55분 ~ 0시 5분까지는\n이벤트 진행이 불가능합니다.",
        NoCoins = "룰렛 코인이 없습니다.",
        Racing = "경주 중에는 나갈 수 없습니다";

    /// <summary>Rider costumes, "honey_imgs/at" + N + "-1" with N from 1 to this.</summary>
    public const int Riders = 42;

    /// <summary>How high the title's two words bob over their place.</summary>
    public const float TitleBob = 10;

    private Routine? co_idle,
        co_start;

    private DelayedCall? idleEffect;
    private bool setUp;

    public tigerrace_manager(intromanager im)
    {
        this.im = im;
        (effect, bgm) = (new SoundSource(im.Stage), new SoundSource(im.Stage));
        this.Named("tigerrace").Anchored(Engine.Anchor.Fill);
        BuildStage();
    }

    public intromanager im { get; }

    /// <summary>The derby's own effects and music, which its sound switch mutes for this visit.</summary>
    public SoundSource effect { get; }

    public SoundSource bgm { get; }

    /// <summary>Races left today; the event check sets it.</summary>
    public int tiger_ticket;

    /// <summary>The track scrolls while this is set.</summary>
    public bool move;

    /// <summary>Track widths scrolled a second, and scrolled so far.</summary>
    public float bg_scroll_speed = 0.5f,
        bg_offset;

    /// <summary>Each tiger's rank now, at index tiger 1 to 8.</summary>
    public readonly int[] ranking = new int[TigerDerbyPrizes.Tigers + 1];

    /// <summary>The two picked tigers, 0 for an empty slot, and the ranks that they finished at.</summary>
    public int my_player_1,
        my_player_2,
        my_rank_1,
        my_rank_2;

    /// <summary>The kind of prize chosen: 0 only roulette coins, 1 bits, 2 cubes, 3 diamonds, 4 nogari.</summary>
    public int type;

    /// <summary>The effect clips by number; 5 and 6 are unused.</summary>
    private static readonly string?[] clip =
    [
        "derby/ambience",
        "derby/pick",
        "derby/unpick",
        "derby/card",
        "derby/ok",
        null,
        null,
        "clip/click",
        "derby/music",
        "derby/start",
    ];

    private void Play(int number, float volume = 1)
    {
        if (clip[number] is { } path)
            effect.Play(path, volume);
    }

    public void Update()
    {
        if (!setUp)
            SetUp();
        if (!move)
            return;
        bg_offset += (float)Stage.StepSeconds * bg_scroll_speed;
        ScrollTrack();
    }

    /// <summary>The first time the panel shows: sound, the lineup, the cover's fade and the ranking board put away.</summary>
    private void SetUp()
    {
        setUp = true;
        im.bgm.Stop();
        (effect.Enabled, bgm.Enabled) = (im.effect.Enabled, im.bgm.Enabled);
        bgm.Enabled = effect.Enabled || bgm.Enabled;
        sound.Picture = bgm.Enabled ? on : off;
        left_times.Text = $"( {tiger_ticket}회 남음 )";
        reset_stage();
        type = TigerDerbyPrizes.Coins;
        cover.FadeTo(0, 2).Then(() => cover.Active = false);
        ranking_board.MoveXTo(pos_r + RankingAway, 1);
        if (bgm.Enabled)
            bgm.Loop(clip[8]!);
    }

    public void reset_stage() => Restart(ref co_idle, delayed_idle);

    /// <summary>Lines the tigers up with new riders, and lets the player pick.</summary>
    private async Routine delayed_idle()
    {
        if (bgm.Enabled && bgm.Looping is null)
            bgm.Loop(clip[8]!);
        coin_val.Text = $"코인 : {im.roulette_coin}개";
        type = TigerDerbyPrizes.Coins;
        ShowNoKind();
        running_tigers.Position = Vector2.Zero;
        (start_line.X, goal_line.X) = (StartLineAt, GoalLineAt);
        (my_player_1, my_player_2) = (0, 0);
        desc_2.Text = PickTwo;
        Pulse(desc_1);
        Pulse(desc_2);
        Bob(t1, 0);
        Bob(t2, 0.2);
        start_btn.Tone = Tone.Plain;
        for (var pn = 1; pn <= TigerDerbyPrizes.Tigers; pn++)
            Unlight(pn);

        for (var i = 1; i <= TigerDerbyPrizes.Tigers; i++)
        {
            ranking_player[i].MoveYTo(pos_ranker(i), 0.1);
            var rider = Stage.Whim.Next(1, Riders + 1);
            tiger_anim[i].Dress("rider", $"honey_imgs/at{rider}-1");
            pick_thumbs[i].Picture = row_thumbs[i].Picture = $"armor_thumbnail/tn{rider}";
            ranking[i] = i;
            await Wait(0.02 * Stage.Whim.Next(1, 10));
            tiger_anim[i].Play("tiger_idle");
            tiger_anim[i].Speed = 1;
            tiger_anim[i].KillTweens();
            tiger_anim[i].X = LineupX(i);
        }

        await Wait(0.1);
        idle_effect();
        current_point.X = -ProgressHalf;
        btn_start.Interactable = btn_back.Interactable = true;
    }

    public void idle_effect()
    {
        Play(0);
        idleEffect = Invoke(idle_effect, 0.1 * Stage.Whim.Next(5, 20));
    }

    public void select_player(int pn)
    {
        if (my_player_1 == 0 && my_player_2 != pn)
            my_player_1 = pn;
        else if (my_player_1 == pn || my_player_2 != 0)
        {
            if (my_player_1 == pn)
                my_player_1 = 0;
            else if (my_player_2 == pn)
                my_player_2 = 0;
            else
                return;
            Play(2);
            Unlight(pn);
            start_btn.Tone = Tone.Plain;
            return;
        }
        else
            my_player_2 = pn;

        for (var tiger = 1; tiger <= TigerDerbyPrizes.Tigers; tiger++)
            Unlight(tiger);
        foreach (var (picked, card) in new[] { (my_player_1, p1), (my_player_2, p2) })
        {
            if (picked == 0)
                continue;
            Play(1);
            Light(picked);
            card.Color = LaneColors[picked - 1];
            card.FadeTo(1, 0.1);
            card.Thumb.Picture = row_thumbs[picked].Picture;
        }
        if (my_player_1 != 0 && my_player_2 != 0)
        {
            desc_2.KillTweens();
            desc_2.Scale = Vector2.One;
            start_btn.Tone = Tone.Buy;
        }
    }

    public void select_reward(int rc)
    {
        if (tiger_ticket < 1)
        {
            im.alarm_msg_long(NoRaceLeft);
            return;
        }
        Play(2);
        desc_1.KillTweens();
        for (var kind = 1; kind <= TigerDerbyPrizes.Nogari; kind++)
        {
            kinds[kind].Scale = new Vector2(kind == rc ? 1.1f : 0.9f);
            kinds[kind].Tone = kind == rc ? Tone.Confirm : Tone.Plain;
        }
        type = rc;
        reward_1.Text = reward_val(rc);
        reward_2.Text = reward_val(rc + 4);
    }

    /// <summary>The kind panel and the prize list as they stand before a kind is chosen, which is how each lineup begins.</summary>
    private void ShowNoKind()
    {
        for (var kind = 1; kind <= TigerDerbyPrizes.Nogari; kind++)
            (kinds[kind].Scale, kinds[kind].Tone) = (Vector2.One, Tone.Plain);
        (reward_1.Text, reward_2.Text) = (CoinList(1), CoinList(5));
    }

    public void go_back_type()
    {
        Play(7);
        types.Active = true;
    }

    public void confirm_type()
    {
        Play(7);
        types.Active = false;
    }

    public void race_start()
    {
        Play(7);
        if (my_player_1 == 0 || my_player_2 == 0)
        {
            desc_2.Text = my_player_1 == 0 ? NoPick : OnePick;
            desc_2.KillTweens();
            desc_2.Scale = new Vector2(2);
            desc_2.ScaleTo(1, 0.5).Eased(Ease.OutBounce);
            return;
        }
        Restart(ref co_start, running_routine);
    }

    public void close_result()
    {
        Play(7);
        result_board.Active = false;
        reset_stage();
        status_board.Scale = Vector2.One;
    }

    /// <summary>Mutes or unmutes the derby, for this visit only.</summary>
    public void sound_con()
    {
        var was = effect.Enabled;
        (effect.Enabled, bgm.Enabled) = (!was, !was);
        sound.Picture = was ? off : on;
        if (bgm.Enabled && !move)
            bgm.Loop(clip[8]!);
    }

    public void quit_tiger_derby() => im.ClosePanel();

    /// <summary>
    /// The back key: the result's or the prize kinds' OK, else the way out, which a race under way keeps shut until its
    /// result is in.
    /// </summary>
    public void Back()
    {
        if (result_board.Active)
            close_result();
        else if (types.Active)
            confirm_type();
        else if (btn_back.Interactable)
            quit_tiger_derby();
        else
            im.alarm_msg(Racing);
    }

    public void go_roulette()
    {
        if (im.roulette_coin < 1)
        {
            im.alarm_msg_long(NoCoins);
            return;
        }
        // The roulette has music of its own.
        bgm.Stop();
        idleEffect?.Cancel();
        im.christmas_event_panel.Active = true;
        im.tiger_derby_panel.Active = false;
    }

    /// <summary>The tigers' running animation sets the track going.</summary>
    public void moving_on() => move = true;

    public void bg_speed_set(float spd) => bg_scroll_speed = spd;

    /// <summary>Ranks the tigers by how far each is, and moves each one's row of the ranking board to its rank.</summary>
    public void rank_check()
    {
        var ranks = TigerStandings.Ranks([
            .. Enumerable.Range(1, TigerDerbyPrizes.Tigers).Select(i => tiger_anim[i].X),
        ]);
        for (var i = 1; i <= TigerDerbyPrizes.Tigers; i++)
        {
            var rank = ranks[i - 1];
            tiger[i].SetIndex(rank - 1);
            ranking_player[i].MoveYTo(pos_ranker(rank), 1);
            ranking[i] = rank;
        }
    }

    private async Routine running_routine()
    {
        var start = await im.Server.Send(EventRequests.HorseStart2.With());
        if (start.Failed)
        {
            im.alarm_msg(NoData);
            return;
        }
        if (start.Is(Words.Sleep))
        {
            im.alarm_msg_long(Quiet);
            return;
        }
        if (start.Is(EventRequests.Max))
        {
            im.alarm_msg_long(RacesUsed);
            return;
        }
        if (start.Is(Words.Error))
        {
            quit_tiger_derby();
            return;
        }
        if (start.Is(Words.Ok))
        {
            tiger_ticket -= 1;
            left_times.Text = $"( {tiger_ticket}회 남음 )";
        }

        desc_2.KillTweens();
        btn_start.Interactable = btn_back.Interactable = false;
        t1.KillTweens();
        t2.KillTweens();
        status_board.ScaleXTo(0, 0.3);
        ranking_board.MoveXTo(pos_r, 1);
        bgm.Stop();
        idleEffect?.Cancel();
        foreach (var picked in new[] { my_player_1, my_player_2 })
            ranking_player[picked].BringToFront();

        foreach (var group in new[] { new[] { 1, 3, 7 }, [2, 4, 6], [5, 8] })
        {
            foreach (var i in group)
                tiger_anim[i].Play("tiger_ready");
            if (group[0] != 5)
                await Wait(0.02);
        }
        bg_scroll_speed = 0.2f;

        await Wait(1.8);
        Play(9, 0.5f);
        await Wait(0.2);

        current_point.MoveXTo(ProgressHalf, 28).Eased(Ease.Linear);
        for (var i = 1; i <= TigerDerbyPrizes.Tigers; i++)
        {
            tiger_anim[i].Play("tiger_running_start");
            tiger_anim[i].MoveXTo(StageX(0.1f * Random.Next(-50, 30)), 1).Eased(Ease.OutQuad);
        }
        start_line.MoveXTo(-2000, 1.2).Eased(Ease.Linear);
        await Wait(2);

        foreach (var (index, leg) in TigerLeg.Legs.Index())
        {
            rank_check();
            if (index > 0)
                await Wait(0.2);
            RunLeg(leg);
            await Wait(2.8);
        }
        rank_check();
        await Wait(0.2);

        goal_line.MoveXTo(GoalLineEnd, 1.2).Eased(Ease.Linear);
        await Wait(0.8);
        running_tigers.MoveXTo(2500, 2.5);
        await Wait(0.2);

        move = false;
        var result = await im.Server.Send(
            EventRequests.HorseResult3.With(type, ranking[my_player_1], ranking[my_player_2])
        );
        if (result.Failed)
        {
            im.alarm_msg(NoData);
            return;
        }
        if (result.Is(Words.KeyError))
        {
            im.alarm_msg_long(KeyRefused);
            return;
        }
        if (result.Is(EventRequests.Max))
        {
            im.alarm_msg_long(ResultsUsed);
            return;
        }
        if (result.Is(Words.Error))
            quit_tiger_derby();
        else if (result.Is(Words.Ok))
        {
            im.roulette_coin +=
                TigerDerbyPrizes.CoinsFor(ranking[my_player_1]) + TigerDerbyPrizes.CoinsFor(ranking[my_player_2]);
            coin_val.Text = $"코인 : {im.roulette_coin}개";
        }
        await Wait(2.2);

        for (var i = 1; i <= TigerDerbyPrizes.Tigers; i++)
            tiger_anim[i].Play("tiger_idle");
        ranking_board.MoveXTo(pos_r + RankingAway, 1);
        show_result();
    }

    private void RunLeg(TigerLeg leg)
    {
        if (leg.TrackSpeed is { } speed)
            bg_scroll_speed = speed;
        for (var i = 1; i <= TigerDerbyPrizes.Tigers; i++)
        {
            var c = leg.Draw(Random);
            var to = leg.Target(TrackX(tiger_anim[i].X), c);
            tiger_anim[i].MoveXTo(StageX(to), 2.8).Eased(leg.Pace);
            tiger_anim[i].Speed = leg.Speed(c);
        }
    }

    public void show_result()
    {
        (my_rank_1, my_rank_2) = (ranking[my_player_1], ranking[my_player_2]);
        p1.Text.Text = reward_val_sep(my_rank_1);
        p2.Text.Text = reward_val_sep(my_rank_2);
        p1.Scale = p2.Scale = Vector2.Zero;
        p3.Scale = new Vector2(1, 0);
        result_board.Active = true;
        Start(result_routine());
    }

    private async Routine result_routine()
    {
        await Wait(0.3);
        foreach (var card in new[] { p1, p2 })
        {
            card.Scale = new Vector2(3);
            card.ScaleTo(1, 0.25).Eased(Ease.InQuart);
            Play(3);
            await Wait(card == p1 ? 0.5 : 0.65);
        }
        p3.ScaleYTo(1, 0.4).Eased(Ease.OutBack);
        Play(4);
    }

    /// <summary>The result card's text: the rank, "등", and what that rank wins of the chosen kind.</summary>
    public string reward_val_sep(int rank) =>
        TigerDerbyPrizes.IsKind(type) && TigerDerbyPrizes.IsRank(rank)
            ? $"{rank}등\n{CardNames[type]}\n{CardAmount(type, rank)}"
            : "";

    /// <summary>The kind panel's list: 1 to 4 the first four ranks of kinds 1 to 4, 5 to 8 the last four.</summary>
    public static string reward_val(int tn)
    {
        if (tn is < 1 or > 8)
            return "";
        var (kind, first) = (tn > 4 ? tn - 4 : tn, tn > 4 ? 5 : 1);
        return string.Join(
            "\n",
            Enumerable.Range(first, 4).Select(rank => $"{rank}등 : {ListNames[kind]} {ListAmount(kind, rank)}")
        );
    }

    /// <summary>The height of the ranking board's row for a rank; 0 outside 1 to 8.</summary>
    public static float pos_ranker(int rn) => rn is >= 1 and <= 8 ? RowTop - (rn - 1) * RowPitch : 0;

    private static readonly string[] CardNames = ["룰렛코인", "비뜨", "큐브", "다이아", "노가리"];
    private static readonly string[] ListNames = ["", "비뜨", "큐브", "다이아", "노가리"];

    private static string CardAmount(int kind, int rank)
    {
        var amount = TigerDerbyPrizes.Amount(kind, rank);
        return kind == TigerDerbyPrizes.Nogari ? $"{TenThousands(amount)}마리" : $"{amount}개";
    }

    /// <summary>The upper half of the nogari list counts in 개, the lower in 마리.</summary>
    private static string ListAmount(int kind, int rank) =>
        $"{TigerDerbyPrizes.Amount(kind, rank)}{(kind == TigerDerbyPrizes.Nogari && rank > 4 ? "마리" : "개")}";

    /// <summary>24,000 as "2만4천".</summary>
    private static string TenThousands(int amount) =>
        $"{amount / 10_000}만" + (amount % 10_000 / 1000 is > 0 and var thousands ? $"{thousands}천" : "");

    private static void Pulse(Node text)
    {
        text.KillTweens();
        text.Scale = Vector2.One;
        text.ScaleTo(new Vector2(1.05f, 1.1f), 0.5).Eased(Ease.InOutBack).Yoyo(100);
    }

    /// <summary>Bobs a word of the title up to a fixed height over its place, wherever the last bob left it.</summary>
    private static void Bob(Node piece, double delay)
    {
        piece.KillTweens();
        piece.ScaleYTo(1.03f, 0.2).Eased(Ease.InOutQuad).After(delay).Yoyo();
        piece.MoveYTo(TitleBob, 0.2).Eased(Ease.InOutQuad).After(delay).Yoyo();
    }
}
