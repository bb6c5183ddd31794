using Dorvik.Art;

namespace Dorvik.Game;

// One cycle of the run: the doll turns away, the run window opens and closes, she turns back and two runners are shot.
public sealed partial class squid_manager
{
    /// <summary>How far the runners and the hero run in one go.</summary>
    private const float Stride = 10;

    private Routine? co_cycle;

    /// <summary>Whether a cycle is under way.</summary>
    public bool Cycling => co_cycle?.IsRunning == true;

    /// <summary>
    /// Starts a cycle. Not while one runs, nor once fewer than two runners are left to shoot, for a cycle shoots two.
    /// </summary>
    public void game_start()
    {
        if (Cycling || players - seq_shot + 1 < 2)
            return;
        bgm.Stop();
        effect.Play(clip[1]);
        co_cycle = Start(start_mgh());
    }

    public async Routine start_mgh()
    {
        effect.Play(clip[1]);
        Doll.RotateTo(new Vector3(0, -1, 0), 1.5).Eased(Ease.InQuad);
        await Wait(2);

        effect.Play(clip[2]);
        gaming = true;
        await Wait(0.2);

        // The last runner never runs.
        for (var k = seq_shot; k <= players - 1; k++)
        {
            npc[k].Play(RunnerPoses.Run);
            RunOn(npc[k], Stride, 4.2);
        }
        await Wait(4);

        // Also those shot before get up to the stop.
        for (var k = 1; k <= players - 1; k++)
            npc[k].Play(RunnerPoses.RunEnd);
        gaming = false;
        gun.LookAt(npc[seq_shot].Chest);
        effect.Play(clip[1]);
        Doll.RotateTo(new Vector3(10, -180, 0), 1.5).Eased(Ease.OutQuad);
        await Wait(2);

        gun.LookAt(npc[seq_shot].Chest);
        Fire();
        await Wait(0.1);

        var fall = RunnerPoses.Fall(Random.Next(1, RunnerPoses.Falls + 1));
        npc[seq_shot].Play(fall);
        seq_shot += 1;
        await Wait(1);

        Fire();
        await Wait(0.1);

        npc[seq_shot].Play(fall);
        seq_shot += 1;
    }

    private void Fire()
    {
        effect.Play(clip[3]);
        gun.Fire();
    }

    /// <summary>Moves a runner on from where he is, slowing toward the end.</summary>
    private static Tween RunOn(SquidRunner runner, float distance, double seconds)
    {
        var from = runner.Z;
        return runner.Animate(seconds, t => runner.Z = from + distance * t).Eased(Ease.OutQuad);
    }

    /// <summary>
    /// The run control: pressed (1) while the doll looks away the hero runs on; released (2), always, he stops and
    /// slides as the ground lets him.
    /// </summary>
    public void hero_run(int mc)
    {
        if (mc == 1)
        {
            if (!gaming)
                return;
            effect2.Play(clip[4]);
            hero.Play(RunnerPoses.Run);
            RunOn(hero, Stride, 4);
            return;
        }

        effect2.Stop();
        var (sound, state, slide) = playmode switch
        {
            2 => (clip[6], RunnerPoses.RunEndSand, slide_2),
            3 => (clip[7], RunnerPoses.RunEndIce, slide_3),
            _ => (clip[5], RunnerPoses.RunEnd, slide_1),
        };
        effect.Play(sound, 0.2f);
        hero.Play(state);
        hero.KillTweens();
        RunOn(hero, slide, 0.3);
    }
}
