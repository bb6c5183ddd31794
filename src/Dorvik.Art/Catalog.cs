namespace Dorvik.Art;

/// <summary>A related set of pictures, figures or sounds. Every such class of this project is found and registered.</summary>
internal interface IArtFamily
{
    void Register(Catalog catalog);
}

/// <summary>What exists under which path, and how to make it. Nothing is made until it is asked for.</summary>
internal sealed class Catalog
{
    public Dictionary<string, Lazy<Sprite>> Sprites { get; } = new(StringComparer.OrdinalIgnoreCase);

    public Dictionary<string, Lazy<Rig>> Rigs { get; } = new(StringComparer.OrdinalIgnoreCase);

    public Dictionary<string, Lazy<Sound>> Sounds { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Makers of families too large to list. Each gives null for a path that is not its own.</summary>
    public List<Func<string, Sprite?>> Patterns { get; } = [];

    /// <summary>The paths of the pictures, by the name of the contact sheet that shows them.</summary>
    public Dictionary<string, List<string>> Sheets { get; } = [];

    /// <summary>The sheet that the pictures added from now on belong to.</summary>
    public string Sheet { get; set; } = "";

    public void Add(string path, Func<Sprite> make)
    {
        Sprites.Add(path, new Lazy<Sprite>(make));
        if (!Sheets.TryGetValue(Sheet, out var paths))
            Sheets[Sheet] = paths = [];
        paths.Add(path);
    }

    public void Add(string path, float width, float height, Action<Pen> draw) =>
        Add(path, () => Pen.Sprite(width, height, draw));

    public void Add(string path, Func<Rig> make) => Rigs.Add(path, new Lazy<Rig>(make));

    public void Add(string path, Func<Sound> make) => Sounds.Add(path, new Lazy<Sound>(make));

    /// <summary>A second path to a picture of any family.</summary>
    public void Alias(string path, string original) =>
        Sprites.Add(path, new Lazy<Sprite>(() => Sprites[original].Value));

    public Sprite? Find(string path) =>
        Sprites.GetValueOrDefault(path)?.Value
        ?? Patterns.Select(pattern => pattern(path)).FirstOrDefault(sprite => sprite is not null);
}
