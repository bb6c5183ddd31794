/*
 * Checks the load tool from its arithmetic up to whole runs. Three tests give LoadRun a plan and
 * read the requests, timings and errors of its result, with the server in the same process. The
 * guests' test does without LoadRun: it starts a LocalServer, seeds the accounts and drives
 * LoadPlayers by hand against one shared LoadBudget, so it must also stop and await them itself.
 */
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class LoadTests
{
    /// <summary>
    /// The rows fit a rank of share times count, rounded up, in the sorted values 1, 2, 3, 4: 0.5
    /// gives the second, and 0.99 gives 3.96 and so the fourth. The test passes them unsorted, so
    /// the order given must not matter.
    /// </summary>
    [Theory]
    [InlineData(0.5, 2)]
    [InlineData(0.99, 4)] // the slowest of four, not the one below it
    [InlineData(0.25, 1)]
    [InlineData(1.0, 4)]
    public void APercentileIsTheValueUnderWhichThatShareLies(double share, double expected) =>
        Assert.Equal(expected, Latencies.Percentile([4, 1, 3, 2], share));

    [Fact]
    public void PlayersSpeakTheProtocolAndARefusedPlayerCountsAsErrors()
    {
        LoadPlayer[] crowd = [];
        // The callback has to come before the first request. Were the first player's login code
        // changed later, some of his requests would succeed and his timings would outnumber the
        // errors.
        var result = LoadRun.Run(
            new LoadPlan(Players: 3, TimeSpan.Zero, TimeSpan.FromSeconds(2.5), MaxRequests: 1000) { InProcess = true },
            players =>
            {
                crowd = players;
                crowd[0].Sender = crowd[0].Sender with { LoginCode = 1 };
            }
        );

        // Each entered, then polled and read the chat once a second; every request of the first one was refused.
        Assert.InRange(result.Requests, 12, 60);
        // A refused request is timed like any other, which is why the first player's count of
        // timings can stand for the run's errors on the next line.
        Assert.Equal(result.Requests, result.Timings.Count);
        Assert.Equal(crowd[0].Timings.Count, result.Errors);
        Assert.All(crowd[0].Errors, error => Assert.EndsWith(Words.OtherLogin, error));
        Assert.All(crowd[1..], player => Assert.Empty(player.Errors));
    }

    [Fact]
    public void TheRunStopsAtItsCountOfRequests()
    {
        var result = LoadRun.Run(
            new LoadPlan(Players: 4, TimeSpan.Zero, TimeSpan.FromSeconds(20), MaxRequests: 10) { InProcess = true }
        );

        // The four players draw on one count, so even requests under way at the same time may not
        // push the total past ten.
        Assert.Equal(10, result.Requests);
        Assert.Equal(10, result.Timings.Count);
        // Well under the planned twenty seconds, so it was the count that ended the run and not
        // the clock.
        Assert.InRange(result.Elapsed, TimeSpan.Zero, TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void PlayersArriveOverTheGivenTimeAndTheSteadyPartBeginsOnceAllHave()
    {
        // Six players over three seconds come half a second apart: the first at 0, the second at
        // 0.5 and the last at 2.5 seconds.
        var result = LoadRun.Run(
            new LoadPlan(Players: 6, TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(1.5), MaxRequests: 1000)
            {
                InProcess = true,
            }
        );

        // The timings come player by player, and each player has his half second of the three, in order.
        var arrivals = result.Timings.Where(timing => timing.Arrival).Select(timing => timing.Start).ToList();
        Assert.Equal(6, arrivals.Count);
        // None arrives before his half second (but for the timer's millisecond); how late a busy machine lets him in
        // is not the run's to promise.
        Assert.All(arrivals, (arrival, i) => Assert.True(arrival.TotalSeconds >= i * 0.5 - 0.002, $"{i}: {arrival}"));
        Assert.True(result.SteadyFrom >= arrivals.Max());
        Assert.True(result.Steady.Count > 0);
        // Some requests were made while players were still arriving, so the steady part must be
        // smaller than the whole, yet not empty.
        Assert.True(result.Steady.Count < result.Timings.Count);
        Assert.Equal(0, result.Errors);
    }

    [Fact]
    public async Task GuestsStandOnTheFloorGivenThemAndFillAHoneyRoomUntilItIsFull()
    {
        var folder = Directory.CreateTempSubdirectory("dorvik-guests-").FullName;
        try
        {
            // The server is declared inside the try block and is therefore disposed before the
            // finally block deletes the folder it works in.
            var options = new ServerOptions(folder, TimeProvider.System, new Random(1))
            {
                Limits = new ServerLimits().ForOneMachine(),
            };
            using var server = LocalServer.Start(options);
            // Guests 0 and 1 hunt, 2 looks on, 3 opens the honey room, and those from 4 on try to
            // join it. An account's shown name counts from one, so guest 0 is 손님1.
            for (var guest = 0; guest < HoneyRequests.RoomSize + 4; guest++)
                LoadPlayer.Seed(server, guest, account => account.Record.m_Pet_Free_DDuk = 100);
            using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            var settings = new GameSettings().WithServer(server.Address);
            var budget = new LoadBudget(100_000, TimeSpan.FromMinutes(2));
            budget.Start();

            // Two guests hunt on a floor that the crowd's own places would not give them; a third finds them there.
            var floor = new BeadFloor(4, 1, 77);
            LoadPlayer[] hunters = [new(0, LoadPace.Staying, floor), new(1, LoadPace.Staying, floor)];
            // These tasks are not awaited here: the hunters play on beside the other guests'
            // requests until the budget is stopped at the end.
            var hunting = hunters.Select(hunter => hunter.Play(settings, http, budget, TimeSpan.Zero)).ToList();
            while (hunters.Any(hunter => hunter.Arrived is null))
                await Task.Delay(10);
            var looker = new LoadPlayer(2, LoadPace.Game);
            string[] powers = [.. Enumerable.Repeat("1", BeadRequests.Powers.Length)];
            string[] chances = [.. Enumerable.Repeat("1", BeadRequests.Chances.Length)];
            var there = await looker.Ask(
                settings,
                http,
                budget,
                BeadRequests.GetMyData.With(4, 1, 77, 0, powers, chances)
            );
            Assert.NotNull(there);
            // Each tells where he stands after his arrival, with his first poll.
            string? seen = null;
            // Asks at most fifty times, a tenth of a second apart, and stops once the second
            // hunter shows. Both names are then looked for in the last reply alone, so the first
            // hunter must still be in it.
            for (var tries = 0; tries < 50 && !(seen ?? "").Contains("손님2"); tries++)
            {
                await Task.Delay(100);
                seen = await looker.Ask(
                    settings,
                    http,
                    budget,
                    BeadRequests.GetData.With([1, 0, 0, 4, 1, 77, 0, 0, .. powers])
                );
            }
            Assert.Contains("손님1", seen);
            Assert.Contains("손님2", seen);

            // Practice members stand in a room from its opening; the guests join until it holds its most.
            var leader = new LoadPlayer(3, LoadPace.Game);
            // The reply to the opening is the room's number as plain text; anything else makes the
            // parse throw and fails the test.
            var room = int.Parse(
                (
                    await leader.Ask(
                        settings,
                        http,
                        budget,
                        HoneyRequests.CreateRoom.With([1, false, false, false, .. HoneyForms.Strong])
                    )
                )!
            );
            var members = new List<(LoadPlayer Guest, Task Playing)>();
            // Offers more guests than the room can take and stops at the first one with an error.
            for (var guest = 4; guest < HoneyRequests.RoomSize + 4; guest++)
            {
                var member = new LoadPlayer(guest, LoadPace.Game);
                members.Add((member, member.PlayHoney(settings, http, budget, room, HoneyForms.Strong)));
                // Guests join one at a time. Without this wait several would ask at once, and the
                // refused one need not be the last in the list, as the checks below expect. A
                // refused guest must get his Arrived too, or the loop would not end.
                while (member.Arrived is null)
                    await Task.Delay(10);
                if (member.Errors.Count > 0)
                    break;
            }
            var list = await leader.Ask(settings, http, budget, HoneyRequests.GetRoomList.With());
            Assert.Contains($"{room}번 1층 손님4 {HoneyRequests.RoomSize}/{HoneyRequests.RoomSize}", list);
            Assert.EndsWith(HoneyRequests.Full, Assert.Single(members[^1].Guest.Errors));
            Assert.All(members[..^1], member => Assert.Empty(member.Guest.Errors));

            // Comes before the wait, since the players would otherwise go on until the budget's
            // two minutes were over.
            budget.Stop();
            await Task.WhenAll([.. hunting, .. members.Select(member => member.Playing)]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
