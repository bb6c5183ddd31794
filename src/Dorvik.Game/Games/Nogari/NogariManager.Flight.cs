using System.Globalization;
using static Dorvik.Game.NogariShot;

namespace Dorvik.Game;

// One play: the start's request, the drop, the hit, the flight with its bounces and, alone, its springs, the camera
// that follows and widens, the distance with the best, and the end's request.
public sealed partial class NogariManager : ILateUpdating
{
    public const string sound_n_fly = "nogari/n_fly",
        sound_n_bounce = "nogari/n_bounce",
        sound_n_hit = "nogari/n_hit",
        sound_n_jump = "nogari/n_jump",
        sound_n_whistle = "nogari/n_whistle";

    /// <summary>The fish's frames as it flies, its look at rest, and its look after a miss or a high pop.</summary>
    public const string Flap1 = "nogari/n2",
        Rest = "nogari/n3",
        Flap3 = "nogari/n4",
        Half = "nogari/nogari_half";

    public const string Ready = "시 작",
        Hit = "날리기",
        Again = "재도전";

    /// <summary>The camera's size at rest: the field units seen above and below its centre.</summary>
    public const float RestSize = 6;

    public NogariField Field { get; private set; } = null!;

    public Image s_Ball => Field.s_Ball;
    public Image s_Ball_Start => Field.s_Ball_Start;
    public NogariBatter Char_Ani => Field.Char_Ani;

    /// <summary>The live distance with the best.</summary>
    public Label t_Score { get; } =
        new Label("", Theme.Heading, Color.White).Outlined().AlignText(Engine.Anchor.Center).Named("t_Score");

    /// <summary>The hit degree of the last flight; 0 until the first, which flies as 85.</summary>
    public int m_Dgree { get; private set; }

    /// <summary>Where the flight under way began: 0 from the bat, a spring's x after a spring.</summary>
    public float add_force_x { get; private set; }

    /// <summary>1 from a spring until the fish passes a zone that arms the springs again.</summary>
    public int m_Jump_Count { get; private set; }

    /// <summary>Springs hit in this play.</summary>
    public int m_Jump_Count2 { get; private set; }

    /// <summary>Set while the flying fish keeps still, from the end's request to the next play.</summary>
    public bool b_Nogari_Ani { get; private set; }

    public Sequence? Fly_seq { get; private set; }

    public int m_Nogari_Count { get; private set; } = 3;

    /// <summary>Set for 0.8 s after a spring, when the old flight's end counts for nothing.</summary>
    public bool jump_flag { get; private set; }

    public float m_Old_Size { get; private set; }

    /// <summary>0 while the view grows with the fish, 1 while it shrinks, 2 once it has stopped shrinking.</summary>
    public int ZoomOutType { get; private set; }

    /// <summary>The view has been wider than 20 in this flight.</summary>
    public bool m_Zoom_Over { get; private set; }

    /// <summary>The point that the view centres on: it follows the fish once it is left of 0.</summary>
    public Vector2 tr { get; private set; }

    /// <summary>The field units seen above and below the view's centre.</summary>
    public float OrthographicSize
    {
        get;
        set
        {
            field = value;
            World.Zoom = Engine.Stage.Height / 2f / value;
        }
    } = RestSize;

    /// <summary>The family's buff of this moment, as the buff board's two products give it.</summary>
    public float BuffNow => n_jerun.NogariBuff();

    private Routine? co_START_GAME_Coroutine,
        co_END_GAME_Coroutine;

    private void SetUpFlight()
    {
        Field = World.Add(new NogariField(Mode.Springs).At(0, 0));
        Layers.Board.Add(t_Score.Anchored(Engine.Anchor.TopEdge, (0, 110, 0, 0)));
        Board.StartPressed += Ball_Touch;
        Started += () =>
        {
            InvokeRepeating(NogariAni, 0, 0.04);
            Field.Penguin.Bob();
            World.Camera = tr;
            OrthographicSize = RestSize;
            ShowDistance(s_Ball.X);
        };
    }

    /// <summary>The start button: starts a play, hits the fish, or makes ready for the next play.</summary>
    public void Ball_Touch()
    {
        if (m_Click_Blocked)
            return;
        switch (m_Game_Type)
        {
            case 0:
                HoldClick(0.5);
                anti_touch = true;
                Btn_START_GAME();
                break;
            case 1:
                Swing();
                break;
            case 3:
                Retry();
                break;
        }
    }

    /// <summary>A press for each state that allows one, ended, idle and dropping in that order; the guard lets the first through.</summary>
    public void AutoTest()
    {
        foreach (var state in new[] { 3, 0, 1 })
            if (m_Game_Type == state)
                Ball_Touch();
    }

    private void HoldClick(double seconds)
    {
        m_Click_Blocked = true;
        CancelInvoke(ResetKey);
        Invoke(ResetKey, seconds);
    }

    /// <summary>Asks for the play; the family's buff of this moment goes with its end.</summary>
    public void Btn_START_GAME()
    {
        if (Mode.Family)
            _Nogari_Buff = BuffNow;
        Board.t_Btn_Text.Active = false;
        Restart(ref co_START_GAME_Coroutine, START_GAME);
    }

    public const string SleepText = "23시 50분~0시 5분까지는 순위 및 보상 작업으로\n이용하실 수 없습니다.",
        Sleep2Text = "5시 55분~6시 20분까지는 서버 백업 작업으로\n이용하실 수 없습니다.",
        NoTicketText = "노가리가 부족합니다.\n우측상단 상점 및 딱지던전 남극에서 획득 가능합니다.",
        DropText = "패밀리 탈퇴 이력이 있는 경우 시즌동안 참여가 불가능합니다.";

    private async Routine START_GAME()
    {
        var reply = await Server.Send(Mode.START_GAME);
        loading(2);
        if (reply.Failed)
        {
            ServerLoad_Fail();
            anti_touch = false;
            return;
        }
        if (reply.Is(Words.OtherLogin))
        {
            anti_touch = false;
            OTHER_LOGIN();
            return;
        }
        if (StartRefusal(reply.Text) is { } refusal)
        {
            anti_touch = false;
            alarm_msg(refusal);
            Invoke(go_ddak, 1);
            return;
        }
        if (reply.Is(NogariWords.NoTicket))
        {
            anti_touch = false;
            alarm_msg(NoTicketText);
            Board.t_Btn_Text.Active = true;
            return;
        }
        if (reply.Is(Words.Ok))
        {
            Invoke(DelayStart, Random.Next(1, 1999) / 1000.0);
            return;
        }
        // The guard stays up and the button hidden: only the way home is left.
        alarm_msg("알 수 없는 에러 발생\n" + reply.Text);
    }

    /// <summary>The refusals of a start that send the player back after their message.</summary>
    private string? StartRefusal(string reply) =>
        reply switch
        {
            Words.Sleep => SleepText,
            Words.Sleep2 => Sleep2Text,
            NogariWords.NeedUpdate when !Mode.Family => "업데이트가 필요합니다.",
            NogariWords.NoService when !Mode.Family => "서비스 점검중입니다.",
            NogariWords.Drop when Mode.Family => DropText,
            _ => null,
        };

    /// <summary>The drop: the fish falls past the bat in a second, and the play is paid.</summary>
    public void DelayStart()
    {
        s_Ball_Start.MoveTo(new Vector2(start_ball_x, DropBottom), 1).Eased(Ease.InCubic).Then(Start_End);
        m_Game_Type = 1;
        Char_Ani.Play(NogariBatter.Ready);
        Board.t_Btn_Text.Active = true;
        Board.t_Btn_Text.Text = Hit;
        if (m_Free_Ticket >= 1)
            m_Free_Ticket--;
        else
        {
            m_My_Nogari -= (int)PlayPrice;
            m_Nogari_PlayCount++;
        }
        Right_Top_Info();
        Board.t_Btn_Text2.Active = false;
    }

    /// <summary>The press as the fish drops: its height picks the degree, or misses.</summary>
    private void Swing()
    {
        HoldClick(5);
        Board.t_Btn_Text.Active = false;
        anti_touch = true;
        Char_Ani.Play(NogariBatter.Swing);
        m_Game_Type = 2;
        if (Degree(s_Ball_Start.Y, m_Dgree) is not { } degree)
        {
            // A miss: the end reports the flying fish where it rests.
            m_Game_Type = 3;
            Fly_End();
            return;
        }
        m_Dgree = degree;
        Play(sound_n_hit);
        s_Ball_Start.Active = false;
        s_Ball.Active = true;
        Invoke(FlySound, 0.1);
        GoBall();
    }

    /// <summary>The drop is over, hit or not. Without a press the play is spent and nothing is sent.</summary>
    public void Start_End()
    {
        s_Ball_Start.Picture = Half;
        JumpSound();
        Char_Ani.Play(NogariBatter.Idle);
        if (m_Game_Type == 1)
        {
            Board.t_Btn_Text.Active = true;
            anti_touch = false;
            Play(sound_n_whistle);
        }
        m_Game_Type = 3;
        Board.t_Btn_Text.Text = Again;
    }

    /// <summary>Builds and plays a flight of the degree from where the fish lies.</summary>
    public void GoBall()
    {
        if (m_Dgree == 0)
            m_Dgree = FirstDegree;
        var profile = ProfileOf(m_Dgree, Random.Next);
        var r1 = Random.Next(1, 5000);
        var r2 = Random.Next(1, 10);
        var w = Offset(profile.Base, r1, r2);
        var (power, duration) = (profile.Power, profile.Duration);
        if (m_Jump_Count == 1)
            (power, duration, w) = (power * Damping, duration * Damping, Relaunch(w, Random.Next(1, 151)));

        Fly_seq?.Kill();
        var flight = Fly_seq = s_Ball.Sequence();
        var arcs = Arcs(m_Dgree, profile, w, power, duration, add_force_x, Mode.Family ? FamilySteps : SoloSteps);
        foreach (var (i, arc) in arcs.Index())
        {
            if (i > 0)
                flight.Call(JumpSound);
            flight.Append(s_Ball.RotateTo(arc.Snap, 0.001).Eased(Ease.Linear));
            flight.Append(s_Ball.JumpTo(new Vector2(arc.X, lasty), arc.Power, arc.Duration));
            flight.Join(s_Ball.RotateTo(arc.Turn, arc.Duration).Eased(Ease.Linear));
        }
        if (profile.Single)
            flight.Call(JumpSound);
        flight.Then(Fly_End);
    }

    /// <summary>The flight is over; the family waits half a second before it sends the end.</summary>
    public void Fly_End()
    {
        if (jump_flag)
            return;
        if (Mode.EndWait > 0)
            Invoke(Fly_End2, Mode.EndWait);
        else
            Fly_End2();
    }

    public void Fly_End2()
    {
        s_Ball.Picture = Rest;
        if (m_Dgree > 60)
        {
            s_Ball.Picture = Half;
            Play(sound_n_whistle);
        }
        b_Nogari_Ani = true;
        Restart(ref co_END_GAME_Coroutine, END_GAME);
    }

    private async Routine END_GAME()
    {
        var x = s_Ball.X;
        var score = Mode.Family ? FamilyScore(x, BuffNow) : SoloScore(x);
        // The best counts what the server keeps: the solo score's extra hundredth is not flown.
        if (score - Mode.ScoreBase > m_My_BestScore)
            m_My_BestScore = score - Mode.ScoreBase;
        var (n1, n2) = (Random.Next(1, 999_999), Random.Next(1, 999_999));
        var request = Mode.Family
            ? Mode.END_GAME.With(score, n1, n2, m_Dgree, _Nogari_Buff.ToString("G15", CultureInfo.InvariantCulture))
            : Mode.END_GAME.With(score, n1, n2, m_Dgree);
        var reply = await Server.Send(request);
        m_Click_Blocked = false;
        if (CommonFailure(reply))
            return;
        if (reply.Is(Words.Ok))
        {
            Right_Top_Info();
            m_Game_Type = 3;
            Board.t_Btn_Text.Active = true;
            anti_touch = false;
            Board.t_Btn_Text.Text = Again;
            return;
        }
        // The record no longer matches the server's: the game ends.
        alarm_msg_long("비정상 오류\n" + reply.Text);
        OTHER_LOGIN();
    }

    /// <summary>Makes ready for the next play: both fishes back in place, the view at rest.</summary>
    private void Retry()
    {
        HoldClick(1);
        // A drop still falling after a missed press must not end the new play.
        s_Ball_Start.KillTweens();
        s_Ball_Start.Position = new Vector2(start_ball_x, DropTop);
        (s_Ball_Start.Active, s_Ball_Start.Picture) = (true, Rest);
        s_Ball.Position = new Vector2(start_ball_x, lasty);
        (s_Ball.Active, s_Ball.Picture) = (false, Rest);
        tr = Vector2.Zero;
        World.Camera = tr;
        m_Game_Type = 0;
        (m_Jump_Count2, add_force_x, m_Jump_Count) = (0, 0, 0);
        Board.t_Btn_Text.Text = Ready;
        Board.t_Btn_Text2.Active = true;
        Right_Top_Info();
        b_Nogari_Ani = false;
        OrthographicSize = RestSize;
        (m_Old_Size, ZoomOutType, m_Zoom_Over) = (0, 0, false);
        foreach (var spring in Field.Springs)
            spring.Picture = "nogari/sp1";
    }

    private void Play(string clip) => effect.Play(clip);

    public void JumpSound() => Play(sound_n_bounce);

    public void FlySound() => Play(sound_n_fly);

    /// <summary>One frame of the flying fish's flapping.</summary>
    public void NogariAni()
    {
        if (b_Nogari_Ani)
            return;
        s_Ball.Picture = (m_Nogari_Count % 3) switch
        {
            1 => Flap1,
            2 => Rest,
            _ => Flap3,
        };
        m_Nogari_Count = m_Nogari_Count % 9 + 1;
    }

    /// <summary>After the tweens of the step: the view, the springs and the distance see where the fish is now.</summary>
    public void LateUpdate()
    {
        var (x, y) = (s_Ball.X, s_Ball.Y);
        if (x < 0)
            tr = new Vector2(x, tr.Y);
        World.Camera = tr;
        FollowZoom(y);
        if (Mode.Springs)
            CheckSprings(s_Ball.X, s_Ball.Y);
        ShowDistance(s_Ball.X);
    }

    /// <summary>The view widens with a high fish, shrinks as it falls and stays put once the shrinking stops.</summary>
    private void FollowZoom(float y)
    {
        if (y < 4.5f && !m_Zoom_Over)
        {
            OrthographicSize = RestSize;
            return;
        }
        if (ZoomOutType != 2 && (!m_Zoom_Over || y + 1.5f >= 7))
            OrthographicSize = y + 1.5f;
        if (m_Old_Size > OrthographicSize)
            ZoomOutType = 1;
        else if (ZoomOutType == 1)
            ZoomOutType = 2;
        if (OrthographicSize > 20)
            m_Zoom_Over = true;
        m_Old_Size = OrthographicSize;
    }

    /// <summary>The x bands, open at both ends, of the five springs.</summary>
    public static readonly (float From, float To)[] SpringBands =
    [
        (-98, -92),
        (-198, -192),
        (-298, -292),
        (-362, -357),
        (-502, -498),
    ];

    /// <summary>Where the springs are armed again after one has thrown the fish.</summary>
    public static readonly (float From, float To)[] RearmBands =
    [
        (-180, -150),
        (-280, -250),
        (-340, -320),
        (-480, -450),
    ];

    private void CheckSprings(float x, float y)
    {
        if (m_Jump_Count == 0 && y >= lasty && y < -2.7f)
        {
            var spring = Array.FindIndex(SpringBands, band => x > band.From && x < band.To);
            if (spring >= 0)
            {
                Spring(spring, x);
                return;
            }
        }
        if (RearmBands.Any(band => x > band.From && x < band.To))
            m_Jump_Count = 0;
    }

    /// <summary>A spring throws the fish on from where it lies, with the same degree and less force.</summary>
    private void Spring(int spring, float x)
    {
        jump_flag = true;
        Invoke(jump_flag_reset, 0.8);
        Play(sound_n_jump);
        (m_Zoom_Over, m_Old_Size, ZoomOutType) = (false, 0, 0);
        SpringFrames(Field.Springs[spring]);
        s_Ball.Y = lasty;
        add_force_x = x;
        m_Jump_Count = 1;
        m_Jump_Count2++;
        GoBall();
    }

    public void jump_flag_reset() => jump_flag = false;

    /// <summary>Pressed and released: each frame a little longer than the last, then it stays sprung.</summary>
    private void SpringFrames(Image spring)
    {
        spring.Picture = "nogari/sp2";
        var at = 0.01;
        foreach (var (frame, wait) in new[] { ("nogari/sp3", 0.03), ("nogari/sp4", 0.04), ("nogari/sp5", 0.05) })
        {
            Invoke(() => spring.Picture = frame, at);
            at += wait;
        }
        Invoke(() => spring.Picture = "nogari/spring", at);
    }

    /// <summary>The distance of the fish and the day's best, which a farther flight takes over at once.</summary>
    private void ShowDistance(float x)
    {
        var dis = Distance(x);
        if (!Mode.Family)
        {
            if (dis > m_My_BestScore / 100f)
                m_My_BestScore = (int)(dis * 100);
            t_Score.Text = $"{N2(dis)}m\n( BEST : {N2(Math.Max(m_My_BestScore / 100f, dis))}m )";
            return;
        }
        var f_best = m_My_BestScore / 100f;
        var dis_buff = _Nogari_Buff * dis - dis;
        if (dis + dis_buff > f_best)
        {
            f_best = (float)(dis + dis_buff);
            m_My_BestScore = (int)(f_best * 100);
        }
        t_Score.Text = $"{N2(dis)}m + {N2(dis_buff)}m\n( BEST : {N2(f_best)}m )";
    }

    private static string N2(double value) => value.ToString("N2", CultureInfo.InvariantCulture);
}
