using Svg.Skia;

namespace Dorvik.Art;

/// <summary>The single pictures: "Pictures/icon/gold.svg" is the path "icon/gold".</summary>
internal sealed class SvgPictures : IArtFamily
{
    private static readonly Lock Loader = new();

    public void Register(Catalog catalog)
    {
        var assembly = typeof(SvgPictures).Assembly;
        foreach (var resource in assembly.GetManifestResourceNames().Order())
        {
            var path = resource.Replace('\\', '/');
            catalog.Sheet = "Svg-" + path.Split('/')[0];
            catalog.Add(
                path,
                () =>
                {
                    using var reader = new StreamReader(assembly.GetManifestResourceStream(resource)!);
                    return Load(reader.ReadToEnd());
                }
            );
        }
    }

    public static void WarmUp() =>
        Load(
            """<svg xmlns="http://www.w3.org/2000/svg" width="2" height="2"><path d="M0 0H2V2Z" stroke="#000"/></svg>"""
        );

    /// <summary>
    /// Keeps only a recording of the drawing: the loader's model of the document is many times larger, and is never
    /// needed again.
    /// </summary>
    private static Sprite Load(string text)
    {
        lock (Loader)
        {
            using var svg = new SKSvg();
            var loaded = svg.FromSvg(text) ?? throw new InvalidDataException("Not an SVG picture.");
            var box = loaded.CullRect;
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(box).DrawPicture(loaded);
            var picture = recorder.EndRecording();
            return new Sprite(new Vector2(box.Width, box.Height), canvas => canvas.DrawPicture(picture));
        }
    }
}
