using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;
using Dorvik.Game;

namespace Dorvik.Tests;

/// <summary>
/// Every door between scenes names the scene that it loads: a move's save type, a constant ending in "Scene",
/// "SceneName" or "Lobby", or a member ending in "Scene" or "Home" of a scene's mode or frame. A door whose scene has
/// gone, or was misspelt, would only fail when a player walked through it.
/// </summary>
public sealed class SceneDoorTests
{
    private static readonly Assembly Game = typeof(GameRun).Assembly;

    [Fact]
    public void Every_door_leads_to_a_scene_that_the_run_knows()
    {
        var doors = MoveDoors().Concat(NamedDoors()).ToList();

        Assert.Empty(doors.Where(door => !GameRun.HasScene(door.Scene)).Select(door => $"{door.Where}: {door.Scene}"));
        // The sweep must find what it claims to: a renamed member would drop out of it unseen.
        string[] found = [.. doors.Select(door => door.Where)];
        Assert.Contains("ddak_manager.NogariScene", found);
        Assert.Contains("NogariMode.OfFamily.Home", found);
        Assert.Contains("WorldBossMode.OfFamily.FightScene", found);
        Assert.Contains("SideFrame.Nogari.FailureHome", found);
        Assert.Contains("WorldBossManager.FamilyLobby", found);
    }

    [Fact]
    public void No_text_of_the_game_tells_of_something_not_ready()
    {
        using var image = new PEReader(File.OpenRead(Game.Location));
        var reader = image.GetMetadataReader();
        var texts = new List<string>();
        for (var text = MetadataTokens.UserStringHandle(1); !text.IsNil; text = reader.GetNextHandle(text))
            texts.Add(reader.GetUserString(text));

        Assert.Contains("본국으로", texts);
        Assert.DoesNotContain(texts, text => text.Contains("준비 중입니다", StringComparison.Ordinal));
    }

    private static IEnumerable<(string Where, string Scene)> MoveDoors() =>
        Enumerable
            .Range(0, SaveType.Star + 1)
            .Where(SaveType.IsMove)
            .Select(type => ($"save type {type}", gamemanager.SceneOf(type)));

    private static IEnumerable<(string Where, string Scene)> NamedDoors()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var type in Game.GetTypes().Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute))))
        {
            foreach (var field in type.GetFields(Statics | BindingFlags.DeclaredOnly))
            {
                if (field.FieldType == typeof(string))
                {
                    if (EndsIn(field.Name, "Scene", "SceneName", "Lobby") && field.GetValue(null) is string scene)
                        yield return ($"{type.Name}.{field.Name}", scene);
                }
                else if (
                    field.FieldType.Assembly == Game
                    && field.IsInitOnly
                    && SceneMembers(field.FieldType) is [_, ..] members
                )
                {
                    var holder = field.GetValue(null);
                    foreach (var member in members)
                    {
                        if (member.GetValue(holder) is string scene)
                            yield return ($"{type.Name}.{field.Name}.{member.Name}", scene);
                    }
                }
            }
        }
    }

    private static PropertyInfo[] SceneMembers(Type type) =>
        [
            .. type.GetProperties(BindingFlags.Instance | BindingFlags.Public)
                .Where(property => property.PropertyType == typeof(string) && EndsIn(property.Name, "Scene", "Home")),
        ];

    private static bool EndsIn(string name, params string[] endings) =>
        endings.Any(ending => name.EndsWith(ending, StringComparison.Ordinal));
}
