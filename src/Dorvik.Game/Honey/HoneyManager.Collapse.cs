namespace Dorvik.Game;

// The pyramid's collapse: each stage a more broken picture, more honey dripping, and the players on it sunk lower; at
// the last the front rank slides off to both sides.
public sealed partial class HoneyManager
{
    /// <summary>A scene setting that switches the collapse off above 9; this stage leaves it at 0.</summary>
    public int honey_sq { get; set; }

    /// <summary>The heights that a stage sends places to: front places, back places, and the dripping honey.</summary>
    private sealed record CollapseStage((int Place, float Y)[] Front, (int Place, float Y)[] Back, float? Drop);

    // csharpier-ignore
    private static readonly CollapseStage[] CollapseStages =
    [
        new([(3, -62)], [], 570),
        new([(3, -153), (4, -113)], [], 540),
        new([(3, -159), (4, -206), (10, -206), (12, -175)], [(16, -225)], 480),
        new([(3, -240), (4, -250), (10, -240), (11, -160), (12, -195), (13, -155), (14, -350)], [(16, -225)], 440),
        new(
            [(3, -280), (4, -350), (10, -320), (11, -230), (12, -520), (13, -230), (14, -425), (19, -350)],
            [(16, -225), (18, -160)],
            370
        ),
        new(
            [
                (2, -290), (3, -340), (4, -350), (7, -340), (10, -370), (11, -290), (12, -520), (13, -310), (14, -425),
                (15, -500), (19, -350), (21, -410),
            ],
            [(16, -225), (16, -305), (18, -270)],
            310
        ),
        new(
            [
                (2, -400), (3, -380), (4, -350), (7, -420), (10, -400), (11, -350), (12, -520), (13, -390), (14, -425),
                (15, -500), (19, -460), (21, -470), (22, -440), (23, -500),
            ],
            [(16, -225), (16, -305), (17, -320), (18, -310), (19, -320)],
            270
        ),
        new(
            [
                (2, -490), (3, -380), (4, -500), (6, -430), (7, -500), (8, -480), (10, -480), (11, -450), (12, -520),
                (13, -440), (14, -470), (15, -500), (16, -410), (18, -480), (19, -480), (21, -470), (22, -500),
                (23, -500),
            ],
            [(16, -380), (17, -390), (18, -350), (19, -400)],
            200
        ),
    ];

    /// <summary>The drop textures, 1 to 5: golden drop and comb, amber drop and comb, and the dearest modes' gem.</summary>
    public static readonly string[] drops = ["", .. Enumerable.Range(1, 5).Select(n => $"honey/drop{n}")];

    /// <summary>The set of pyramid pictures loaded: "p" golden, "pp" the high floors' amber, "ppp" ultra flex violet.</summary>
    public string PyramidSet { get; private set; } = "p";

    /// <summary>The pyramid's pictures of the loaded set: item 1 whole, item n + 1 stage n of its collapse.</summary>
    public string honey_pyramids(int item) => $"honey_imgs_loaded2/{PyramidSet}{item}";

    /// <summary>The amber set, or the violet one in ultra flex.</summary>
    private void LoadHighPyramids() => LoadPyramids(_UltraFlexMode ? "ppp" : "pp");

    /// <summary>A pyramid that stands whole takes the new set at once, so that its collapse is never of another set.</summary>
    private void LoadPyramids(string set)
    {
        var pyramid = RoomView.Field.honey_mon;
        var whole = pyramid.Picture == honey_pyramids(1);
        PyramidSet = set;
        if (whole)
            pyramid.Picture = honey_pyramids(1);
    }

    /// <summary>Gives the drop streams textures <paramref name="first"/> and <paramref name="second"/> of <see cref="drops"/>.</summary>
    private void SetDrops(int first, int second) => RoomView.Field.honey_drop.Textures = (drops[first], drops[second]);

    /// <summary>The stage's pictures for the floor that a room check found.</summary>
    private void LoadRoomPictures(int floor)
    {
        if (floor > 700)
        {
            LoadHighPyramids();
            SetDrops(3, 4);
        }
        else
        {
            LoadPyramids("p");
            SetDrops(1, 2);
        }
        if (_SuperFlexMode || _UltraFlexMode)
            SetDrops(5, 5);
    }

    /// <summary>Shows stage <paramref name="cc"/> of the collapse, 1 to 9; beyond 9 the last.</summary>
    public void honey_collapse(int cc)
    {
        if (honey_sq > 9)
            return;
        var field = RoomView.Field;
        if (!field.honey_drop.IsPlaying)
            field.honey_drop.Play();
        var m = Math.Min(cc, 9);
        field.honey_mon.Picture = honey_pyramids(m + 1);
        field.honey_drop.MaxParticles = 7 * m + 3;
        var stage = CollapseStages[Math.Min(m, 8) - 1];
        foreach (var (place, y) in stage.Front)
            FigureNodes[place].MoveYTo(y, 0.2);
        foreach (var (place, y) in stage.Back)
            FigureNodes[HoneyStage.FrontPlaces + place].MoveYTo(y, 0.2);
        if (m < 9)
        {
            field.honey_drop.MoveYTo(stage.Drop!.Value, 0.2);
            return;
        }
        for (var i = 0; i < HoneyStage.FrontPlaces; i++)
        {
            var node = FigureNodes[i];
            node.MoveXTo(node.Rotation.Y > 0 ? 480 + 10 * i : -50 - 10 * i, 1);
        }
    }
}
