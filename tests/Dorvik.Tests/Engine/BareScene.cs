using System.Numerics;
using Dorvik.Engine;
using Dorvik.Workbench;
using Microsoft.Extensions.Logging.Abstractions;

namespace Dorvik.Tests;

/// <summary>An empty scene on a stage of its own, with a notebook for what happens in it.</summary>
internal sealed class BareScene : Scene
{
    private readonly List<string> notes = [];

    public BareScene(Stage stage)
        : base(stage) => stage.Failed += error => Note($"logged:{error.Message}");

    public static BareScene Open(Rig? rig = null)
    {
        var stage = new Stage(new OneRig(rig), new StoredSettings(), new VirtualClock(), seed: 1, NullLogger.Instance);
        stage.Load(() => new BareScene(stage));
        stage.Step();
        return (BareScene)stage.Scene!;
    }

    public void Note(string what) => notes.Add(what);

    /// <summary>Takes some steps, and returns what has been noted since the last call.</summary>
    public string After(int steps)
    {
        for (var i = 0; i < steps; i++)
            Stage.Step();
        var noted = string.Join(' ', notes);
        notes.Clear();
        return noted;
    }

    public string Click(float x = 0, float y = 0)
    {
        Stage.Input.PointerDown(new Vector2(x, y));
        Stage.Input.PointerUp(new Vector2(x, y));
        return After(1);
    }

    protected internal override void OnBack() => Note("back");

    private sealed class OneRig(Rig? rig) : IResources
    {
        public Sprite? Sprite(string path) => null;

        public Rig? Rig(string path) => rig;

        public Sound? Sound(string path) => null;
    }
}
