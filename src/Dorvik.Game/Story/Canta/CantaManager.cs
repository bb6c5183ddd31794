/*
 * Runs the ending as a sequence of 19 numbered steps over three views: the planet, the narrator's
 * studio and the unmasking. OnStart settles the sound, sound_set lifts the black cover, and
 * start_story plays step 1. From then on play_story enters a step and play_routine stages it,
 * either stopping there until the button calls next_play or going on to the next step by itself.
 * The current step is kept in seq and its running routine in co_play.
 */
using Microsoft.Extensions.Logging;

namespace Dorvik.Game;

/// <summary>The third ending: on 깐따삐아 the hero meets his grandfather, or so he thinks.</summary>
[SceneName("canta_ending")]
public sealed partial class CantaManager : GameScene, IHasEffects
{
    private const int Steps = 19;
    private const int WormholeStep = 18;
    private const double FadeInSeconds = 3;

    private readonly PlanetView planet = new();
    private readonly StudioView sj_panel = new();
    private readonly UnmaskingView bbang_panel = new();
    private readonly Plate black_cover = Cutscene.Curtain();
    private readonly Label seq_show = new();
    private readonly Chip counter = new Chip().Anchored(Anchor.TopLeft, 36).Hidden();
    private readonly Button next_btn;
    private readonly SoundQuestion sound_ask_panel;
    private Routine? co_play;

    public CantaManager(GameRun run)
        : base(run)
    {
        effect = new SoundSource(Stage);
        next_btn = Cutscene.Onward("next_btn", "다음", next_play);
        next_btn.Interactable = false;
        sound_ask_panel = new SoundQuestion(sound_set);
        Ui.Holding(
            new Node { Clips = true }
                .Anchored(Anchor.Fill)
                .Holding(planet, sj_panel, bbang_panel),
            counter.Holding(seq_show),
            next_btn,
            Cutscene.Leave("exit_btn", "나가기", exit_scene),
            black_cover,
            sound_ask_panel
        );
    }

    public SoundSource effect { get; }

    /// <summary>The step that is shown, from 1 to 19; 0 before the story starts.</summary>
    public int seq { get; private set; }

    /// <summary>
    /// Locks the button for a second, so a quick second click does not skip a step. A step that is
    /// still running is cut short. The number cannot pass 19 this way, because the last step takes
    /// the button away.
    /// </summary>
    public void next_play()
    {
        next_btn.Interactable = false;
        play_story(seq + 1);
        Invoke(next_btn_recover, 1);
    }

    public void exit_scene()
    {
        effect.Stop();
        StopAllRoutines();
        if (Run.return_scene)
            Run.LoadScene("main");
        else
            Run.ReturnToTitle("the ending was left", LogLevel.Information);
    }

    protected override void OnStart()
    {
        BalanceManager.SetArmor(Stage.Settings.WornCode("ac"), planet.dorvik_anim);
        // At 1 the story waits for the player's answer, which arrives through sound_set; otherwise
        // sound_set is called here directly. Both ways lead through it, since it also lifts the
        // cover and schedules the start.
        if (Stage.Settings.GetInt("effect") == 1)
            (effect.Enabled, sound_ask_panel.Active) = (false, true);
        else
            sound_set(on: true);
    }

    private void sound_set(bool on)
    {
        (effect.Enabled, sound_ask_panel.Active) = (on, false);
        black_cover.FadeTo(0, FadeInSeconds);
        // Timed to the fade, so step 1 begins when the cover has cleared.
        Invoke(start_story, FadeInSeconds);
    }

    private void start_story()
    {
        play_story(1);
        Invoke(next_btn_recover, 1);
    }

    private void next_btn_recover() => next_btn.Interactable = true;

    private void play_story(int pc)
    {
        // The shot's sound goes on into the wormhole.
        if (pc != WormholeStep)
            effect.Stop();
        (seq, seq_show.Text, counter.Active) = (pc, $"<  {pc} / {Steps}  >", true);
        sj_panel.Active = Documentary.ContainsKey(pc);
        // The routine of the previous step is replaced, so two steps do not drive the same figures
        // at once.
        Restart(ref co_play, () => play_routine(pc));
    }

    /// <summary>Stages a step. Those that are no line of dialogue move the story on when they are over.</summary>
    private async Routine play_routine(int pc)
    {
        planet.Rest();
        if (Dialogue.TryGetValue(pc, out var line))
        {
            planet.Say(line.Speaker, line.Clip, line.Text);
            play_clip();
        }

        // A case that breaks goes on to the next step, one that returns waits for the button. Step
        // 5 waits; a click then starts 6, and 6 to 12 run on into 13, which waits again. Likewise
        // 16 runs through 17 and 18 to 19.
        switch (pc)
        {
            case >= 6 and <= 12:
                await Narrate(pc);
                break;
            case 14:
                planet.ShowIdCard();
                return;
            case 16:
                await planet.HandOverHammer();
                break;
            case 17:
                await Shoot();
                break;
            case WormholeStep:
                await Banish();
                break;
            case Steps:
                (next_btn.Active, planet.Active) = (false, false);
                await bbang_panel.Play(effect);
                return;
            default:
                return;
        }
        play_story(pc + 1);
    }

    private void play_clip() => effect.Play("sound/line");

    private async Routine Shoot()
    {
        planet.DrawGun();
        await Wait(5);
        effect.Play("sound/charge");
        await Wait(0.5);
        planet.OpenWormhole();
        effect.Play("sound/zap");
        await Wait(1);
    }

    private async Routine Banish()
    {
        // Needed when the player clicks on during step 17 before the shot; if the wormhole is open
        // already, the call does nothing.
        planet.OpenWormhole();
        planet.Swallow();
        await Wait(0.5);
        effect.Play("sound/wormhole", 0.7f);
        // Outlasts Swallow, whose last tween ends after 5.1 seconds; this step takes 5.5 before
        // step 19 hides the planet.
        await Wait(5);
    }
}
