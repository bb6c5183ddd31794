using Dorvik.Game;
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

        a.Tap("create_room_btn").WaitUntil(() => ha.m_My_Honey_Status == 1);
        b.Tap("honey_enter_code").Type($"{ha.m_Honey_PriNum}").Tap("participate_btn");
        Together(a, b, 4);
        Assert.True(a.Sees("둘째용") && b.Sees("중견용"));
        Assert.Equal(700, hb.m_Honey_Room);

        a.Tap("right_btn");
        Assert.True(a.Sees("695~700층에서는 게임 내에서 윗층 이동을 지원하지 않습니다."));
        a.Tap("left_btn");
        Together(a, b, 3);
        Assert.True(a.Sees("699층") && b.Sees("699층"));

        b.Tap("small_chat/chat_field").Type("안녕하세요").Enter();
        a.Tap("small_chat/honeychat_btn");
        Together(a, b, 3);
        Assert.True(a.Sees("안녕하세요"));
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
        Assert.Equal(300, hb.m_Honey_Room);
        b.Wait(1).Tap("create_room_btn");
        Together(a, b, 2);
        Assert.True(b.Sees("300층"));
        b.Tap("exit_btn");

        Together(a, b, 40, () => ha.m_My_Honey_Status == 1 && hb.m_Honey_Mode == 42);
        b.Tap("honey_enter_code").Type($"{ha.m_Honey_PriNum}").Tap("participate_btn");
        Together(a, b, 3);
        Assert.Equal(1031, hb.m_Honey_Mode);
        a.Tap("exit_btn");
        Together(a, b, 4, () => b.Sees(HoneyManager.LeaderFled));
        Assert.True(b.Sees(HoneyManager.LeaderFled));
    }
}
