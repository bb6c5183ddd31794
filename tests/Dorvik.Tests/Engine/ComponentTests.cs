/*
 * Checks name search on loose nodes, and a spinner's timing on a scene stepped by hand.
 */
using System.Numerics;
using Dorvik.Engine;

namespace Dorvik.Tests;

public sealed class ComponentTests
{
    private readonly BareScene scene = BareScene.Open();

    [Fact]
    public void ASearchByNamePrefersAChildToAGrandchild()
    {
        var (deep, near) = (new Node { Name = "b" }, new Node { Name = "b" });
        // The grandchild comes first in tree order, so a plain depth-first search would return it.
        var parent = new Node { new Node { deep }.Named("a"), near };

        Assert.Same(near, parent.FindChildByRecursive("b"));
        Assert.Same(deep, new Node { parent }.FindChildByRecursive("a/b"));
        Assert.Null(parent.FindChildByRecursive("c"));
    }

    [Fact]
    public void ASpinnerWaitsForItsDelayAndEasesInUntilItsHolderIsDestroyed()
    {
        var spinner = new RotateObject(new Vector3(0, 0, 6), delay: 2);
        // Steps taken before the spinner is added must not use up its delay.
        scene.After(600);
        scene.Ui.Add(new DestroyTime(3) { spinner });

        scene.After(119);
        Assert.Equal(0, spinner.Angle);
        // The holder goes at 3, leaving one second of easing towards 6.
        scene.After(600);
        Assert.Equal(3.8, spinner.RotateMulti.Z, 0.1);
        Assert.Empty(scene.Ui.Children);
    }
}
