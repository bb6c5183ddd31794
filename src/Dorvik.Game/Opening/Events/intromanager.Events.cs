using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

// The title's events: what the event check learns, and the full-screen panels of the games.
public sealed partial class intromanager
{
    /// <summary>The answer of the event check: -99 until it has come.</summary>
    public const int NoAnswer = -99;

    /// <summary>How long a panel's cover keeps taps away as it opens.</summary>
    public const double CoverSeconds = 2;

    /// <summary>The event check's status; <see cref="NoAnswer"/> until the server has answered.</summary>
    public int evet_status = NoAnswer;

    /// <summary>The roulette coins that the player holds: the roulette's plays left.</summary>
    public int roulette_coin;

    /// <summary>The plus-minus roulette machine.</summary>
    public readonly christmas_event_manager roulette;

    /// <summary>The tiger derby; it keeps the races left today.</summary>
    public readonly tigerrace_manager tigerrace;

    /// <summary>The prize entry, with its description and its game.</summary>
    public readonly event_manager prize_entry;

    /// <summary>The roulette's panel, which holds its machine.</summary>
    public readonly TitlePanel christmas_event_panel;

    /// <summary>The tiger derby's panel.</summary>
    public readonly TitlePanel tiger_derby_panel;

    /// <summary>The roulette's door; its caption tells the coins held.</summary>
    public readonly EventIcon icon_roulette;

    /// <summary>The derby's door; its caption tells the event's days.</summary>
    public readonly EventIcon icon_tiger;

    /// <summary>The christmas door, with a santa that slides to and fro across its frame.</summary>
    public readonly ChristmasIcon icon_christmas;

    /// <summary>Shown with the derby's door: it opens the intro of the tiger event.</summary>
    public readonly Button event_notice;

    /// <summary>The intro of the tiger event.</summary>
    public readonly TitlePanel event_2022_panel;

    public readonly AprilFoolPanel aprilfool;

    /// <summary>The title's group that holds the prize entry's button.</summary>
    public readonly Node event_obj;

    /// <summary>Opens the prize entry's description; no longer pressable once the main scene is loading.</summary>
    public Pressable enter_event_btn => (Pressable)event_obj.Children[0];

    /// <summary>The April fool's joke has been told.</summary>
    public bool april_bool;

    private readonly RouletteBackdrop roulette_backdrop = new();
    private readonly TigerIntroView event_2022_view;
    private Routine? co_Server_Event_Check_Day;

    /// <summary>Asks which of the title's events are open for the player. It runs beside the login.</summary>
    private void Event_Check_Day() => Restart(ref co_Server_Event_Check_Day, Server_Event_Check_Day);

    private async Routine Server_Event_Check_Day()
    {
        var reply = await Server.Send(EventRequests.CheckIntroEventDay11.With());
        if (!reply.TryParse(fields => (fields.Int(), fields.Int()), out var answer))
            return;
        var (status, coins) = (evet_status, roulette_coin) = answer;
        if (status == EventRequests.BeforeStageGate)
            show_icon_tiger();
        else if (status is >= 0 and <= EventRequests.RacesADay)
        {
            if (roulette_coin > 0)
            {
                icon_roulette.Caption.Text = $"{roulette_coin}개 보유중";
                icon_roulette.Active = true;
            }
            show_icon_tiger();
            tigerrace.tiger_ticket = EventRequests.RacesADay - status;
        }
    }

    public void show_icon_tiger()
    {
        icon_tiger.Active = event_notice.Active = true;
        Pulse(icon_tiger);
        icon_tiger.Caption.Text = "(2.7 ~ 2.16)";
    }

    public void show_icon_christmas()
    {
        icon_christmas.Active = true;
        christmas_icon_anim();
    }

    public void christmas_icon_anim()
    {
        var santa = icon_christmas.santa;
        santa.KillTweens();
        santa.MoveXTo(ChristmasIcon.SantaTravel, 3).Eased(Ease.InOutQuad).Yoyo();
    }

    /// <summary>The roulette's door.</summary>
    public void go_event_christmas()
    {
        if (evet_status == NoAnswer)
            return;
        if (evet_status == -1)
            alarm_msg_long(NoEvent);
        else if (evet_status == EventRequests.BeforeStageGate)
            alarm_msg_long(BeforeStageGate);
        else if (roulette_coin <= 0)
            alarm_msg_long("룰렛 코인이 없습니다.");
        else
            christmas_event_panel_on();
    }

    public void christmas_event_panel_on()
    {
        OpenCovered(christmas_event_panel, christmas_cover_off);
        Bob(roulette_backdrop.balloon_1, RouletteBackdrop.Balloon1Top, 1.5);
        Bob(roulette_backdrop.balloon_2, RouletteBackdrop.Balloon2Top, 1.7);
    }

    /// <summary>Lets taps through the cover again; <see cref="OpenCovered"/> calls it once the cover is thin.</summary>
    public void christmas_cover_off() => christmas_event_panel.black_cover.CatchesPointer = false;

    /// <summary>The roulette's way out.</summary>
    public void christmas_event_panel_off() => ClosePanel();

    /// <summary>Asks the server for a game before opening the roulette. Nothing on the title calls it.</summary>
    public async Routine go_event_christmas_routine()
    {
        var reply = await Server.Send(EventRequests.AddMinusGameStart3.With());
        if (reply.Is(Words.KeyError))
            Stage.Quit();
        else if (reply.Is(Words.Ok))
            christmas_event_panel_on();
        else if (
            reply.Text switch
            {
                "NO_EVENT" => NoEvent,
                EventRequests.Already => "참여 횟수가 초과되었습니다.",
                Words.Sleep => "23시55분~0시5분까지는 참여하실 수 없습니다.",
                "MAX_IP" => "참여불가 : 동일 아이피로 5회 중복 참여",
                _ => null,
            }
                is { } message
            && !reply.Failed
        )
            alarm_msg_long(message);
    }

    public void event_2022_panel_on()
    {
        OpenCovered(event_2022_panel, event_2022_cover_off);
        var tv = event_2022_view.dvk_tv;
        tv.ScaleTo(1, 3.5).Eased(Ease.InOutQuad).After(3);
        Start(blink_tv());
        Start(tiger_emerging());
    }

    public void event_2022_cover_off() => event_2022_panel.black_cover.CatchesPointer = false;

    public void event_2022_panel_off() => ClosePanel();

    /// <summary>The old set flickers in odd colours now and then.</summary>
    private async Routine blink_tv()
    {
        var whim = Stage.Whim;
        float Shade() => whim.Next(7, 10) / 10f;
        for (var blink = 0; blink < 999; blink++)
        {
            await Wait(whim.Next(3, 30) / 10.0);
            event_2022_view.dvk_tv.Color = new Color(Shade(), Shade(), Shade());
        }
    }

    /// <summary>The tiger steps out of the TV in two jumps.</summary>
    private async Routine tiger_emerging()
    {
        var (view, to) = (event_2022_view, TigerIntroView.TigerGoal);
        await Wait(4);
        view.tiger_walk();
        view.tiger.JumpTo(to, 20, 1.5);
        view.tiger.ScaleTo(1, 1.5);
        await Wait(4);
        view.tiger.JumpTo(to, 20, 1.5);
    }

    /// <summary>The derby's door: it says why the derby may refuse, and opens it anyway.</summary>
    public void go_tiger_derby()
    {
        if (evet_status == NoAnswer)
            return;
        if (evet_status is 3)
            alarm_msg_long("참여 횟수가 초과되었습니다.");
        else if (evet_status == EventRequests.BeforeStageGate)
            alarm_msg_long(BeforeStageGate);
        else if (evet_status == -1)
            alarm_msg_long(NoEvent);
        OpenPanel(tiger_derby_panel);

        // The title comes back only by the scene loading anew: its backdrop, hero and turning star can go.
        canvas1.Town.Remove();
    }

    /// <summary>On 1 April and on 22 March the title tells its joke.</summary>
    public void april_start()
    {
        var today = Stage.Clock.GetLocalNow();
        if ((today.Month, today.Day) is not ((4, 1) or (3, 22)))
            return;
        aprilfool.Active = true;
        Stage.Settings.Set("aprilfool", 1);
        Stage.Settings.Save();
    }

    /// <summary>The April fool's button: the first press lets on, the next one closes the notice.</summary>
    public void april_fool()
    {
        if (april_bool)
        {
            aprilfool.Active = false;
            return;
        }
        aprilfool.april_msg.Text =
            "만우절 장난이었습니다! 속으셨다면 쿠폰을 받아 가세요.\n\n"
            + $"<color=#FFFF00FF><size=50>{Run.Settings.AprilCoupon}</size></color> 입력!";
        april_bool = true;
    }

    private const string NoEvent = "이벤트 기간이 아닙니다.";
    private const string BeforeStageGate = "100스테이지 돌파시 참여 가능합니다.";

    /// <summary>
    /// The back key over a full-screen panel of the title, which goes back as the panel's own buttons do; null on the
    /// title itself, where it asks whether to quit.
    /// </summary>
    private Action? OpenTitlePanelsBack() =>
        tiger_derby_panel.Active ? tigerrace.Back
        : christmas_event_panel.Active ? roulette.Back
        : event_2022_panel.Active ? event_2022_panel_off
        : null;

    /// <summary>Shows a panel in the place of the title.</summary>
    public void OpenPanel(Node panel)
    {
        canvas1.Active = false;
        panel.Active = true;
    }

    /// <summary>A panel of the title closes by the scene loading anew, which also asks the event check again.</summary>
    public void ClosePanel() => restart_lobby("a panel of the title was closed", LogLevel.Information);

    /// <summary>
    /// Opens the panel under its black cover, which keeps taps away for <see cref="CoverSeconds"/> and fades out
    /// after 0.8 s over 3.2 s.
    /// </summary>
    public void OpenCovered(TitlePanel panel, Action? coverOff = null)
    {
        var cover = panel.black_cover;
        cover.KillTweens();
        (cover.Active, cover.CatchesPointer, cover.Opacity) = (true, true, 1);
        OpenPanel(panel);
        cover.FadeTo(0, 3.2).After(0.8);
        Invoke(coverOff ?? (() => cover.CatchesPointer = false), CoverSeconds);
    }

    private static void Pulse(EventIcon icon)
    {
        var picture = icon.icon_img;
        picture.KillTweens();
        picture.ScaleTo(1.05f, 0.25).Eased(Ease.InOutQuad).Yoyo();
    }

    private static void Bob(Node node, float y, double seconds)
    {
        node.KillTweens();
        node.MoveYTo(y, seconds).Eased(Ease.InOutQuad).Yoyo();
    }

    /// <summary>Makes the title's doors and the event panels; the constructor calls it first.</summary>
    private (EventIcon, EventIcon, ChristmasIcon, Button, TigerIntroView, TitlePanel, AprilFoolPanel) MakeEventDoors()
    {
        var view = new TigerIntroView(event_2022_panel_off);
        return (
            new EventIcon("icon_roulette", "title_event/roulette", go_event_christmas),
            new EventIcon("icon_tiger", "title_event/tiger_icon", go_tiger_derby),
            new ChristmasIcon(go_event_christmas),
            new Button("이벤트 안내", Tone.Craft, event_2022_panel_on).Named("event_notice").Hidden(),
            view,
            new TitlePanel("event_2022_panel", view),
            new AprilFoolPanel(april_fool)
        );
    }

    /// <summary>The doors of the prize entry and of the slot box, and the slot box itself.</summary>
    private (Node, Node, SlotBoxPanel) MakeDailyDoors() =>
        (
            new Node()
                .Named("event_obj")
                .Holding(
                    new RoundButton("icon/gift", "경품 응모", () => prize_entry.event_panel_desc_on(), 120).Named(
                        "enter_event_btn"
                    )
                ),
            new Node()
                .Named("event_obj2")
                .Holding(
                    new RoundButton("onlinedungeon/dorvikland", "슬롯 상자", () => Btn_Open_DorLand(1), 120).Named(
                        "dorvikland_btn"
                    )
                ),
            new SlotBoxPanel(this)
        );

    /// <summary>The layers of the events, over the title.</summary>
    private IEnumerable<Node> EventLayers()
    {
        canvas1.Town.Add(new Column(gap: 18) { event_obj, event_obj2 }.Anchored(Engine.Anchor.TopRight, (36, 170)));
        canvas1.Town.Add(
            new Column(gap: 14)
            {
                new Row(gap: 12, Align.Center) { icon_tiger, event_notice },
                icon_roulette,
            }.Anchored(Engine.Anchor.TopLeft, (40, 150))
        );
        canvas1.Town.Add(icon_christmas.Anchored(Engine.Anchor.BottomRight, (40, 150)));
        return [dorvikland_panel, prize_entry, christmas_event_panel, tiger_derby_panel, event_2022_panel, aprilfool];
    }
}
