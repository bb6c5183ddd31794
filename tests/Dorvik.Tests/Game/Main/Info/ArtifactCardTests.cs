/*
 * Opens artifacts from the info board of a running test game and reads the labels that appear. One
 * test takes the card of a single artifact, the other the summary that treasure 12 opens in its
 * place. Both also follow which treasure button is marked as selected, and Texts gathers the
 * labels shown below a node.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class ArtifactCardTests
{
    /// <summary>
    /// The same level is written differently here and in the summary: artifact 6 at level 3 reads 6
    /// seconds on its card but 1 second there, and artifact 5 carries a minus sign only here.
    /// </summary>
    [Theory]
    [InlineData(2, 7, "7배")]
    [InlineData(5, 4, "- 4회")]
    [InlineData(6, 3, "6초")]
    [InlineData(7, 3, "40%")]
    [InlineData(8, 51, "+ 0.50%")]
    [InlineData(11, 21, "20%")]
    public void An_artifact_card_writes_its_value_in_its_own_unit(int artifact, int level, string value)
    {
        using var game = TestGame.Start(
            Players.New.Edit(r => (r.gear3_lv[artifact], r.gear3_pcs[artifact]) = (level, 9))
        );
        var card = game.Scene<gamemanager>().InfoPanel.ArtifactCard;

        game.Tap("정보").Tap($"treasures/treasure ({artifact})");

        Assert.True(card.Active);
        // The filter lets a value through only if it matches exactly, so a wrong unit or sign
        // shows up as a missing entry in the list.
        Assert.Equal(
            ["Lv." + level, value, "9개 보유중"],
            Texts(card).Where(text => text.StartsWith("Lv.") || text == value || text.EndsWith("보유중"))
        );
        Assert.True(game.Find<TileButton>($"treasures/treasure ({artifact})").Selected);
    }

    [Fact]
    public void The_summary_writes_the_bare_values_and_closing_it_leaves_no_button_marked()
    {
        using var game = TestGame.Start(
            Players.New.Edit(r => (r.gear3_lv[5], r.gear3_lv[6], r.gear3_lv[8]) = (4, 3, 51))
        );
        var gm = game.Scene<gamemanager>();

        // Going straight from a card to treasure 12 tests the change-over: the card has to close
        // and the mark has to move.
        game.Tap("정보").Tap("treasures/treasure (6)").Tap("treasures/treasure (12)");
        var lines = Texts(gm.InfoPanel.ArtifactSummary);

        Assert.False(gm.InfoPanel.ArtifactCard.Active);
        Assert.Contains($"{gamemanager.treasure_descs(5)} 4회", lines);
        Assert.Contains($"{gamemanager.treasure_descs(6)} 1초", lines);
        Assert.Contains($"{gamemanager.treasure_descs(8)} 0.5%", lines);
        Assert.True(game.Find<TileButton>("treasures/treasure (12)").Selected);
        Assert.False(game.Find<TileButton>("treasures/treasure (6)").Selected);

        game.Tap("artifact_close_btn");
        Assert.False(gm.InfoPanel.ArtifactSummary.Active);
        Assert.DoesNotContain(new[] { 5, 6, 8, 12 }, n => game.Find<TileButton>($"treasures/treasure ({n})").Selected);
    }

    private static List<string> Texts(Node node) =>
        [.. node.ShownNodes().OfType<Label>().Select(label => label.PlainText)];
}
