/*
 * Plays the cup game of the title, in which a cup picked after a shuffle enters the player for the
 * prize under it. AtTitle restarts into a settled title, and the tests go from there through the
 * event's buttons to the cups. The array pick maps a cup's number to its prize's number, both
 * counted from 1, and is set anew by a shuffle, so it is read only after one. The counts of
 * entries live on the server, which is why a second game can change what the first one shows.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class PrizeEntryTests
{
    private static TestGame AtTitle(TestGame game) =>
        game.Wait(1).Restart(stayAtTitle: true).WaitFor("Ver 4.10").Wait(3.5);

    private static int[] Counts(TestGame game)
    {
        var entry = game.Scene<intromanager>().prize_entry;
        // The order han, ga, wi is that of prizes 1, 2 and 3, so prize p stands at index p - 1. A
        // label that holds anything but a number before 명 fails the parse.
        return [.. new[] { entry.han, entry.ga, entry.wi }.Select(count => int.Parse(count.Text.TrimEnd('명')))];
    }

    [Fact]
    public void ThePickedCupEntersItsPrizeOnceADayAndAnotherGameCountsIt()
    {
        using var game = AtTitle(TestGame.StartIn("opening", Players.Mid));
        game.Tap("enter_event_btn").Tap("event_go_btn").Wait(1.5);
        var entry = game.Scene<intromanager>().prize_entry;
        Assert.All(new[] { entry.han, entry.ga, entry.wi }, count => Assert.EndsWith("명", count.Text));
        var before = Counts(game);
        // All three counts must rise within three minutes without anyone here entering.
        Assert.True(Counts(game.Wait(180)).Zip(before).All(pair => pair.First > pair.Second));

        game.Tap("start_btn").Wait(5).Tap("gam (2)").Wait(1.5);
        var prize = entry.pick[2];
        // Two messages are enough, because no shuffle puts prize 2 under the middle cup.
        Assert.True(game.Sees(prize == 1 ? "[노가리]을 응모하였습니다." : "[황금박쥐]를 응모하였습니다."));
        Assert.True(game.CanTap("exit_btn"));

        using var other = AtTitle(game.StartOther(Players.Mid));
        other.Tap("enter_event_btn").Tap("event_go_btn").Wait(1.5);
        var seen = Counts(other)[prize - 1];
        other.Tap("start_btn").Wait(5).Tap("gam (1)").Wait(1.5);
        var otherPrize = other.Scene<intromanager>().prize_entry.pick[1];
        game.Wait(1.1);
        // The other player's cup is random too, so this count grows by one only if both picked the
        // same prize. The wait before it gives the first game time to fetch the counts again.
        Assert.Equal(seen + (otherPrize == prize ? 1 : 0), Counts(game)[prize - 1]);

        game.Tap("exit_btn").WaitFor("Ver 4.10").Wait(3.5).Tap("enter_event_btn").Tap("event_go_btn").Tap("start_btn");
        Assert.True(game.Sees(event_manager.AlreadyEntered(prize)));
        Assert.True(game.CanTap("exit_btn"));
    }

    [Fact]
    public void ACupTappedBeforeAnyShuffleAsksForTheDayAndShufflesWithTheButtonsLeftAsTheyWere()
    {
        using var game = AtTitle(TestGame.StartIn("opening", Players.Mid));
        var entry = game.Scene<intromanager>().prize_entry;
        game.Tap("enter_event_btn").Tap("event_go_btn").Wait(1.5);

        game.Tap("gam (2)").Wait(0.5);

        // The tap brought one of the known shuffles, but the account's entry is still 0: nothing
        // was entered.
        Assert.Contains(entry.pick, event_manager.ShuffleSets.Skip(1));
        Assert.True(game.CanTap("start_btn") && game.CanTap("exit_btn"));
        Assert.Equal(0, game.Stored(call => PrizeEntries.Of(call).Entered(call.Account.Number)));
    }

    [Fact]
    public void ThePickedCupOpensASecondBeforeTheEntryIsNamedAndTheWayOutOpens()
    {
        using var game = AtTitle(TestGame.StartIn("opening", Players.Mid));
        var entry = game.Scene<intromanager>().prize_entry;
        game.Tap("enter_event_btn").Tap("event_go_btn").Wait(1.5);
        game.Tap("start_btn").Wait(5);

        // Looks 0.7 seconds after the tap, when the message is not out yet, and again at 1.2
        // seconds, when it is and the exit works.
        game.Tap("gam (3)", pause: 0.7);
        Assert.Equal("", entry.alarm.Text);
        Assert.False(game.CanTap("exit_btn"));

        game.Wait(0.5);
        Assert.Equal(
            entry.pick[3] == 2 ? "[다이아]를 응모하였습니다." : "[황금박쥐]를 응모하였습니다.",
            entry.alarm.Text
        );
        Assert.True(game.CanTap("exit_btn"));
    }

    /// <summary>
    /// Too few parts, a part that is no number, and no parts at all. In the second case the first
    /// number is good, yet it must not be taken over alone.
    /// </summary>
    [Theory]
    [InlineData("12#34")]
    [InlineData("12#다#56")]
    [InlineData("ERROR")]
    public void ACountReplyOutOfShapeLeavesTheCountsAsTheyWere(string reply)
    {
        using var game = AtTitle(TestGame.StartIn("opening", Players.Mid));
        game.Tap("enter_event_btn").Tap("event_go_btn").Wait(0.5);
        var before = Counts(game);

        game.Network.Next(EventRequests.GetRealData, Fault.Answer(reply));
        game.Wait(1);

        Assert.Equal(before, Counts(game));
    }

    /// <summary>
    /// Entry 0 of a set is no cup, hence the skips. Of the six possible orders the two bans leave
    /// three: 1-3-2, 2-1-3 and 3-1-2.
    /// </summary>
    [Fact]
    public void EveryShuffleHidesEachPrizeOnceAndNeverDiamondsUnderTheMiddleCupNorNogariUnderTheLast() =>
        Assert.All(
            event_manager.ShuffleSets.Skip(1),
            set =>
            {
                Assert.Equal([1, 2, 3], set.Skip(1).Order());
                Assert.True(set[2] != 2 && set[3] != 1);
            }
        );

    [Fact]
    public void APrizeMovedToAnotherCupKeepsItsPlaceOnTheStageAndItsTweens()
    {
        using var game = AtTitle(TestGame.StartIn("opening", Players.Mid));
        var entry = game.Scene<intromanager>().prize_entry;
        game.Tap("enter_event_btn").Tap("event_go_btn").Wait(1);
        var picture = entry.spr_gam[1];
        var before = picture.ToStage.Translation;

        // The tween is begun before the move, so reaching scale 2 under the new cup shows that it
        // ran on.
        picture.ScaleTo(2, 1);
        picture.SetParent(entry.gam[3].Slot);

        Assert.Equal(before, picture.ToStage.Translation);
        Assert.Equal(2, game.Wait(1.1).Find<Image>("gam (3)/slot/spr_gam (1)").Scale.X, 3);
    }
}
