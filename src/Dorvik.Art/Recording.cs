namespace Dorvik.Art;

/// <summary>
/// Records drawings into pictures, and frees the outlines made while one records once it is done: a picture keeps its
/// own copy of each outline that it draws, and an outline left to the collector is freed on the finalizer thread.
/// </summary>
internal static class Recording
{
    /// <summary>The outlines made on this thread since the innermost recording began.</summary>
    [ThreadStatic]
    private static List<SKPath>? made;

    public static SKPicture Record(SKRect bounds, Action<SKCanvas> draw, bool useRTree = false)
    {
        var outer = made;
        made = [];
        try
        {
            using var recorder = new SKPictureRecorder();
            draw(recorder.BeginRecording(bounds, useRTree));
            return recorder.EndRecording();
        }
        finally
        {
            foreach (var path in made)
                path.Dispose();
            made = outer;
        }
    }

    /// <summary>Frees <paramref name="path"/> with the recording that is being made, if one is.</summary>
    public static void Own(SKPath path) => made?.Add(path);
}
