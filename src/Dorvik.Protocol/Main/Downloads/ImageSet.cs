namespace Dorvik.Protocol;

/// <summary>One of the four sets of images that are fetched from the image host. Its files count from 1.</summary>
public sealed class ImageSet
{
    /// <summary>Fetches a file. The client names it with <see cref="Request.At"/>.</summary>
    public static readonly Operation GetImage = new(
        new ScriptPath(GameSettings.ImagesPath + "/") { Server = ServerBase.Images },
        type: null,
        query: ""
    );

    public static readonly ImageSet Honey = new(1, Enumerable.Range(1, 20).Select(n => $"h{n}.png"));
    public static readonly ImageSet Pyramid = new(2, Enumerable.Range(1, 10).Select(n => $"p{n}.png"));
    public static readonly ImageSet Etc = new(3, ["honey_bg.png"]);
    public static readonly ImageSet Dor = new(4, DragonFrames());

    public static readonly IReadOnlyList<ImageSet> All = [Honey, Pyramid, Etc, Dor];

    private readonly string[] files;

    private ImageSet(int number, IEnumerable<string> files) => (Number, this.files) = (number, [.. files]);

    public int Number { get; }
    public int Size => files.Length;

    public string GetDownFile(int n) => files.ElementAtOrDefault(n - 1) ?? $"noname-{n}";

    public bool Has(string file) => files.Contains(file);

    /// <summary>The number of one of the dragon's frames; 1 for any other text.</summary>
    public static int GetDownFile_Dor_Img_Num(string? t_file) => Math.Max(Array.IndexOf(Dor.files, t_file), 0) + 1;

    /// <summary>Four series of 27 groups of 8 frames. The groups are in the order of their numbers as text, but for the very last.</summary>
    private static IEnumerable<string> DragonFrames() =>
        from series in (string[])["aa", "ay", "wa", "wy"]
        from name in Enumerable
            .Range(1, 27)
            .Select(number => $"{series}{number}")
            .Order(StringComparer.Ordinal)
            .OrderBy(name => name == "wy27")
        from frame in Enumerable.Range(1, 8)
        select $"{name}-{frame}";
}
