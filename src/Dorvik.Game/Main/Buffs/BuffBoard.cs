/*
 * Lays out the timed buffs and the home view's clocks, both built from TimedBuff.All. These
 * controls do no timing: the gamemanager fills their texts and gauges from buff_type and
 * buff_cooltime. A press on an offer hands its buff's number to the watch action.
 */
namespace Dorvik.Game;

/// <summary>One of the three buffs that a video starts.</summary>
public sealed record TimedBuff(int Number, string Effect, string Picture, Color Color)
{
    /// <summary>
    /// The numbers also index buff_type and buff_cooltime and pick the text in BuffText, so they
    /// must stay in step with both.
    /// </summary>
    public static readonly IReadOnlyList<TimedBuff> All =
    [
        new(1, "공격력 10배", "badge/buff_attack", Theme.Bad),
        new(2, "골드획득 10배", "badge/buff_gold", Theme.Accent),
        new(3, "공격속도 2배", "badge/buff_speed", Theme.Blue),
    ];
}

/// <summary>The timed buffs, side by side.</summary>
public sealed class BuffBoard : Window
{
    public BuffBoard(Action<int> watch, Action close)
        : base("버프", close)
    {
        Name = "buff_board";
        Offers = [.. TimedBuff.All.Select(buff => new BuffOffer(buff, () => watch(buff.Number)))];
        Lead.Add(Hint);
        Body.Add(new Row(gap: 20).Holding(Offers.Select(offer => offer.Anchored(Engine.Anchor.Fill).Grow())).Grow());
    }

    public Label Hint { get; } = new("", Theme.Body, Theme.Muted);
    public IReadOnlyList<BuffOffer> Offers { get; }
}

public sealed class BuffOffer : Card
{
    public BuffOffer(TimedBuff buff, Action watch)
    {
        (Buff, Name, Padding) = (buff, $"buff ({buff.Number})", 22);
        Timer = new Gauge(buff.Color, 48);
        play_ad_btn = new Button("광고 보기", Tone.Craft, watch, "icon/video").Named("play_ad_btn").High(104);
        var showcase = new Showcase(buff.Color, new Image(buff.Picture, 220).At(0, 0));
        // Text exists before this body runs, thanks to its initializer, but Timer and play_ad_btn
        // must be created above before they are placed.
        Add(new Column(gap: 14) { showcase.Grow(), Text.High(100), Timer, play_ad_btn });
    }

    public TimedBuff Buff { get; }
    public Label Text { get; } = new Label("", Theme.Heading).Outlined();
    public Gauge Timer { get; }
    public Button play_ad_btn { get; }
}

/// <summary>A running buff's time on the home view.</summary>
public sealed class BuffClock : Chip
{
    /// <summary>
    /// Starts hidden; ShowBuffTimers reveals it only while the buff runs and no package is owned.
    /// </summary>
    public BuffClock(TimedBuff buff) =>
        this.Padded((12, 4, 18, 4)).Hidden().Add(new Row(gap: 8) { new Image(buff.Picture, 44), Time.Grow() });

    public Label Time { get; } = new Label("", Theme.Body).AlignRight();
}
