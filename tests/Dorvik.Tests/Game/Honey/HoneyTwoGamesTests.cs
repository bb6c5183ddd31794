/*
 * Runs two games against one server and checks that a shared honey room looks the same from both
 * sides. One player creates the room, the other joins by its number, and Together then moves both
 * games forward in small turns. Room state, chat and the fight are compared between the two
 * scenes, and costs and rewards in each player's stored record.
 */
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class HoneyTwoGamesTests
{
    /// <summary>Both games play on, a little at a time, so that neither falls silent for the room.</summary>
    private static void Together(TestGame a, TestGame b, double seconds, Func<bool>? until = null)
    {
        for (var passed = 0.0; passed < seconds && until?.Invoke() != true; passed += 0.5)
        {
            a.Wait(0.5);
            b.Wait(0.5);
        }
    }

    [Fact]
    public void Two_players_share_a_room_its_floor_its_chat_and_its_start()
    {
        using var a = HoneyLobbyTests.InLobby(HoneyLobbyTests.Player(floor: 700));
        using var b = a.StartOther(HoneyLobbyTests.Player() with { Nickname = "둘째용" });
        b.Scene<HoneyManager>();
        var (ha, hb) = (a.Scene<HoneyManager>(), b.WaitFor("소모떡밥").Scene<HoneyManager>());

        // The room number is typed into the other game next, so the room has to exist before it is
        // read.
        a.Tap("create_room_btn").WaitUntil(() => ha.m_My_Honey_Status == 1);
        b.Tap("honey_enter_code").Type($"{ha.m_Honey_PriNum}").Tap("participate_btn");
        Together(a, b, 4);
        Assert.True(a.Sees("둘째용") && b.Sees("중견용"));
        // The member takes over the floor of the room he joined.
        Assert.Equal(700, hb.m_Honey_Room);

        // Floor 700 lies in the range where moving up is refused, so only the step down to 699
        // goes through and reaches both games.
        a.Tap("right_btn");
        Assert.True(a.Sees("695~700층에서는 게임 내에서 윗층 이동을 지원하지 않습니다."));
        a.Tap("left_btn");
        Together(a, b, 3);
        Assert.True(a.Sees("699층") && b.Sees("699층"));

        b.Tap("small_chat/chat_field").Type("안녕하세요").Enter();
        a.Tap("small_chat/honeychat_btn");
        Together(a, b, 3);
        Assert.True(a.Sees("안녕하세요"));
        // The open chat is a separate channel, so switching to it has to hide the line written in
        // the room.
        a.Tap("small_chat/openchat_btn");
        Together(a, b, 3);
        Assert.False(a.Sees("안녕하세요"));

        b.Tap("exit_btn");
        Together(a, b, 2, () => hb.m_Honey_Mode == 42);
        a.Tap("start_btn");
        Together(a, b, 3);
        b.Tap("honey_enter_code").Type($"{ha.m_Honey_PriNum}").Tap("participate_btn");
        Together(a, b, 3, () => b.Sees(HoneyManager.AlreadyStarted));
        Assert.True(b.Sees(HoneyManager.AlreadyStarted));
        // The refused join leaves the member on his own floor 300 and not on the leader's, and the
        // room he creates next opens there.
        Assert.Equal(300, hb.m_Honey_Room);
        b.Wait(1).Tap("create_room_btn");
        Together(a, b, 2);
        Assert.True(b.Sees("300층"));
        b.Tap("exit_btn");

        // Waits for the leader's fight to end and his room to open again, and for the other player
        // to be back in the lobby, since joining is refused until then.
        Together(a, b, 40, () => ha.m_My_Honey_Status == 1 && hb.m_Honey_Mode == 42);
        b.Tap("honey_enter_code").Type($"{ha.m_Honey_PriNum}").Tap("participate_btn");
        Together(a, b, 3);
        Assert.Equal(1031, hb.m_Honey_Mode);
        a.Tap("exit_btn");
        Together(a, b, 4, () => b.Sees(HoneyManager.LeaderFled));
        Assert.True(b.Sees(HoneyManager.LeaderFled));
    }

    [Fact]
    public void Two_players_in_one_room_see_the_same_fight_and_each_books_his_own_play_and_reward()
    {
        using var a = HoneyLobbyTests.InLobby(HoneyLobbyTests.Player(bait: 500, floor: 1));
        // The member comes with his last free play.
        using var b = a.StartOther(HoneyLobbyTests.Player(bait: 500, free: 1) with { Nickname = "둘째용" });
        var (ha, hb) = (a.Scene<HoneyManager>(), b.WaitFor("FREE 1회 남음").Scene<HoneyManager>());
        a.Tap("create_room_btn").WaitUntil(() => ha.m_My_Honey_Status == 1);
        b.Tap("honey_enter_code").Type($"{ha.m_Honey_PriNum}").Tap("participate_btn_free");
        Together(a, b, 3);
        a.Tap("start_btn");

        // What each game ranks as its won fight ends: the same fighters in the same order with the same damage.
        List<(string, BigFloat)>? seenByA = null,
            seenByB = null;
        // Pairs names with damage in ranked order and keeps only as many rows as there are
        // players.
        List<(string, BigFloat)> Ranking(HoneyManager hm) =>
            [.. hm.m_PrintNick.Zip(hm.m_PrintDeal).Take(hm.m_Honey_Player_Count)];
        Together(
            a,
            b,
            40,
            () =>
            {
                // Keeps the first ranking seen at badge 3, because the two games may reach it in
                // different turns and later values must not replace it.
                if (ha.BadgeShown == 3)
                    seenByA ??= Ranking(ha);
                if (hb.BadgeShown == 3)
                    seenByB ??= Ranking(hb);
                return seenByA is not null && seenByB is not null;
            }
        );
        Assert.NotNull(seenByA);
        Assert.Equal(seenByA, seenByB);
        Assert.Contains(seenByA, row => row.Item1 == "둘째용");
        Assert.Equal((ha.m_Honey_Play_Result, ha.m_Honey_Reward), (hb.m_Honey_Play_Result, hb.m_Honey_Reward));
        // Maps a fighter's number to his attack data, so that the two games can be compared
        // whatever order they hold the figures in.
        var attacksOf = (HoneyManager hm) =>
            hm.Figures.Where(figure => figure.Enabled).ToDictionary(figure => figure.UniNum, figure => figure.DealData);
        var (byA, byB) = (attacksOf(ha), attacksOf(hb));
        Assert.True(byA.Count >= 2);
        // Equal keys are checked first, so that the lookup in the next line cannot miss.
        Assert.Equal(byA.Keys.Order(), byB.Keys.Order());
        Assert.All(byA, entry => Assert.Equal(entry.Value, byB[entry.Key]));

        // The leader pays 50 bait, 500 - 50 = 450, while the member used his free play and keeps
        // all 500.
        foreach (var (game, bait) in new[] { (a, 450), (b, 500) })
        {
            Assert.Equal(bait, game.Stored(call => call.Record.m_Pet_Free_DDuk));
            Assert.Single(game.Stored(call => call.Account.State<Mailbox>().Gifts.ToList()));
        }

        // After the rest the member may sign up again a second later, at the cost of his first paid play.
        Together(a, b, 10, () => hb.m_My_Honey_Status == 7);
        b.WaitUntil(() => hb.m_My_Honey_Status == 1, seconds: 7);
        var rejoin = hb.RoomView.reparticipate_btn;
        // 0.9 s is just short of the second and 0.2 s more passes it. The button's vertical scale
        // reaches 1 only then.
        b.Wait(0.9);
        Assert.NotEqual(1, rejoin.Scale.Y);
        b.Wait(0.2);
        Assert.Equal(1, rejoin.Scale.Y);
        Assert.Equal("재참여 (떡밥x50)", rejoin.Text);
    }
}
