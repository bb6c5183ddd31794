/*
 * Draws the library's pictures and clips onto numbered PNG sheets. Create defines the command and
 * hands its options to Run, which gathers named groups of tiles from the picture sheets and,
 * through Strips, from the rigs. Run filters the groups by name, cuts them into pages and passes
 * each page to Write. A clip's tile only holds a painting callback, so its limbs are drawn when
 * Write paints the sheet.
 */
using System.CommandLine;
using Dorvik.Art;
using Dorvik.Engine;
using SkiaSharp;

namespace Dorvik.Workbench;

/// <summary>Writes a labelled contact sheet for each family of pictures, and a strip for each clip.</summary>
internal static class ArtCommand
{
    /// <summary>
    /// Also the number of frames taken from a clip, so that a clip fills one row, or two where
    /// tiles are wide. CellsPerSheet must stay a multiple of it, or a clip would be split between
    /// two sheets.
    /// </summary>
    private const int Columns = 10;
    private const int Cell = 190;
    private const int Caption = 22;
    private const int CellsPerSheet = 60;

    private sealed record Tile(string Caption, Sprite Sprite);

    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the sheets go.", Required = true };
        var only = new Option<string>("--only") { Description = "Only the sheets whose name contains this." };
        var command = new Command("art", "Draws contact sheets of all pictures and clips.") { folder, only };
        command.SetAction(line => Run(line.GetRequiredValue(folder), line.GetValue(only) ?? ""));
        return command;
    }

    private static void Run(DirectoryInfo folder, string only)
    {
        folder.Create();
        var art = ArtLibrary.Shared;
        var pictures = art.Sheets.Select(sheet =>
            (Name: sheet.Key, Tiles: sheet.Value.Select(path => new Tile(path, art.Sprite(path)!)))
        );
        // Strips runs only when its tiles are read, so the poses of a group that the filter drops
        // are not worked out.
        var clips = art.RigPaths.Select(path =>
            (Name: "Clips-" + path.Replace('/', '-'), Tiles: Strips(art, art.Rig(path)!))
        );
        // A group of 130 tiles makes pages of 60, 60 and 10, numbered 01 to 03.
        foreach (
            var (name, tiles) in pictures
                .Concat(clips)
                .Where(sheet => sheet.Name.Contains(only, StringComparison.OrdinalIgnoreCase))
        )
        foreach (var (page, pageTiles) in tiles.Chunk(CellsPerSheet).Index())
            Write(Path.Combine(folder.FullName, $"{name}-{page + 1:00}.png"), pageTiles);
    }

    private static IEnumerable<Tile> Strips(ArtLibrary art, Rig rig)
    {
        Sprite? Dress(Limb limb) => limb.Picture is null ? null : art.Sprite(limb.Picture);

        foreach (var clip in rig.Clips.Values)
        {
            // Takes the clip at 0, 0.1 and so on to 0.9, leaving out its end. Without the cast the
            // division would be of integers and give 0 for each frame.
            var poses = Enumerable.Range(0, Columns).Select(frame => rig.Pose(clip, (float)frame / Columns)).ToList();
            // One box around the visible limbs of all the poses, so that the figure keeps its
            // scale and place from frame to frame. The one-unit square it starts from keeps the
            // box from being empty when no limb shows.
            var box = poses
                .SelectMany(pose => pose)
                .Where(limb => limb.Alpha > 0 && Dress(limb) is not null)
                .Select(limb =>
                    limb.Place(Dress(limb)!).Bounds(SKRect.Create(Dress(limb)!.Size.X, Dress(limb)!.Size.Y))
                )
                .Aggregate(SKRect.Create(1, 1), SKRect.Union);
            foreach (var (frame, pose) in poses.Index())
            {
                var picture = new Sprite(
                    new(box.Width, box.Height),
                    canvas =>
                    {
                        // Moves the origin into the sprite: with Left at -40 and Bottom at 120 it
                        // lies 40 from the left edge and 120 below the top.
                        canvas.Translate(-box.Left, box.Bottom);
                        pose.Paint(canvas, Dress);
                    }
                );
                yield return new Tile($"{clip.Name} {frame * 100 / Columns}%", picture);
            }
        }
    }

    private static void Write(string file, Tile[] tiles)
    {
        // The first tile decides for the whole page. Five columns of 380 make the same full width
        // of 1900 as ten of 190.
        var wide = tiles[0].Sprite.Size.X > 1500;
        var columns = Math.Min(tiles.Length, wide ? Columns / 2 : Columns);
        var width = wide ? Cell * 2 : Cell;
        // Rounds up, so that 23 tiles in ten columns get three rows.
        var rows = (tiles.Length + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * width, rows * (Cell + Caption)));
        using var font = new SKFont(SystemFont.Typeface, 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(Color.Hex(0x6A6098));
        foreach (var (index, (caption, sprite)) in tiles.Index())
        {
            // The smaller ratio lets the whole sprite fit with four pixels free on each side, and
            // enlarges small ones: 364 by 182 in a cell of 190 gives 0.5.
            var scale = Math.Min((width - 8) / sprite.Size.X, (Cell - 8) / sprite.Size.Y);
            var saved = canvas.Save();
            // Moves to the middle of the cell. In ten narrow columns, tile 13 is in column 3 of
            // row 1, at 665 across and 307 down.
            canvas.Translate((index % columns + 0.5f) * width, index / columns * (Cell + Caption) + Cell / 2f);
            // Drawn before the scaling, so that captions have one size whatever the sprite's.
            canvas.DrawText(caption, 0, Cell / 2f + 14, SKTextAlign.Center, font, ink);
            canvas.Scale(scale);
            canvas.Translate(-sprite.Size.X / 2, -sprite.Size.Y / 2);
            // Keeps a sprite that paints beyond its size out of the neighbouring cells; the
            // restore below lifts the clip and the scale for the next tile.
            canvas.ClipRect(SKRect.Create(sprite.Size.X, sprite.Size.Y));
            sprite.Paint(canvas);
            canvas.RestoreToCount(saved);
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(file, png.ToArray());
        Console.WriteLine(file);
    }
}
