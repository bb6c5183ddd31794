namespace Dorvik.Art;

/// <summary>Every picture, figure and sound of the game, by resource path. Safe to share between threads.</summary>
public sealed class ArtLibrary : IResources
{
    private static readonly Lazy<ArtLibrary> Instance = new(() => new ArtLibrary());

    private readonly Catalog catalog = new();

    private ArtLibrary()
    {
        var families = typeof(ArtLibrary)
            .Assembly.GetTypes()
            .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IArtFamily)));
        foreach (var family in families.OrderBy(type => type.Name))
        {
            catalog.Sheet = family.Name;
            ((IArtFamily)Activator.CreateInstance(family)!).Register(catalog);
        }
    }

    public static ArtLibrary Shared => Instance.Value;

    /// <summary>The paths of all listed pictures, in named sets.</summary>
    public IReadOnlyDictionary<string, List<string>> Sheets => catalog.Sheets;

    public IEnumerable<string> RigPaths => catalog.Rigs.Keys;

    public IEnumerable<string> SoundPaths => catalog.Sounds.Keys;

    /// <summary>Builds the catalog and the sounds and pays for the SVG loader's slow first use, off the main thread.</summary>
    public static Task WarmUp() =>
        Task.WhenAll(
            Task.Run(() => Shared.Sound("music/title")),
            Task.Run(() => Shared.SoundPaths.Select(Shared.Sound).ToList()),
            Task.Run(SvgPictures.WarmUp)
        );

    public Sprite? Sprite(string path) => catalog.Find(path);

    public Rig? Rig(string path) => catalog.Rigs.GetValueOrDefault(path)?.Value;

    public Sound? Sound(string path) => catalog.Sounds.GetValueOrDefault(path)?.Value;
}
