using System.Text.RegularExpressions;
using SkiaSharp;

namespace Dorvik.Workbench;

/// <summary>Finds the flaws of a screen's menus that a machine can see. What moves in the world layer is left alone.</summary>
internal sealed partial class ScreenCheck(Sight sight)
{
    /// <summary>The size, in units, below which a text that had to shrink no longer counts as readable.</summary>
    private const float SmallestText = 20;

    /// <summary>How far, in units, boxes may run over each other unnoticed.</summary>
    private const float Slack = 4;

    /// <summary>The share of the font size that is empty above and below a line's letters.</summary>
    private const float Leading = 0.17f;

    public IEnumerable<string> Problems()
    {
        // Looking a picture up notes it if it is missing, also in rows that are not drawn yet.
        foreach (var image in sight.Nodes.OfType<Image>())
            _ = image.Sprite;
        return TextProblems().Concat(ControlProblems()).Concat(ListProblems()).Distinct();
    }

    private IEnumerable<string> TextProblems()
    {
        var labels = sight.Labels.Where(InMenus).ToList();
        foreach (var (index, label) in labels.Index())
        {
            if (label.FittedFontSize < SmallestText)
                yield return $"text too small ({label.FittedFontSize:0} units): {Sight.Describe(label)}";
            if (RepeatedWord().Match(label.PlainText) is { Success: true } twice)
                yield return $"text says \"{twice.Groups[1].Value}\" twice: {Sight.Describe(label)}";
            if (LongFraction().IsMatch(label.PlainText))
                yield return $"number with a long tail of decimals: {Sight.Describe(label)}";
            if (IsCutOff(label))
                yield return $"text cut off: {Sight.Describe(label)}";
            foreach (var other in labels.Skip(index + 1).Where(other => Overlap(label, other)))
                yield return $"texts overlap: {Sight.Describe(label)} and {Sight.Describe(other)}";
        }
    }

    private IEnumerable<string> ControlProblems()
    {
        foreach (var control in sight.Nodes.OfType<Pressable>())
        {
            if (control is { Interactable: true, HasAction: false })
                yield return $"button with no action: {Sight.Describe(control)}";

            var inList = control.SelfAndAncestors().OfType<ScrollView>().Any();
            if (
                InMenus(control)
                && !inList
                && !Inside(control.Bounds, Sight.Window)
                && !control.Bounds.Contains(Sight.Window)
            )
                yield return $"control outside the window: {Sight.Describe(control)}";
        }
    }

    /// <summary>A list with nothing in it says so, in it or over it.</summary>
    private IEnumerable<string> ListProblems()
    {
        foreach (var list in sight.Nodes.OfType<ScrollView>().Where(InMenus))
        {
            var open = SKRect.Intersect(list.Bounds, Sight.Opening(list));
            if (open.Width <= Slack || open.Height <= Slack)
                continue;
            var shown = list.Content.ShownNodes();
            if (shown.Any(node => node is Image || node is Label { PlainText: not "" }))
                continue;
            // A note over the list counts even while a dialog covers both.
            var notes = sight
                .Nodes.OfType<Label>()
                .Where(label => label.PlainText != "" && !label.SelfAndAncestors().Contains(list));
            if (notes.Any(label => SKRect.Intersect(VisibleInk(label), open) is { Width: > Slack, Height: > Slack }))
                continue;
            yield return $"empty list that does not say so: {Sight.Describe(list)}";
        }
    }

    /// <summary>
    /// A word of two or more Korean letters written twice in a row, as a slip of editing leaves it. Across a line break
    /// it counts only after other words: a heading's word may well begin the line below it.
    /// </summary>
    [GeneratedRegex(
        @"(?<![가-힣])([가-힣]{2,})(?:[ \t]+|(?<=[가-힣][^\n]*[ \t][가-힣]{2,})[ \t]*\n[ \t]*)\1(?![가-힣])"
    )]
    private static partial Regex RepeatedWord();

    /// <summary>
    /// More decimals than anyone reads, even of a small chance: a figure that was written out without rounding. Such a
    /// figure never ends in a zero, while one written to a fixed number of decimals ends in the zeros that fill them.
    /// </summary>
    [GeneratedRegex(@"\d[.,]\d{9,}[1-9](?!\d)")]
    private static partial Regex LongFraction();

    private static bool InMenus(Node node) => !node.SelfAndAncestors().OfType<WorldLayer>().Any();

    /// <summary>The edge of a list cuts nothing off as long as scrolling can bring it in.</summary>
    private static bool IsCutOff(Label label)
    {
        var list = label.SelfAndAncestors().OfType<ScrollView>().FirstOrDefault();
        var masks = label
            .SelfAndAncestors()
            .TakeWhile(node => node != list)
            .Where(node => node.Clips)
            .Select(node => node.Bounds);
        var frame = list is null ? Sight.Window : SKRect.Union(list.Bounds, list.Content.Bounds);
        return masks.Append(frame).Any(open => !Inside(Ink(label), open));
    }

    private static bool Overlap(Label one, Label other) =>
        SKRect.Intersect(VisibleInk(one), VisibleInk(other)) is { Width: > Slack, Height: > Slack };

    private static SKRect VisibleInk(Label label) => SKRect.Intersect(Ink(label), Sight.Opening(label));

    private static SKRect Ink(Label label) => SKRect.Inflate(label.TextBounds, 0, -label.FittedFontSize * Leading);

    private static bool Inside(SKRect box, SKRect frame) => SKRect.Inflate(frame, Slack, Slack).Contains(box);
}
