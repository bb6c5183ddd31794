/*
 * Steps through the costume preview by its buttons or by calling equip_armor, and reads back which
 * picture each slot wears. The tests share no state, since xUnit builds a new instance, and so a
 * new game, for each case.
 */
using Dorvik.Art;
using Dorvik.Balance;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class CostumePreviewTests
{
    private readonly TestGame game = TestGame.StartIn("costume_preview");

    private capture Preview => game.Scene<capture>();

    [Fact]
    public void NextAndPreviousStepRoundTheTwentySixCostumesWithTheirNames()
    {
        game.Tap("next_btn");
        Assert.Equal(2, Preview.wear_code);
        Assert.True(game.Sees("2. 주부 9단"));
        // Slot 2 comes from root a7 and slot 3 from a0, so a costume's number alone does not give
        // the root of its parts.
        Assert.Equal("armor/a7_2", Preview.Slot(2));
        Assert.Equal("armor/a0_3", Preview.Slot(3));

        // From 2 the first step back gives 1 and the second wraps round to 26.
        game.Tap("prev_btn").Tap("prev_btn");
        Assert.Equal(26, Preview.wear_code);
        Assert.True(game.Sees("26. 태풍의신 헥토르"));

        game.Tap("next_btn");
        Assert.True(game.Sees("1. 편의점 가는길"));
    }

    [Theory]
    [InlineData(20, 0, null)]
    [InlineData(20, 10, null)]
    [InlineData(20, 9, "armor/a19_9")]
    [InlineData(21, 0, "armor/a20_0")]
    [InlineData(22, 0, null)]
    [InlineData(26, 0, "armor/a25_0")]
    public void EachCostumeWearsTheEndingsPartsUnderItsOwnRoot(int costume, int slot, string? part)
    {
        // Ends only for a costume from 1 to 26, as the buttons wrap within that range.
        while (Preview.wear_code != costume)
            game.Tap("next_btn", pause: 0);
        Assert.Equal(part, Preview.Slot(slot));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(27)]
    public void CostumeOutsideTheListOnlyTakesTheWingsAway(int code)
    {
        // Costume 21 fills slots 0 and 1 first, so the bad code can be seen to clear one and leave
        // the other.
        Preview.equip_armor(21);
        Preview.equip_armor(code);
        Assert.Null(Preview.Slot(0));
        Assert.Equal("armor/a20_1", Preview.Slot(1));
    }

    [Fact]
    public void EveryPartOfEveryCostumeHasAPicture()
    {
        for (var code = 1; code <= capture.Costumes; code++)
        {
            Preview.equip_armor(code);
            for (var slot = 0; slot < CostumePaths.PartCount; slot++)
            {
                // A slot may be empty; a worn part's name doubles as the failure message.
                if (Preview.Slot(slot) is { } part)
                    Assert.True(ArtLibrary.Shared.Sprite(part) is not null, part);
            }
        }
    }
}
