using SkiaSharp;

namespace Dorvik.Workbench;

/// <summary>What a person in front of the window can see and reach at one moment.</summary>
internal sealed class Sight(Stage stage, IEnumerable<Node>? nodes = null)
{
    public static readonly SKRect Window = new(-Stage.Width / 2, -Stage.Height / 2, Stage.Width / 2, Stage.Height / 2);

    /// <summary>The opacity from which a face hides the text under it, or at least sets it back.</summary>
    private const float Veiling = 0.3f;

    private const float Faintest = 0.05f;

    private static readonly float[] Aims = [0.5f, 0.25f, 0.75f, 0.05f, 0.95f];

    /// <summary>In drawing order, also what is covered or scrolled out of view.</summary>
    public List<Node> Nodes { get; } = [.. nodes ?? stage.Scene?.Root.ShownNodes() ?? []];

    /// <summary>The labels that can be read, in drawing order.</summary>
    public List<Label> Labels => field ??= ReadableLabels();

    /// <summary>The controls that can be pressed without scrolling.</summary>
    public IEnumerable<Pressable> Controls => Nodes.OfType<Pressable>().Where(control => PointOn(control) is not null);

    /// <summary>The part of the window that the masks around a node leave open.</summary>
    public static SKRect Opening(Node node) =>
        node.SelfAndAncestors()
            .Skip(1)
            .Where(around => around.Clips)
            .Aggregate(Window, (open, mask) => SKRect.Intersect(open, mask.Bounds));

    public static string OneLine(string text) =>
        string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    public static IEnumerable<string> TextsIn(Node node) =>
        node.ShownNodes().OfType<Label>().Select(label => label.PlainText).Where(text => text != "");

    public static string Describe(Node node) =>
        $"{(node.Path is "" ? node.GetType().Name : node.Path)} \"{OneLine(string.Join(' ', TextsIn(node).Take(3)))}\"";

    /// <summary>
    /// The nodes that a target means, best first. It is a text, a node's name, or a path of those in which levels may be
    /// left out: "gear_row (3)/강화". A part of a text counts only if nothing matches whole.
    /// </summary>
    public List<Node> Matches(string target)
    {
        var steps = target.Split('/');
        List<Node> whole =
        [
            .. Nodes.Where(node => Is(node, target, exact: true) || FollowsPath(node, steps, exact: true)),
        ];
        return whole.Count > 0
            ? whole
            : [.. Nodes.Where(node => Is(node, target, exact: false) || FollowsPath(node, steps, exact: false))];
    }

    /// <summary>The controls that a target means: those it names, is written on, or is the only one inside.</summary>
    public List<Pressable> ControlsFor(string target) =>
        [
            .. Matches(target)
                .Select(node =>
                    node.SelfAndAncestors().OfType<Pressable>().FirstOrDefault()
                    ?? (node.ShownNodes().OfType<Pressable>().ToList() is [var only] ? only : null)
                )
                .OfType<Pressable>()
                .Distinct(),
        ];

    /// <summary>
    /// A point at which a press reaches the control, if there is one. It lies on whole units, so that a step written
    /// down as "at:X,Y" presses just there again.
    /// </summary>
    public Vector2? PointOn(Pressable control)
    {
        var box = SKRect.Intersect(control.Bounds, Opening(control));
        return box.IsEmpty
            ? null
            : Aim(box).Cast<Vector2?>().FirstOrDefault(point => stage.Input.TargetAt(point!.Value) == control);
    }

    /// <summary>
    /// Scrolls the lists around a control until it can be pressed. They stay as they were if that doesn't help, or if
    /// the caller only asks.
    /// </summary>
    public Vector2? ScrollTo(Pressable control, bool stay = true)
    {
        var lists = control.SelfAndAncestors().OfType<ScrollView>().Select(list => (List: list, list.Offset)).ToList();
        foreach (var (list, _) in lists)
            list.ScrollTo(control);
        var point = PointOn(control);
        if (point is null || !stay)
        {
            foreach (var (list, offset) in lists)
                list.Offset = offset;
        }
        return point;
    }

    /// <summary>
    /// Where to press to open the folded group that holds a control which the target means, as a person would who
    /// knows where it is; null where no closed group holds one. Its buttons can be pressed once it has unfolded.
    /// </summary>
    public Vector2? Unfold(string target)
    {
        foreach (var fold in Nodes.OfType<FoldOut>())
        {
            if (fold.IsOpen || PointOn(fold.Opener) is not { } opener)
                continue;
            var inside = new Sight(stage, Unfolded(fold).Where(fold.Holds));
            if (inside.ControlsFor(target) is [])
                continue;
            return opener;
        }
        return null;
    }

    /// <summary>What lies where a control is.</summary>
    public Node? Over(Node node) => stage.Scene?.Root.HitTest(new Vector2(node.Bounds.MidX, node.Bounds.MidY));

    /// <summary>The active nodes under one, also those that a folded group shrinks out of sight.</summary>
    private static IEnumerable<Node> Unfolded(Node node) =>
        node.Active ? node.Children.SelectMany(Unfolded).Prepend(node) : [];

    private static IEnumerable<Vector2> Aim(SKRect box) =>
        from y in Aims
        from x in Aims
        select new Vector2(MathF.Round(box.Left + box.Width * x), MathF.Round(box.Top + box.Height * y));

    private static bool Is(Node node, string word, bool exact) =>
        node.Name == word
        || node is Label label
            && OneLine(label.PlainText) is var text
            && (exact ? text == OneLine(word) : text.Contains(OneLine(word)));

    private static bool FollowsPath(Node node, string[] steps, bool exact)
    {
        if (steps.Length < 2 || !Is(node, steps[^1], exact))
            return false;
        var next = steps.Length - 2;
        foreach (var around in node.SelfAndAncestors().Skip(1))
        {
            if (around.Name == steps[next] && --next < 0)
                return true;
        }
        return false;
    }

    private static float OpacityOf(Node node) =>
        node.SelfAndAncestors()
            .Aggregate(
                node.Color.A * (node is Plate plate ? plate.Style.Fill.A : 1),
                (alpha, around) => alpha * around.Opacity
            );

    private List<Label> ReadableLabels()
    {
        var covers = new List<SKRect>();
        var labels = new List<Label>();
        foreach (var node in Enumerable.Reverse(Nodes))
        {
            if (node is Graphic { Fill: 1 } and (Plate or { CatchesPointer: true }) && OpacityOf(node) >= Veiling)
                covers.Add(SKRect.Intersect(node.Bounds, Opening(node)));
            else if (node is Label { Text: not "" } label && OpacityOf(label) > Faintest)
            {
                var box = SKRect.Intersect(label.TextBounds, Opening(label));
                if (!box.IsEmpty && !covers.Exists(cover => cover.Contains(box.MidX, box.MidY)))
                    labels.Add(label);
            }
        }
        labels.Reverse();
        return labels;
    }
}
