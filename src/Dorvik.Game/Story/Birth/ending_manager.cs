/*
 * Runs a cutscene through steps 0 to 13. After ending_start, and the sound question if either
 * switch is off, PlayShot clears the stage, sets up the step in seq, captions it, waits its
 * seconds and calls set_seq for the next. The skip button goes through set_seq too, so both ways
 * share seq and the one routine held in anim.
 */
namespace Dorvik.Game;

/// <summary>The first ending: 우백호 tells the secret of the hero's birth, in shots that follow one another or are skipped.</summary>
public sealed partial class ending_manager : Cutscene
{
    private const int LastStep = 13;

    private readonly Action closed;
    private readonly Node set = new Node().Anchored(Engine.Anchor.Fill);
    private readonly Plate curtain = Curtain();
    private readonly Balloon speech = new(330, 200, speakerOnLeft: false);
    private readonly Subtitle narration = new();
    private readonly Button skip_btn;
    private readonly Button close_btn;
    private readonly SoundQuestion sound_ask_panel;
    private Routine? anim;

    public ending_manager(Action closed)
    {
        this.closed = closed;
        skip_btn = Onward("skip_btn", "다음", next_seq);
        close_btn = Leave("close_btn", "닫기", close_panel);
        sound_ask_panel = new SoundQuestion(do_seq);
        this.Named("ending_panel").Holding(set, curtain, speech, narration, skip_btn, close_btn, sound_ask_panel);
    }

    /// <summary>The step that is shown, from 0 to 13.</summary>
    public int seq;

    public void ending_start()
    {
        (seq, Active, curtain.Opacity) = (0, true, 1);
        bgm.Enabled = Stage.Settings.GetInt("bgm") == 0;
        effect.Enabled = Stage.Settings.GetInt("effect") == 0;
        // Has to come before the first shot: end_boy reads worn without checking for null.
        equip_set();
        if (bgm.Enabled && effect.Enabled)
            ending_play();
        else
            sound_ask_panel.Active = true;
    }

    public void next_seq()
    {
        if (seq == LastStep)
            return;
        // Locked for a second, so that a quick double tap can't jump over two steps.
        skip_btn.Interactable = false;
        set_seq(seq + 1);
        Invoke(skip_able, 1);
    }

    public void close_panel()
    {
        // Stopped first, so that a waiting PlayShot can't bring up another step after the panel
        // has closed.
        anim?.Stop();
        curtain.KillTweens();
        ClearShot();
        Silence();
        Active = false;
        closed();
    }

    private void skip_able() => skip_btn.Interactable = true;

    /// <summary>The answer to the sound question. Without sound the switches stay as the player has set them.</summary>
    private void do_seq(bool withSound)
    {
        sound_ask_panel.Active = false;
        if (withSound)
            bgm.Enabled = effect.Enabled = true;
        ending_play();
    }

    private void set_seq(int sc)
    {
        if (sc == 2)
            PlaySting(0.5f);
        seq = sc;
        ending_play();
    }

    private void ending_play() => Restart(ref anim, PlayShot);

    private async Routine PlayShot()
    {
        var (seconds, stage) = Shots[seq];
        ClearShot();
        curtain.KillTweens();
        curtain.Opacity = 1;
        curtain.FadeTo(0, 0.7);
        skip_btn.Active = seq < LastStep;
        close_btn.Tone = seq < LastStep ? Tone.Plain : Tone.Confirm;
        stage();
        caption_play(seq);
        // The last step never advances: it stays until the player closes it, and its 0 seconds go
        // unused.
        if (seq == LastStep)
            return;
        await Wait(seconds);
        set_seq(seq + 1);
    }

    private void ClearShot()
    {
        set.KillTweens();
        // Murder shakes the set; a shake cut short by a skip could otherwise leave later shots off
        // centre.
        set.Position = Vector2.Zero;
        set.Clear();
        speech.Hush();
        narration.Show("");
    }

    private void caption_play(int step)
    {
        // Steps 0, 1, 4 and 12 are in neither table, so they get no caption and no line sound.
        if (Speeches.TryGetValue(step, out var line))
            speech.Say(line);
        else if (Narrations.TryGetValue(step, out line))
            narration.Show(line);
        else
            return;
        play_effect("sound/line");
    }

    private void play_effect(string clip, float volume = 1) => effect.Play(clip, volume);

    private void PlaySting(float volume)
    {
        bgm.Stop();
        bgm.Play("sound/sting", volume);
    }
}
