namespace Dorvik.Workbench;

/// <summary>
/// A walk through one feature's screens, in a game of its own. The tour command finds every class derived from this.
/// </summary>
public abstract class Tour
{
    private readonly List<string> problems = [];
    private string folder = "";

    public string Name => GetType().Name.Replace(nameof(Tour), "");

    protected TestGame Game { get; private set; } = null!;

    protected virtual SamplePlayer? Player => Players.Mid;

    public static IEnumerable<Tour> All() =>
        typeof(Tour)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(Tour)))
            .OrderBy(type => type.Name)
            .Select(type => (Tour)Activator.CreateInstance(type)!);

    /// <summary>
    /// Takes the walk, writes its pictures into the folder, and returns what is wrong. A player instead of the mid one
    /// takes the walk with the tour's own changes to the mid player (a family joined, a stage, a stock); a tour of
    /// another sample player or of a first start shows that one, and keeps him.
    /// </summary>
    public List<string> Take(string pictureFolder, SamplePlayer? instead = null)
    {
        folder = pictureFolder;
        try
        {
            var player = instead is null || Player is null ? Player : Player.Rebased(Players.Mid, instead) ?? Player;
            using var game = Game = Start(player);
            WalkAndNoteStop();
            Note(Name, game.Stage.MissingResources.Order().Select(path => $"missing picture or sound: {path}"));
        }
        catch (Exception error)
        {
            problems.Add($"{Name}: {(error is PlayException ? error.Message : error)}");
        }
        return problems;
    }

    protected virtual TestGame Start(SamplePlayer? player) => TestGame.Start(player);

    /// <summary>Taps through the feature, and calls <see cref="Screen"/> at everything worth a look.</summary>
    protected abstract void Walk();

    /// <summary>
    /// The floor nearest to the one given that the bead dungeon's kinds 1 to 5 let the hero onto: from 500 on with a
    /// sure 쿵쿵타, below 500 without.
    /// </summary>
    protected int EnterableFloor(int floor) =>
        Game.Scene<Online_Dungeon_Manager>().ob_power._QQ_Per > 999 ? Math.Max(floor, 500) : Math.Min(floor, 499);

    /// <summary>Writes a picture of what is on screen, and checks it.</summary>
    protected void Screen(string name)
    {
        Game.Shot(Path.Combine(folder, $"{Name}-{name}.png"));
        Note($"{Name}-{name}", new ScreenCheck(Game.Look()).Problems());
    }

    private void WalkAndNoteStop()
    {
        try
        {
            Walk();
        }
        catch (PlayException error)
        {
            problems.Add($"{Name}: {error.Message}");
            Game.Shot(Path.Combine(folder, $"{Name}-stopped.png"));
        }
    }

    private void Note(string where, IEnumerable<string> found) =>
        problems.AddRange(found.Select(problem => $"{where}: {problem}"));
}
