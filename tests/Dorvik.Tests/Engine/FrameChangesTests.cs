using System.Numerics;
using System.Runtime.InteropServices;
using Dorvik.Art;
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;
using SkiaSharp;

namespace Dorvik.Tests;

public class FrameChangesTests
{
    private static readonly SKImageInfo Window = new(640, 360, SKColorType.Bgra8888, SKAlphaType.Premul);

    /// <summary>
    /// The late player's hero fights on his own while the strengthening panel opens, scrolls and closes over him: every
    /// frame drawn over the last one is, pixel for pixel, the frame drawn whole.
    /// </summary>
    [Fact]
    public void A_fight_drawn_where_it_changed_matches_it_drawn_whole()
    {
        using var compare = PlayTwice(
            () => TestGame.Start(Players.Late),
            (game, watch) =>
            {
                var gm = game.Scene<gamemanager>();
                if (!game.Run.auto)
                    gm.auto_attack();
                game.Wait(2);

                watch();
                game.Wait(3).Tap("강화");
                game.Stage.Input.PointerMove(new Vector2(0, -100));
                for (var step = 0; step < 60; step++)
                {
                    if (step % 6 == 0)
                        game.Stage.Input.Wheel(step < 30 ? -1 : 1);
                    game.Step();
                }
                game.Back().Wait(1);
            }
        );

        Assert.Null(compare.Fault);
        Assert.True(compare.Frames > 200, $"{compare.Frames} frames");
        // Behind the panel the fight is hidden, and only the scrolled rows change.
        Assert.True(compare.Partial > 10, $"{compare.Partial} frames drawn in part");
        // The hero's limbs come back to their poses, and are blitted from what was kept of them.
        Assert.True(compare.Kept > 0, "no page kept");
    }

    /// <summary>
    /// The hero fights on his own in the first band of the future, whose monsters have a dark line inside their edge,
    /// killing one after another: every frame drawn over the last one is the frame drawn whole.
    /// </summary>
    [Fact]
    public void A_fight_among_outlined_monsters_drawn_where_it_changed_matches_it_drawn_whole()
    {
        using var compare = PlayTwice(
            () => TestGame.Start(Players.Late with { Stage = 730 }),
            (game, watch) =>
            {
                var gm = game.Scene<gamemanager>();
                if (!game.Run.auto)
                    gm.auto_attack();
                game.Wait(1);
                Assert.True(gm.Battle.monster.Outlined);

                watch();
                game.Wait(4);
            }
        );

        Assert.Null(compare.Fault);
        Assert.True(compare.Partial > 10, $"{compare.Partial} frames drawn in part");
    }

    /// <summary>
    /// The bead field on auto hunt, its camera following the own character over the floor among the practice players
    /// and monsters, many of them facing left: every frame drawn over the last one is the frame drawn whole.
    /// </summary>
    [Fact]
    public void The_hunting_bead_field_drawn_where_it_changed_matches_it_drawn_whole()
    {
        using var compare = PlayTwice(
            () => TestGame.StartIn("OnlineDungeon", Players.Mid),
            (game, watch) =>
            {
                game.Tap("입장").WaitUntil(() => game.Run._Dungeon_Enter).Wait(1);
                var odm = game.Scene<Online_Dungeon_Manager>();
                game.Tap("자동사냥").Wait(2);

                watch();
                game.Wait(4);
                Assert.True(odm.s_Mob.Count(mob => mob.Active) > 10);
            }
        );

        Assert.Null(compare.Fault);
        Assert.True(compare.Partial > 10, $"{compare.Partial} frames drawn in part");
    }

    /// <summary>Changes to a small scene that a frame must find although no node reports them.</summary>
    [Theory]
    [InlineData("moved")]
    [InlineData("recoloured")]
    [InlineData("removed")]
    [InlineData("added beneath")]
    [InlineData("doubled")]
    [InlineData("reordered")]
    [InlineData("filled")]
    [InlineData("renamed")]
    [InlineData("uncovered")]
    [InlineData("large plate moved")]
    [InlineData("moved under a dimming cover")]
    [InlineData("moved over an opaque plate")]
    [InlineData("turned")]
    [InlineData("mirrored moved")]
    [InlineData("floor moved")]
    [InlineData("floor moved to the front")]
    [InlineData("floor grown")]
    [InlineData("floors passed")]
    [InlineData("outline recoloured")]
    [InlineData("text resized")]
    [InlineData("text recoloured")]
    [InlineData("large plate tinted")]
    [InlineData("plate resized")]
    [InlineData("stopped under a cover")]
    [InlineData("outlined")]
    public void A_change_is_drawn_as_a_whole_frame_would_draw_it(string change)
    {
        var scene = BareScene.Open();
        var apply = SmallScene(scene, change);
        using var compare = new Comparison();
        // The reference is built anew for each frame, with the change made before it is first drawn.
        void Frame(bool changed)
        {
            var fresh = BareScene.Open();
            var make = SmallScene(fresh, change);
            if (changed)
            {
                make();
                fresh.After(1);
            }
            compare.Reference(fresh.Stage);
            fresh.Stage.Dispose();
            compare.Changes(scene.Stage);
        }

        Frame(changed: false);
        Frame(changed: false);
        Assert.Equal(0, compare.LastShare);
        apply();
        scene.After(1);
        Frame(changed: true);
        Assert.Null(compare.Fault);
        Assert.InRange(compare.LastShare, 1e-4, 0.6);
        // Where it was and is all one colour, the moved floor paints what it painted.
        if (change == "floor moved")
            Assert.InRange(compare.LastShare, 1e-4, 0.2);
        Frame(changed: true);
        Assert.Null(compare.Fault);
        Assert.Equal(0, compare.LastShare);
    }

    /// <summary>A small scene of most kinds of drawing, and a change to make to it.</summary>
    private static Action SmallScene(BareScene scene, string change)
    {
        var sword = ArtLibrary.Shared.Sprite("weapon/w5");
        // A floor larger than the view, all in one colour but at its outlined, rounded edge, which lies in sight. What
        // it passes in the order shows through it.
        var floor = scene.Ui.Add(new Plate(
                new PlateStyle(Color.Hex(0x3E5A35).WithAlpha(0.8f), 30)
                {
                    Outline = Color.Black,
                    OutlineWidth = 6,
                    Lip = 12,
                }
            ).Sized(2400, 1400).At(-700.3f, 400.6f));
        // A second floor, of another colour, over the first: moved together, they change places in the order.
        var rug =
            change == "floors passed"
                ? scene.Ui.Add(new Plate(new PlateStyle(Color.Hex(0x8A5A2B), 20)).Sized(900, 600).At(150.2f, 60.7f))
                : null;
        var back = scene
            .Ui.Add(
                new Image
                {
                    Sprite = sword,
                    Color = new Color(1, 0.7f, 0.4f),
                    Stretches = true,
                }
            )
            .Sized(900, 500);
        // An opaque picture that the change's box reaches past: the box is cleared, not left to the picture.
        if (change == "moved over an opaque plate")
            scene.Ui.Add(new Plate(Color.Yellow).Sized(150, 150).At(330, 80));
        var gauge = scene.Ui.Add(
            new Plate(Color.Green, 20) { FillMode = FillMode.Clockwise, Fill = 0.3f }
                .Sized(300, 300)
                .At(300, 100)
        );
        var label = scene.Ui.Add(
            new Label("하나") { FontSize = 60 }
                .Outlined()
                .At(-300, 200)
        );
        // A plain text in a box of its own size, which its outline's width does not make drawn anew when it is resized.
        var sign = scene.Ui.Add(
            new Label("셋넷") { FontSize = 40 }
                .Sized(260, 100)
                .At(-120, 420)
        );
        // A mostly clear picture, turned: the box of what it paints is far smaller than its turned box's.
        var blade = scene.Ui.Add(
            new Image { Sprite = sword }
                .Sized(120, 420)
                .At(-250, -250)
        );
        blade.Angle = 35;
        // A picture facing left at its raster's size and at part-pixels, as the field's figures stand: it stays filtered.
        var facing = scene.Ui.Add(
            new Image { Sprite = sword, Scale = new Vector2(-1, 1) }
                .Sized(120, 420)
                .At(480.3f, -180.6f)
        );
        var cover = scene.Ui.Add(new Plate(Color.Blue).Sized(700, 1080).At(-700, 0));
        // Too large for a raster: its shapes are painted, in its tint.
        var big = scene.Ui.Add(new Plate(Color.Red.WithAlpha(0.5f), 40).Sized(1000, 300).At(0, -300));
        // A translucent cover with square corners whose left edge, between two pixels, crosses the gauge.
        if (change == "moved under a dimming cover")
            scene.Ui.Add(new Plate(Color.Black.WithAlpha(0.55f)).Sized(1000.6f, 700.3f).At(799.95f, 0.15f));
        return change switch
        {
            "moved" => () => gauge.Position += new Vector2(17.3f, -9),
            "recoloured" => () => back.Color = Color.Cyan,
            "removed" => () => label.Remove(),
            // The same drawing twice over, blended twice, after drawings that stay as they were.
            "doubled" => () => scene.Ui.Add(new Plate(Color.Red.WithAlpha(0.5f), 40).Sized(1000, 300).At(0, -300)),
            "added beneath" => () => scene.Ui.Add(new Label("셋") { FontSize = 60 }.At(-310, 190)).SetIndex(1),
            "reordered" => () => gauge.SetIndex(0),
            "filled" => () => gauge.Fill += 0.1f,
            "renamed" => () => label.Text = "둘",
            "uncovered" => () => cover.X -= 130,
            "large plate moved" => () => big.X += 41.5f,
            "turned" => () => blade.Angle += 7.5f,
            "mirrored moved" => () => facing.Position += new Vector2(12.6f, -3.3f),
            "floor moved" => () => floor.Position += new Vector2(37.4f, -21.7f),
            "floor moved to the front" => () =>
            {
                floor.Position += new Vector2(3.2f, 0);
                floor.SetIndex(1);
            },
            "floor grown" => () => floor.Scale = new Vector2(1.03f, 0.98f),
            "floors passed" => () =>
            {
                floor.Position += new Vector2(4.5f, 2);
                rug!.Position += new Vector2(-6, 3.5f);
                rug.SetIndex(0);
            },
            "moved under a dimming cover" or "moved over an opaque plate" => () =>
                gauge.Position += new Vector2(-23.6f, 7.2f),
            "outline recoloured" => () => label.OutlineColor = Color.Red,
            "text resized" => () => sign.FontSize = 60,
            "text recoloured" => () => label.Color = Color.Yellow,
            "large plate tinted" => () => big.Color = new Color(0.3f, 1, 0.6f),
            "plate resized" => () => gauge.Width = 330,
            "outlined" => () => blade.InnerOutline = new InnerOutline(Color.Black, 8),
            // Partly under a cover that stays, as the battle is under a menu's window.
            "stopped under a cover" => () => back.Active = false,
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
    }

    /// <summary>
    /// A scene that fails to start leaves nothing to draw: the next frame is black all over, also where the last scene's
    /// opaque backdrop lay, whose box need not be cleared while it is drawn.
    /// </summary>
    [Fact]
    public void A_frame_after_a_scene_failed_to_start_is_black()
    {
        var scene = BareScene.Open();
        scene.Ui.Add(new Plate(Color.Blue).Sized(2400, 1400));
        using var surface = SKSurface.Create(Window);
        scene.Stage.DrawChanges(surface.Canvas, Window);
        scene.Stage.Load(() => throw new InvalidOperationException("no scene"));
        Assert.Contains("no scene", scene.After(1));

        Assert.Null(scene.Stage.Scene);
        scene.Stage.DrawChanges(surface.Canvas, Window);
        using var pixels = surface.PeekPixels();
        Assert.Equal(-1, pixels.GetPixelSpan<uint>().IndexOfAnyExcept(0xFF000000u));
    }

    /// <summary>
    /// A box of tiles is cut to the changes inside it, not to one that only touches its edge: a change that ends where
    /// the box's tiles begin leaves it as small as its own.
    /// </summary>
    [Fact]
    public void A_box_holds_no_more_than_the_changes_inside_it()
    {
        var changes = new FrameChanges();
        changes.Add(new SKRectI(0, 0, 48, 48));
        changes.Add(new SKRectI(50, 50, 60, 60));
        changes.Close(new SKRectI(0, 0, Window.Width, Window.Height));

        Assert.Equal([new SKRectI(0, 0, 48, 48), new SKRectI(50, 50, 60, 60)], changes.Drawn);
    }

    /// <summary>
    /// One set of changes, used again for the next frame, over a surface that grows taller while it holds fewer tiles, as
    /// a window turned on its side does: the new rows are found changed too.
    /// </summary>
    [Fact]
    public void A_surface_taller_in_fewer_tiles_finds_its_changes_in_every_row()
    {
        var changes = new FrameChanges();
        changes.Add(new SKRectI(0, 0, 640, 360));
        changes.Close(new SKRectI(0, 0, 640, 360));
        changes.Add(new SKRectI(0, 0, 320, 720));
        changes.Close(new SKRectI(0, 0, 320, 720));

        Assert.Equal([new SKRectI(0, 0, 320, 720)], changes.Drawn);
    }

    /// <summary>
    /// The walk notes each node's place and clip, and its drawings are asked for later, in order: a plate inside a clipping
    /// node paints only within it, the one after it inside it over it where it stands, and the plate drawn after that node
    /// outside it. Both ways of drawing share the walk, so the comparisons above could not see it go wrong.
    /// </summary>
    [Fact]
    public void The_nodes_draw_in_order_where_they_stand_within_their_clips()
    {
        var scene = BareScene.Open();
        var window = scene.Ui.Add(
            new Node { Clips = true }
                .Sized(300, 300)
                .At(-300, 0)
        );
        window.Add(new Plate(Color.Red).Sized(900, 900));
        window.Add(new Plate(Color.Green).Sized(60, 60).At(0, 90));
        scene.Ui.Add(new Plate(Color.Blue).Sized(150, 150).At(150, 0));
        using var surface = SKSurface.Create(Window);
        surface.Canvas.Clear(SKColors.Black);
        scene.Stage.Draw(surface.Canvas, Window);

        // A unit of the stage is a third of a pixel here, from the window's centre with y down.
        using var pixels = surface.PeekPixels();
        SKColor At(float x, float y) => pixels.GetPixelColor((int)(320 + x / 3), (int)(180 - y / 3));
        Assert.Equal(SKColors.Red, At(-300, 0));
        Assert.Equal(SKColors.Lime, At(-300, 90));
        Assert.Equal(SKColors.Black, At(-300, 250));
        Assert.Equal(SKColors.Black, At(0, 0));
        Assert.Equal(SKColors.Blue, At(150, 0));
    }

    /// <summary>A change that reaches into two boxes, each of which is cut to its own part of it.</summary>
    [Fact]
    public void A_change_across_two_boxes_cuts_each_to_its_part()
    {
        var changes = new FrameChanges();
        changes.Add(new SKRectI(0, 0, 40, 10));
        changes.Add(new SKRectI(2, 5, 10, 40));
        changes.Add(new SKRectI(100, 20, 120, 30));
        changes.Close(new SKRectI(0, 0, Window.Width, Window.Height));

        Assert.Equal(
            [new SKRectI(0, 0, 40, 16), new SKRectI(2, 16, 10, 40), new SKRectI(100, 20, 120, 30)],
            changes.Drawn
        );
    }

    /// <summary>
    /// A drawing looked up among the boxes by its bands of rows finds, in their order, every box that it overlaps:
    /// tall ones, ones beyond the surface, ones of no rows, and drawings beyond it.
    /// </summary>
    [Fact]
    public void A_drawing_finds_every_box_that_it_overlaps_by_its_rows()
    {
        var random = new Random(7);
        var bands = new BoxBands();
        for (var trial = 0; trial < 200; trial++)
        {
            var boxes = new List<SKRectI>();
            for (var i = random.Next(1, 60); i > 0; i--)
            {
                var (left, top) = (random.Next(-40, 680), random.Next(-40, 400));
                boxes.Add(
                    new SKRectI(left, top, left + random.Next(0, 90), top + random.Next(0, trial % 5 == 0 ? 400 : 40))
                );
            }
            bands.Index(boxes, Window.Height);
            for (var look = 0; look < 20; look++)
            {
                var (x, y) = (random.NextSingle() * 760 - 60, random.NextSingle() * 480 - 60);
                var area = new SKRect(x, y, x + random.NextSingle() * 120, y + random.NextSingle() * 120);
                var near = bands.Near(area);
                Assert.Equal(near.Distinct().Order(), near);
                Assert.Equal(
                    Enumerable.Range(0, boxes.Count).Where(i => area.IntersectsWith(boxes[i])),
                    near.Where(i => area.IntersectsWith(boxes[i]))
                );
            }
        }
    }

    /// <summary>A drawing whose rows end or begin just past a band's edge finds the box that it overlaps beyond it.</summary>
    [Theory]
    [InlineData(40f, 64.5f, 64, 70)]
    [InlineData(31.5f, 40f, 20, 32)]
    [InlineData(63.5f, 63.9f, 30, 64)]
    public void A_drawing_finds_a_box_across_a_band_edge(float top, float bottom, int boxTop, int boxBottom)
    {
        var bands = new BoxBands();
        bands.Index([new SKRectI(0, 0, 10, 8), new SKRectI(10, boxTop, 50, boxBottom)], Window.Height);
        Assert.Contains(1, bands.Near(new SKRect(20, top, 30, bottom)));
    }

    /// <summary>
    /// A game left open draws such frames all day: one in which a small picture moves under labels that stay as they were,
    /// beside figures that play their clips and dyed pictures, hands the collector next to nothing, as many tiles as the
    /// window has and as many poses as it draws: nothing for each drawing that moved, nor for the dye.
    /// </summary>
    [Fact]
    public void A_frame_with_a_small_change_allocates_next_to_nothing()
    {
        var bones = Enumerable.Range(0, 12).Select(i => new Bone($"b{i}", i == 0 ? null : $"b{i - 1}", new(0, 10)));
        var scene = BareScene.Open(new Rig([.. bones], [new Clip("idle", 1) { Loops = true }]));
        for (var i = 0; i < 20; i++)
            scene.Ui.Add(new Label($"줄 {i}") { FontSize = 30 }.At(-600 + 60 * i, 300 - 25 * i));
        for (var i = 0; i < 8; i++)
            scene.World.Add(new Figure("figure", "idle").At(-400 + 100 * i, 0));
        var moving = scene.Ui.Add(new Plate(Color.Red, 10).Sized(90, 90).At(0, -200));
        // Enough dyed pictures that a wrapper made for each in every frame would pass the bound.
        for (var i = 0; i < 6; i++)
            scene.Ui.Add(
                new Image { Sprite = ArtLibrary.Shared.Sprite("weapon/w5"), Dye = Color.Yellow }.At(300, 200 - 80 * i)
            );
        using var surface = SKSurface.Create(Window);
        long Frame()
        {
            moving.X += 1.5f;
            scene.Stage.Step();
            var before = GC.GetAllocatedBytesForCurrentThread();
            scene.Stage.DrawChanges(surface.Canvas, Window);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        for (var warm = 0; warm < 5; warm++)
            Frame();

        var bytes = Enumerable.Range(0, 20).Select(_ => Frame()).Average();
        Assert.InRange(bytes, 0, 256);
    }

    /// <summary>
    /// Plays a game twice from its start, which the seed plays alike: first drawn whole, each frame by a renderer of its
    /// own from nodes that have forgotten how they looked, then drawn where each frame changed. The two games share no
    /// node, renderer or raster, and the first keeps nothing of one frame's drawing for the next.
    /// </summary>
    /// <param name="play">Plays the game; its frames are drawn from where it calls its second argument on.</param>
    private static Comparison PlayTwice(Func<TestGame> start, Action<TestGame, Action> play)
    {
        var compare = new Comparison();
        foreach (var whole in new[] { true, false })
        {
            using var game = start();
            var watching = false;
            game.Stepped += () =>
            {
                if (!watching)
                    return;
                if (whole)
                    compare.Reference(game.Stage);
                else
                    compare.Changes(game.Stage);
            };
            play(game, () => watching = true);
        }
        return compare;
    }

    /// <summary>
    /// Sets frames drawn over the last one against the same frames drawn whole, on stages of their own: whatever the
    /// nodes or the renderer keep from one frame to the next can't make the two agree.
    /// </summary>
    private sealed class Comparison : IDisposable
    {
        private readonly SKSurface kept = SKSurface.Create(Window);
        private readonly SKSurface whole = SKSurface.Create(Window);

        /// <summary>The frames drawn whole, as a hash of each row of their pixels.</summary>
        private readonly List<int[]> references = [];
        private readonly List<double> shares = [];
        private string? fault;

        public int Frames => shares.Count;

        /// <summary>The first frame that differed, and where; or how many frames either way drew, where they differ.</summary>
        public string? Fault =>
            fault
            ?? (Frames == references.Count ? null : $"{Frames} frames drawn in part, {references.Count} drawn whole");

        public double LastShare => shares[^1];

        public int Partial => shares.Count(share => share is > 0 and < 1);

        /// <summary>The most bytes that pages kept of filtered pictures held in a frame.</summary>
        public long Kept { get; private set; }

        /// <summary>
        /// Draws the next frame whole, over a colour that no frame shows, so that a pixel that the frame drawn in part
        /// leaves unpainted is seen.
        /// </summary>
        public void Reference(Stage stage)
        {
            // A renderer for each frame keeps nothing from the frame before, neither covers nor rasters, and the nodes
            // make their faces, shaped text and sizes afresh: a face left as it was after a change is wrong only in the
            // frame drawn in part. What a node keeps of the scale its raster settled at stays: the frame shows it.
            stage.Scene?.Root.ForgetLooks();
            using var renderer = new Renderer();
            whole.Canvas.Clear(SKColors.Magenta);
            renderer.DrawFrame(whole.Canvas, Window, stage.Scene?.Root, sharpest: false);
            references.Add(Rows(whole));
        }

        /// <summary>Draws the next frame over the last one where it changed, and sets it against the one drawn whole.</summary>
        public void Changes(Stage stage)
        {
            var changes = stage.DrawChanges(kept.Canvas, Window);
            shares.Add(changes.Share);
            Kept = Math.Max(Kept, changes.Kept);
            if (fault is not null || Frames > references.Count)
                return;
            var rows = Rows(kept);
            var row = rows.AsSpan().CommonPrefixLength(references[Frames - 1]);
            if (row < rows.Length)
                fault = $"frame {Frames}: row {row}";
        }

        public void Dispose()
        {
            kept.Dispose();
            whole.Dispose();
        }

        private static int[] Rows(SKSurface surface)
        {
            using var pixels = surface.PeekPixels();
            var all = pixels.GetPixelSpan<uint>();
            var stride = pixels.RowBytes / sizeof(uint);
            var rows = new int[Window.Height];
            for (var y = 0; y < rows.Length; y++)
            {
                var hash = new HashCode();
                hash.AddBytes(MemoryMarshal.AsBytes(all.Slice(y * stride, Window.Width)));
                rows[y] = hash.ToHashCode();
            }
            return rows;
        }
    }
}
