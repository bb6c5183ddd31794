using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>The real program, entered into a scene in its window and killed outright while that scene saves.</summary>
public sealed class SceneKilledWhileSavingTests
{
    public static TheoryData<string> Scenes =>
        new(SavingScene.All.Where(scene => !scene.IsMain).Select(scene => scene.Name));

    /// <summary>
    /// One kill a scene, a while after its save was committed, in some forty seconds to a minute: the next start must find
    /// it. The workbench's kills command makes many more, before and on the write too.
    /// </summary>
    [LinuxTheory]
    [MemberData(nameof(Scenes))]
    public void Every_start_finds_the_scene_as_its_last_accepted_save_or_a_later_one_left_it(string name)
    {
        using var killer = new SaveKiller(SavingScene.All.Single(scene => scene.Name == name));

        var kill = killer.Run(1, seed: 1).Single();

        // The scene's own save was in the store when the kill came.
        Assert.True(kill.SaveIn, $"{kill}");
    }
}
