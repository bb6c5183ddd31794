/*
 * Opens and closes the dream story over the title screen and plays its first half. dorvik_mystery
 * resets and shows the room, then starts dorvik_story, which hands over to room_manager for the
 * dream. No code here closes the room at the end: the room's button calls next_story, both to skip
 * and to leave.
 */
namespace Dorvik.Game;

// The story that a new player sees: the hero's grandfather comes to him in a dream.
public sealed partial class intromanager
{
    private Routine? story_routine;

    /// <summary>
    /// Built on first use and then kept, which is why each playing begins with Reset.
    /// </summary>
    private RoomView room => field ??= canvas1.Stories.Add(new RoomView(next_story));

    public void dorvik_mystery()
    {
        (lobby, exit_panel.Active, canvas1.Town.Active) = (Lobby.Story, false, false);
        room.Reset();
        room.Active = true;
        effect.Play("clip/btn_click");
        Restart(ref story_routine, dorvik_story);
    }

    /// <summary>Ends the story, at whatever point it is.</summary>
    public void next_story()
    {
        // Stopped before the reset, or the routine would go on changing the room afterwards.
        story_routine?.Stop();
        room.Reset();
        (lobby, room.Active, canvas1.Town.Active) = (Lobby.Title, false, true);
        // The title is outside the room, so Reset does not end its five-second fade.
        canvas1.title.KillTweens();
        canvas1.title.Opacity = 0.8f;
        effect.Play("clip/btn_close");
        bgm.Loop(TitleMusic);
    }

    private async Routine dorvik_story()
    {
        bgm.Stop();
        await Wait(2);
        room.cover.FadeTo(0, 5).Eased(Ease.OutSine).After(0.3);
        canvas1.title.FadeTo(0, 5).Eased(Ease.OutSine).After(0.3);
        await Wait(1.5);
        room.Snore();
        // The fades end 7.3 seconds into the story and this wait at 7.5, so the first caption
        // comes in a clear room.
        await Wait(4);

        bgm.Play("sound/n1");
        room.Caption(1, "어느 깊은 가을날");
        room.Caption(2, "하는 일없이 빈둥거리다 잠든 도르빅에게", after: 2);
        room.Caption(3, "할아버지가 나타나 물었다", after: 5);
        await Wait(8);
        room.FadeCaptions(0.5);
        room.cover.FadeTo(1, 1);
        await Wait(2);

        bgm.Play("sound/n2");
        room.Caption(1, "도르빅야");
        await Wait(2);
        room.Caption(2, "도르빅야");
        await Wait(2);
        room.dvk_eyes.Active = true;
        room.dvk_eyes.ScaleYTo(3, 0.2);
        // Closes and reopens the eyes in 0.2 seconds, as a blink.
        room.dvk_eyes.ScaleYTo(0, 0.1).After(1);
        room.dvk_eyes.ScaleYTo(3, 0.1).After(1.1);
        await Wait(0.5);
        room.Caption(3, "어 이건 할아버지 목소린데");
        await Wait(2);
        room.Blackout();
        await Wait(0.9);

        room.FadeCaptions(0.1);
        room.dvk_eyes.Active = room.dorvik.Active = false;
        room.dorvik_2.Active = room.dragon.Active = room.shadow.Active = true;
        room.dragon.Hover();
        await Wait(2.5);
        await new room_manager(this, room).room_wakeup();
    }
}
