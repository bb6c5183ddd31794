using SkiaSharp;

namespace Dorvik.Game;

/// <summary>Fetches the image sets into the cache folder, a file at a time.</summary>
public sealed class DownLoadScript(gamemanager gm) : GameScript(gm)
{
    private readonly Routine?[] d_routine = new Routine?[ImageSet.All.Count + 1];

    private string CacheFolder => Path.Combine(Run.DataFolder, "cache");

    /// <summary>Whether a set is stored. Files come in order, so its first and its last tell.</summary>
    public bool DownLoadCheck(ImageSet set) => File.Exists(PathOf(set, 1)) && File.Exists(PathOf(set, set.Size));

    /// <summary>Starts a set anew at file n.</summary>
    public void DownLoad(ImageSet set, int n) => Restart(ref d_routine[set.Number], () => DownLoad_routine(set, n));

    /// <summary>An image of a set, or null. The dragon's come from the game's own resources.</summary>
    public Sprite? LoadDownImage(ImageSet set, int n)
    {
        if (set == ImageSet.Dor)
            return Stage.Sprite($"honey_storage/{set.GetDownFile(n)}");
        if (!File.Exists(PathOf(set, n)) || SKImage.FromEncodedData(PathOf(set, n)) is not { } image)
            return null;

        var size = new Vector2(image.Width, image.Height);
        return new Sprite(size, canvas => canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default))
        {
            Pivot = set == ImageSet.Etc ? size / 2 : size with { X = 0 },
        };
    }

    private async Routine DownLoad_routine(ImageSet set, int n)
    {
        do
        {
            var reply = await Server.Download(ImageSet.GetImage.With().At($"/{set.GetDownFile(n)}"));
            if (!TryStore(reply.Bytes, PathOf(set, n)))
            {
                gm.ServerLoad_Error();
                gm.download_panel_reset();
                return;
            }

            gm.DownloadStatus(n, set.Size);
        } while (++n <= set.Size);
    }

    /// <summary>False for bytes that are no image, and for a file that can't be written.</summary>
    private bool TryStore(byte[] bytes, string file)
    {
        using var received = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(received);
        using var image = codec is null
            ? null
            : SKBitmap.Decode(codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888));
        using var png = image?.Encode(SKEncodedImageFormat.Png, quality: 100);
        if (png is null)
            return false;

        try
        {
            Directory.CreateDirectory(CacheFolder);
            File.WriteAllBytes(file, png.AsSpan());
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private string PathOf(ImageSet set, int n) => Path.Combine(CacheFolder, set.GetDownFile(n));
}
