/*
 * Runs build_if_changed from scripts/build.sh against a small temporary tree, with a shell command
 * in place of the real build. That command adds a line to the file "built", so Built counts the
 * builds, and Start tells whether one more has run. The first test walks through a list of changes
 * in which each step starts from the state that the steps before it left. The second starts two
 * shells together, and expects one build and two successes.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>run.sh's stamp of its last build, on a small tree of its own with a stand-in for the build.</summary>
public sealed class BuildStampTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so neither test sees the other's stamp or counts.
    /// </summary>
    private readonly string tree = Directory.CreateTempSubdirectory("dorvik-").FullName;

    [LinuxFact]
    public void ItBuildsOnlyWhenASourceProjectOrPackageFileHasChanged()
    {
        Write("src/Dorvik.Game/Hero.cs", "class Hero;");
        Write("src/Dorvik.Game/Dorvik.Game.csproj", "<Project />");
        Write("Directory.Packages.props", "<Project />");
        // The README stands for files that the build doesn't depend on: editing it must not cause
        // a build.
        Write("README.md", "# Dorvik");
        (string What, Action Change, bool Builds)[] steps =
        [
            ("the first start", () => { }, true),
            ("nothing changed", () => { }, false),
            ("a source edited", () => Write("src/Dorvik.Game/Hero.cs", "class Hero { }"), true),
            ("a source added", () => Write("src/Dorvik.Game/Pet.cs", "class Pet;"), true),
            ("a source removed", () => File.Delete(Path.Combine(tree, "src/Dorvik.Game/Pet.cs")), true),
            ("a project edited", () => Write("src/Dorvik.Game/Dorvik.Game.csproj", "<Project></Project>"), true),
            ("a package's version", () => Write("Directory.Packages.props", "<Project></Project>"), true),
            ("the README edited", () => Write("README.md", "# Dorvik!"), false),
            ("the build's output gone", () => File.Delete(Path.Combine(tree, "out")), true),
            (
                "a build that fails",
                () =>
                {
                    Write("fails", "");
                    Write("src/Dorvik.Game/Hero.cs", "class Hero {");
                },
                true
            ),
            ("nothing since it failed", () => File.Delete(Path.Combine(tree, "fails")), true),
            ("nothing since it passed", () => { }, false),
        ];

        var built = new List<(string, bool)>();
        // The shift moves all entries by the same ten minutes, so their ages relative to one
        // another stay as they were, and a change made straight afterwards is newer than the stamp
        // even where file times are coarse.
        foreach (var (what, change, _) in steps)
        {
            // As if the last start were a while ago: what changes now is newer than its stamp.
            foreach (var entry in Directory.EnumerateFileSystemEntries(tree, "*", SearchOption.AllDirectories))
                File.SetLastWriteTimeUtc(entry, File.GetLastWriteTimeUtc(entry).AddMinutes(-10));
            change();
            built.Add((what, Start()));
        }
        // Names go along with the results, so that a failure shows which step went wrong.
        Assert.Equal(steps.Select(step => (step.What, step.Builds)), built);
    }

    [LinuxFact]
    public void TwoStartsAtOnceBuildOnceAndBothGoOn()
    {
        Write("src/Dorvik.Game/Hero.cs", "class Hero;");
        // Both shells are under way before either is waited for, and the second of sleep keeps the
        // first build running when the other start arrives.
        using var first = Shell("sleep 1; echo >> built; touch out");
        using var second = Shell("sleep 1; echo >> built; touch out");

        foreach (var start in new[] { first, second })
        {
            var (exitCode, _, errors) = start.Finish();
            Assert.Equal((0, ""), (exitCode, errors));
        }
        // Two lines would mean that both had built; the start that came second must wait for the
        // other's result and use it.
        Assert.Equal(1, Built());
    }

    public void Dispose() => Directory.Delete(tree, recursive: true);

    /// <summary>Whether the stand-in for the build ran; it fails while a file says so, and leaves its output.</summary>
    private bool Start()
    {
        // Whether a build ran is read from the count before and after. The exit code isn't looked
        // at, since a failing build is one of the steps, but anything written to the error stream
        // fails the test.
        var before = Built();
        using var shell = Shell("echo >> built; [[ ! -e fails ]] && touch out", orFail: "; true");
        Assert.Equal("", shell.Finish().Errors);
        return Built() > before;
    }

    /// <summary>A start of run.sh up to its program, with a stand-in for the build.</summary>
    private ChildProcess Shell(string build, string orFail = "") =>
        new(
            "bash",
            [
                "-c",
                "set -euo pipefail; source \"$0\"; "
                    + $"build_if_changed \"$1\" \"$1/artifacts/run.stamp\" \"$1/out\" bash -c '{build}'{orFail}",
                Path.Combine(ChildProcess.SourceTree, "scripts", "build.sh"),
                tree,
            ]
        );

    private int Built()
    {
        var file = Path.Combine(tree, "built");
        // No file means that no build has run yet.
        return File.Exists(file) ? File.ReadAllLines(file).Length : 0;
    }

    private void Write(string name, string text)
    {
        var file = Path.Combine(tree, name);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
