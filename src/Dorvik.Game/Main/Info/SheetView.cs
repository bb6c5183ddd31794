/*
 * Draws the blocks of a power sheet as a scrolling column of cards, each with its title and result
 * above a grid of factors.
 */
namespace Dorvik.Game;

/// <summary>A sheet as a list of cards, one for each block.</summary>
public sealed class SheetView() : ScrollView(new Column(gap: 14))
{
    public void Show(IEnumerable<SheetBlock> blocks)
    {
        // Cards of the last call must go first, or the sheets would pile up.
        Content.Clear();
        Content.Holding(blocks.Select(BlockCard));
    }

    /// <summary>
    /// A block with an empty result gets two columns of lines instead of three.
    /// </summary>
    private static Card BlockCard(SheetBlock block) =>
        new Card()
            .Named(block.Title)
            .Padded((24, 16))
            .Holding(
                new Column
                {
                    new Row
                    {
                        new Label(block.Title, Theme.Heading),
                        new Label(block.Result, Theme.Heading, Theme.Accent).AlignRight().Grow(),
                    },
                    new Grid(block.Result == "" ? 2 : 3, gap: 10).Holding(
                        block.Lines.Select(line =>
                            new Well { new StatLine(line.Name, line.Value, Theme.Small) }.High(54)
                        )
                    ),
                }
            );
}
