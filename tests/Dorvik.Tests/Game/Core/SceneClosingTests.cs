using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>
/// Closing the window in a scene that keeps something unsaved: the window waits for the save, a refused one keeps it
/// and asks, and a try again stores what a first save would have.
/// </summary>
public class SceneClosingTests
{
    private const string Refused = "저장 실패";

    /// <summary>A scene with a change that only its closing save keeps, and what of the stored record that save writes.</summary>
    private sealed record Case(string Name, Func<TestGame> Play, Func<Call, string> Stored);

    private static readonly Case[] Cases =
    [
        // The field's coins, and two doll upgrades on the open board: two saves.
        new(
            "bead",
            () =>
            {
                var game = DollGame.Board(r => (r._Doll_Lv[0][6], r._Doll_Count[0][6], r._my_EthCoin) = (1, 5, 500));
                game.Tap("Doll_Icon6").Tap("btn_doll_upgrade").Wait(0.3).Tap("btn_doll_upgrade");
                DollGame.Odm(game)._my_EthCoin += 20;
                return game;
            },
            call => $"{call.Record._my_EthCoin} {call.Record._Doll_Lv[0][6]} {call.Record._Doll_Count[0][6]}"
        ),
        // Two dragon-entry levels, which the server books from the counts sent.
        new(
            "ddak",
            () =>
            {
                var game = DdakSceneTests.InLobby(
                    Players.Mid.Edit(r =>
                    {
                        r.ddak_pcs_s[4] = 3;
                        for (var level = 4; level <= 8; level++)
                            r.ddak_lv_s[level] = 1;
                    })
                );
                return game.Tap("col_btn").Tap("sp_btn").Tap("btn_ddak104").Tap("btn_ddak104");
            },
            call => $"{call.Record.ddak_lv_s[4]} {call.Record.ddak_pcs_s[4]}"
        ),
        // A merge of the honey lobby's jars.
        new(
            "honey",
            () =>
                TestGame
                    .StartIn("HoneyScene", Players.Late.Edit(r => (r.m_Honey_Count[1], r.m_Honey_Grade[1]) = (51, 500)))
                    .WaitFor("영웅 슬롯")
                    .Wait(1)
                    .Tap("jar (1)/enchant_btn_jar"),
            call => $"{call.Record.m_Honey_Grade[1]} {call.Record.m_Honey_Count[1]}"
        ),
    ];

    private static Case Scene(string name) => Array.Find(Cases, scene => scene.Name == name)!;

    /// <summary>What the first closing save stores where the server takes it.</summary>
    private static string SavedAtOnce(Case scene)
    {
        using var game = scene.Play();
        var before = game.Stored(scene.Stored);
        game.CloseWindow().WaitUntil(() => game.HasQuit, seconds: 3);
        var after = game.Stored(scene.Stored);
        Assert.NotEqual(before, after);
        return after;
    }

    [Theory]
    [InlineData("bead")]
    [InlineData("ddak")]
    [InlineData("honey")]
    public void A_refused_closing_save_keeps_the_window_and_a_try_again_stores_what_a_first_save_would(string name)
    {
        var scene = Scene(name);
        var expected = SavedAtOnce(scene);
        using var game = scene.Play();
        var before = game.Stored(scene.Stored);
        game.Server.FullDisk = true;

        game.CloseWindow().WaitFor(Refused, seconds: 3);
        Assert.False(game.HasQuit);
        Assert.True(game.Sees("진행 상황을 저장하지 못했습니다."), string.Join(" | ", game.VisibleTexts));

        // Refused once more, it asks again; with room, the same goods are stored once.
        game.Tap("다시 시도").WaitFor(Refused, seconds: 3);
        Assert.False(game.HasQuit);
        game.Server.FullDisk = false;
        Assert.Equal(before, game.Stored(scene.Stored));
        game.Tap("다시 시도").WaitUntil(() => game.HasQuit, seconds: 3);
        Assert.Equal(expected, game.Stored(scene.Stored));
    }

    [Theory]
    [InlineData("bead")]
    [InlineData("ddak")]
    [InlineData("honey")]
    public void Closing_anyway_after_a_refusal_quits_with_the_last_stored_state(string name)
    {
        var scene = Scene(name);
        using var game = scene.Play();
        var before = game.Stored(scene.Stored);
        game.Server.FullDisk = true;
        game.CloseWindow().WaitFor(Refused, seconds: 3);

        game.Server.FullDisk = false;
        game.Tap("그냥 종료").Wait(1);
        Assert.True(game.HasQuit);
        Assert.Equal(before, game.Stored(scene.Stored));
    }

    [Fact]
    public void A_closing_save_answered_by_a_login_elsewhere_leaves_it_to_the_takeover_notice_which_quits()
    {
        using var game = Scene("bead").Play();
        game.Network.Next(DollRequests.SaveData, Fault.Answer(Words.OtherLogin));

        game.CloseWindow().WaitFor("다른 기기에서 같은 계정으로 접속했습니다.", seconds: 3);
        Assert.False(game.Sees(Refused));
        game.WaitUntil(() => game.HasQuit, seconds: 8);
    }
}
