/*
 * Plays the opening of a season box on a pop-up that is built once and reused. Opening is allowed
 * from the season pass or from the result itself, so that boxes can follow one another; closing
 * stops the relay and returns to the season pass. PlayBoxPrize takes its pop-up as an argument and
 * leaves the mode alone.
 */
namespace Dorvik.Game;

// Shows what a season box held. The season pass opens it and pays the prize.
public sealed partial class gamemanager
{
    /// <summary>By the kind of prize, from 1.</summary>
    private static readonly string[] SeasonPrizePictures =
    [
        "honey/shrimp",
        "honey/honey",
        "ui/season_randombox",
        "honey/scissors_icon",
        "treasure/t1",
        "pet/tpet_24",
        "pet/tpet_25",
        "treasure/t2",
        "treasure/t3",
        "treasure/t4",
        "ui/ddukbob",
    ];

    private SeasonBoxPopup SeasonBoxResult =>
        field ??= Layers.Popups.Put(new SeasonBoxPopup(close_random_box, sm.Boxes.Open_SeasonRandomBox_relay));

    public void Open_SeasonRandomBox_Interchagne(int head, long count)
    {
        if (Run.mode is not (Mode.SeasonPass or Mode.SeasonBoxResult))
        {
            alarm_msg_long($"비정상 오류\n이 메세지가 보이면 개발자에게 제보바랍니다.\n에러코드 {(int)Run.mode}");
            return;
        }
        Run.mode = Mode.SeasonBoxResult;
        SeasonBoxResult.ShowInFront();
        PlayBoxPrize(SeasonBoxResult, head, count, sm.Boxes.randombox_relay);
    }

    /// <summary>Shows a box opening on its pop-up, with its sounds.</summary>
    public void PlayBoxPrize(SeasonBoxPopup popup, int head, long count, bool relay)
    {
        // Kind 1 is counted in lots; the cast comes before the multiplication, so a large count
        // cannot overflow a long.
        var amount = head switch
        {
            1 => GameUtil.num_show((BigInt)count * Goods.Shrimp.Lot),
            2 or 7 => GameUtil.num_show(count),
            _ => $"{count}",
        };
        effect.Play("clip/str_success");
        // A kind outside 1 to 11 yields a null picture instead of an exception.
        popup.Play(SeasonPrizePictures.ElementAtOrDefault(head - 1), amount, relay, () => effect.Play("clip/str_fail"));
    }

    public void close_random_box()
    {
        // Stopped first, since the mode set below would let another box open.
        sm.Boxes.StopRelay();
        SeasonBoxResult.Active = false;
        Run.mode = Mode.SeasonPass;
    }
}
