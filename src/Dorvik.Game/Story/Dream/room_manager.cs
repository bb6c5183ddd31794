/*
 * Plays the dream from a fixed timeline: room_wakeup goes through the cues in order, lets
 * play_narration stage each one and waits the given seconds. Cues only start things and return, so
 * captions and tweens may run on into later cues, and a changed duration has to be checked against
 * them. Waiting and sound go through the intromanager, while the figures, balloons and captions
 * belong to the RoomView. The last cue leaves the room open for the player to close.
 */
using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>The dream itself: the grandfather's questions, his charge and the waking.</summary>
public sealed class room_manager(intromanager intromanager, RoomView room)
{
    /// <summary>Each cue, and the seconds until the next.</summary>
    private static readonly (Cue Cue, double Seconds)[] Timeline =
    [
        (Cue.AskGirlfriend, 2.8),
        (Cue.Deny, 2.8),
        (Cue.AskMoney, 2.8),
        (Cue.DenyAgain, 2.8),
        (Cue.AskWhy, 3.8),
        (Cue.Sigh, 5.2),
        (Cue.Confess, 5.4),
        (Cue.Charge, 1.5),
        (Cue.Gift, 12.2),
        (Cue.Vanish, 1),
        (Cue.Blackout, 2),
        (Cue.Waterdrop, 2),
        (Cue.Wake, 0),
    ];

    /// <summary>
    /// The order here has no effect; Timeline decides when a cue comes.
    /// </summary>
    private enum Cue
    {
        AskGirlfriend,
        Deny,
        AskMoney,
        DenyAgain,
        AskWhy,
        Sigh,
        Confess,
        Charge,
        Gift,
        Vanish,
        Blackout,
        Waterdrop,
        Wake,
    }

    public async Routine room_wakeup()
    {
        // The cover is still clearing from the Blackout that dorvik_story started, which lasts six
        // seconds; 5.4 of them have passed after this wait.
        await intromanager.Wait(2);
        foreach (var (cue, seconds) in Timeline)
        {
            play_narration(cue);
            await intromanager.Wait(seconds);
        }
    }

    private void play_narration(Cue nc)
    {
        switch (nc)
        {
            case Cue.AskGirlfriend:
                Speak(room.Grandpa, room.balloon1, "grandpa_talk_1", "여자친구가 없느냐", hold: 1.5);
                break;
            case Cue.Deny or Cue.DenyAgain:
                Speak(room.dorvik_2, room.balloon2, "dorvik_talk_1", "아닙니다", hold: 1.5);
                break;
            case Cue.AskMoney:
                Speak(room.Grandpa, room.balloon1, "grandpa_talk_3", "그럼 돈이 없느냐", hold: 1.5);
                break;
            case Cue.AskWhy:
                Speak(
                    room.Grandpa,
                    room.balloon1,
                    "grandpa_talk_2",
                    "그럼 어찌하여 너는 이리도\n빈둥거리기만 하느냐",
                    hold: 2.5
                );
                break;
            case Cue.Sigh:
                room.dorvik_2.Play("char_sigh");
                room.Caption(1, "도르빅는 낮은 한숨을 내쉬며");
                room.Caption(2, "나지막히 말했다", after: 2);
                // The captions are gone after five seconds, just before the next cue at 5.2.
                room.FadeCaptions(1, after: 4);
                break;
            case Cue.Confess:
                Speak(
                    room.dorvik_2,
                    room.balloon2,
                    "dorvik_talk_2",
                    "하고 싶은 것은 많은데\n그것들은 이루어질 수 없기 때문입니다",
                    hold: 4
                );
                break;
            case Cue.Charge:
                Charge();
                break;
            case Cue.Gift:
                GiveHammer();
                break;
            case Cue.Vanish:
                room.Sparkles.At(room.dragon.X, 0).Play();
                room.dragon.Active = false;
                break;
            case Cue.Blackout:
                // The cover needs two seconds to turn black, the same as this cue lasts. The
                // Waterdrop cue therefore lifts the shadow and resets the hero's pose behind full
                // black.
                room.Blackout();
                break;
            case Cue.Waterdrop:
                intromanager.bgm.Play("sound/waterdrop");
                room.shadow.Active = false;
                room.dorvik_2.Play(HeroFigure.Idle);
                break;
            case Cue.Wake:
                Wake();
                break;
        }
    }

    /// <summary>
    /// The hold is shorter than the seconds of the cue, for example 1.5 of 2.8, so one balloon's
    /// time is up before the other speaks.
    /// </summary>
    private void Speak(Figure speaker, Balloon balloon, string clip, string line, double hold)
    {
        intromanager.bgm.Play("sound/line", 0.6f);
        speaker.Play(clip);
        balloon.Text = line;
        balloon.Flash(hold);
    }

    private void Charge()
    {
        room.Grandpa.Play("grandpa_talk_1");
        room.Caption(1, "내가 너에게 뿅망치를 하나 줄 터이니", seconds: 2);
        room.Caption(2, "세상에 나아가 용의 구슬 아홉개를 모으거라", after: 3);
        room.Caption(3, "그리하면 네가 바라는 바를 이룰 수 있을뿐 아니라", after: 6);
        room.Caption(4, "네 탄생의 비밀을 알게 될 것이니라", after: 9);
        // Runs on under the Gift cue: the captions are gone at 13.5 seconds, and the grandfather
        // vanishes at 13.7 (1.5 + 12.2).
        room.FadeCaptions(0.5, after: 13);
    }

    /// <summary>The hammer appears, floats into the hero's hand, and makes way for a glimpse of the nine balls.</summary>
    private void GiveHammer()
    {
        var hammer = room.hammer;
        intromanager.bgm.Play("sound/giftbox_03", 0.6f);
        room.Sparkles.At(hammer.X, hammer.Y).Play();
        // Scaled to nothing before it is shown, so that it grows from a point instead of flashing
        // up at full size.
        hammer.Scaled(0).Active = true;
        hammer
            .Sequence()
            .Append(hammer.ScaleTo(1, 0.5).Eased(Ease.OutBack))
            .Append(hammer.JumpTo(new Vector2(300, -120), 120, 1.4))
            .Join(hammer.RotateTo(-270, 1.4))
            .Call(() =>
            {
                // Runs 1.9 seconds after the start. The flying image is hidden as the hero's
                // figure takes the same picture in hand, so there seems to be one hammer. The
                // glimpse of eight seconds then fits into the 12.2 of this cue.
                hammer.Active = false;
                room.dorvik_2.Hold(hammer.Picture);
                room.Sparkles.At(hammer.X, hammer.Y).Play();
                room.Add(new BallRing(radius: 190, size: 96).At(-70, -40)).Glimpse(seconds: 8);
            });
    }

    private void Wake()
    {
        room.Caption(1, "아 꿈이었구나");
        room.FadeCaptions(1, after: 4);
        // Only the label changes; the button still calls next_story, which now serves as the way
        // out.
        room.next_btn.Text = "나가기";
        room.next_btn.ScaleTo(1.2f, 0.5).Looped(5);
        room.next_btn.ScaleTo(1.2f, 0.5).Looped(5).After(0.5);
        // Set when the story is seen to its end; next_story does not set it, so skipping leaves it
        // as it was.
        intromanager.isTuto = true;
    }
}
