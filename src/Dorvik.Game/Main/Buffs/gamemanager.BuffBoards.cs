/*
 * Registers the two video boards as menus and redraws them on opening, while ShowBuffTimers
 * refreshes the clocks and whichever board is open. All of this reads buff_type, which tells
 * whether a buff or the diamond wait is running, buff_cooltime, which holds the time left, and
 * package, which replaces the buff countdowns with a lasting effect. SetUpBuffs has to run first,
 * since it adds the menus and creates the clocks.
 */
namespace Dorvik.Game;

// Binds the buff and free-diamond boards, and the home view's clocks, to the player's state.
public sealed partial class gamemanager
{
    private const string Applied = "적 용 중";

    /// <summary>What growth packages 1 to 10 do for the attack, in the normal game and in a Drag run.</summary>
    private static readonly (string Name, string Normal, string Drag)[] PackageAttackTexts =
    [
        ("뉴비팩", "1억배", "100배"),
        ("초급자팩", "39해625경배", "500배"),
        ("중급자팩", "5정9604간배", "2500배"),
        ("숙련자팩", "35불5271나배", "12500배"),
        ("슈퍼팩", "8271용억8061용만", "62500배"),
        ("울트라팩", "2824용재2953용정", "30만배"),
        ("얼티밋팩", "2824용재2953용정", "150만배"),
        ("초월팩", "2824용재2953용정", "750만배"),
        ("막장팩", "2824용재2953용정", "5000만배"),
        ("핵막장팩", "2824용재2953용정", "5000억배"),
    ];

    /// <summary>
    /// Empty until SetUpBuffs runs, which must be once: a second run would add another set of
    /// clocks to the home view.
    /// </summary>
    private BuffClock[] buffClocks = [];

    public FreeDiamondBoard FreeDiamondBoard =>
        field ??= Layers.Menus.Put(new FreeDiamondBoard(() => show_ad(FreeDiamondReward), close_cr_panel));

    private BuffBoard BuffBoard => field ??= Layers.Menus.Put(new BuffBoard(show_ad, close_cr_panel));

    private void SetUpBuffs()
    {
        AddMenu(Mode.Buffs, () => BuffBoard, ShowBuffBoard);
        AddMenu(Mode.FreeDiamonds, () => FreeDiamondBoard, ShowFreeDiamondBoard);
        buffClocks = [.. TimedBuff.All.Select(buff => Home.cooltime_parent.Add(new BuffClock(buff)))];
        RecordLoaded += ShowBuffTimers;
    }

    private void ShowBuffTimers()
    {
        foreach (var (buff, clock) in TimedBuff.All.Zip(buffClocks))
            (clock.Active, clock.Time.Text) = (
                buff_type[buff.Number] && package == 0,
                time_show(buff_cooltime[buff.Number])
            );

        Home.dia_cooltime.Active = buff_type[FreeDiamondReward];
        Home.dia_cooltime.Text = time_show(buff_cooltime[FreeDiamondReward]);
        // Lit while no wait is running, which is when the diamonds can be claimed.
        alarm[Alarm.FreeDiamonds].Active = !buff_type[FreeDiamondReward];
        // The open check also keeps a refresh from building a board that was never opened.
        if (IsOpen(Mode.Buffs))
            ShowBuffBoard();
        // Only the countdown is redrawn; the button and the note stay as the last opening set
        // them.
        if (IsOpen(Mode.FreeDiamonds))
            ShowCountdown(FreeDiamondBoard.timer, FreeDiamondReward, VideoRequests.WaitSeconds);
    }

    private void ShowBuffBoard()
    {
        var owned = package > 0;
        BuffBoard.Hint.Text = owned ? "패키지 효과가 항상 적용됩니다" : "광고를 보면 15분간 적용됩니다";
        foreach (var offer in BuffBoard.Offers)
        {
            var button = offer.play_ad_btn;
            (offer.Text.Text, offer.Highlighted) = (BuffText(offer.Buff), buff_type[offer.Buff.Number]);
            (button.Text, button.Interactable, button.Icon.Active) = (owned ? Applied : "광고 보기", !owned, !owned);
            // An owner's gauge stays full, whatever buff_cooltime holds.
            if (owned)
                (offer.Timer.Value, offer.Timer.Label.Text) = (1, Applied);
            else
                ShowCountdown(offer.Timer, offer.Buff.Number, BuffSeconds);
        }
    }

    private string BuffText(TimedBuff buff)
    {
        // Entry 2 is tested first, so the 9-fold text wins when both are owned; only the attack
        // buff has such a text.
        var special =
            buff.Number != 1 ? null
            : special_package[2] == 1 ? "어머나팩 9배"
            : special_package[1] == 1 ? "어머나팩 3배"
            : null;
        if (package == 0)
            return $"15분간 {buff.Effect}" + (special is null ? "" : $"\n({special} 적용중)");

        // Package 3 reads index 2, which gives 2500배 in a Drag run; a number above 10 yields an
        // entry of nulls instead of throwing.
        var attack = PackageAttackTexts.ElementAtOrDefault(package - 1);
        return buff.Number switch
        {
            1 => $"{attack.Name} {(Run.drag > 0 ? attack.Drag : attack.Normal)}"
                + (special is null ? "" : $"\n{special}"),
            2 => $"골드획득 {GrowthPackages.Gold(package)}배",
            _ => buff.Effect,
        };
    }

    private void ShowFreeDiamondBoard()
    {
        var button = FreeDiamondBoard.play_ad_btn;
        ShowCountdown(FreeDiamondBoard.timer, FreeDiamondReward, VideoRequests.WaitSeconds);
        // Builds the reward rows on the first opening and redraws them on each later one.
        vek_m.Set_AD_ITEM();
        FreeDiamondBoard.msg.Active = button.Icon.Active = package == 0;
        (button.Text, button.Label.FontSize) = package == 0 ? ("광고 보기", Theme.Body) : ("받 기", 60);
    }

    /// <summary>
    /// The cast makes the division fractional: 450 left of a whole of 900 fills half the gauge.
    /// </summary>
    private void ShowCountdown(Gauge gauge, int bc, int whole) =>
        (gauge.Value, gauge.Label.Text) = buff_type[bc]
            ? ((float)buff_cooltime[bc] / whole, time_show(buff_cooltime[bc]))
            : (0, "지금 받을 수 있어요");
}
