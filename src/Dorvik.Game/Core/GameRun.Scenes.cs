using System.Reflection;

namespace Dorvik.Game;

/// <summary>The name by which a scene is loaded. Its class has a public constructor that takes the run.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class SceneNameAttribute(string name) : Attribute
{
    public string Name => name;
}

public sealed partial class GameRun
{
    private static readonly Dictionary<string, Type> Scenes = typeof(GameRun)
        .Assembly.GetTypes()
        .SelectMany(type => type.GetCustomAttributes<SceneNameAttribute>().Select(scene => (scene.Name, type)))
        .ToDictionary();

    /// <summary>The name of the scene that was last made by <see cref="LoadScene"/>.</summary>
    public string SceneName { get; private set; } = "";

    /// <summary>Whether a scene goes by the name. Every door leads to one that does: the doors' test checks them all.</summary>
    public static bool HasScene(string name) => Scenes.ContainsKey(name);

    /// <inheritdoc cref="Stage.Load"/>
    public SceneLoad LoadScene(string name, bool held = false)
    {
        var type = Scenes.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene \"{name}\".");
        return Stage.Load(
            () =>
            {
                SceneName = name;
                return (Scene)
                    type.GetConstructor([typeof(GameRun)])!
                        .Invoke(BindingFlags.DoNotWrapExceptions, null, [this], null);
            },
            held
        );
    }
}
