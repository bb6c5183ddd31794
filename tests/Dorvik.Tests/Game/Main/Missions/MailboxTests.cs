/*
 * Checks the mailbox from both ends: by pressing its buttons in a running game, and by sending
 * requests straight to a test server. Most scene tests mail gifts to the account before the start,
 * open the mailbox, take gifts, and then compare the scene's counts with the stored record, often
 * across a restart. Faults queued on the network replace or lose the next reply of a given
 * request, which is how odd answers and broken connections are played. The last tests cover goods
 * pictures and the notice board, which is fed by faked replies in the same way.
 */
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class MailboxTests
{
    [Fact]
    public void AGiftReachesTheSceneAndSurvivesItsNextSave()
    {
        using var game = TestGame.Start(
            Players.New.OnServer(account =>
            {
                account.Mail(Goods.Shrimp, 300_000_000);
                account.Mail(Goods.Pet[27], 2, "패스");
                account.Mail(Goods.Bit, 7);
            })
        );
        var gm = game.Scene<gamemanager>();
        Assert.True(gm.alarm[Alarm.Mailbox].Active);

        // The pet sits in the middle of three rows. Once it is taken the row below moves up, which
        // is why row 2 is pressed twice and row 1 last.
        Assert.Equal(["[패스] 청룡", "2마리", "받기"], game.Tap("선물함").TextsIn("mail (2)"));
        game.Tap("mail (2)/받기").Tap("mail (2)/받기").Tap("mail (1)/받기").Wait(2);

        Assert.True(game.Sees("도착한 선물이 없습니다."));
        Assert.True(gm.Pet_RetentionEffect.Pet_RetentionEffect[27]);
        // The restart comes before the read, so the amounts are those that outlived the running
        // scene. The pet's grade is 1 although the gift named just a count of 2.
        var stored = game.Restart().Stored(call => call.Record);
        Assert.Equal(
            (300_000_000, 2, 1, 7),
            (stored.m_Shrimp, stored.m_Pet_Count[27], stored.m_Pet_Grade[27], stored._My_Bitcoin)
        );
    }

    [Fact]
    public void AGiftMailedDuringPlayLightsTheBadgeAtTheNextCheckAMinuteLater()
    {
        using var game = TestGame.Start(Players.New);
        // From the moment that a check goes out.
        var checks = game.Network.SentFor(MailRequests.BoxCheck).Count;
        // Steps one at a time to stop right at a check, so that the waits below are measured from
        // it. The bound of 61 seconds keeps the loop finite if no check goes out.
        for (
            var step = 0;
            step < 61 * Engine.Stage.StepsPerSecond && game.Network.SentFor(MailRequests.BoxCheck).Count == checks;
            step++
        )
            game.Step();
        game.Wait(1).Edit(call => call.Mail(Goods.Bit, 7));

        // The gift is mailed one second after a check. After 58 more seconds, at 59, the badge is
        // still dark; after another 1.5, at 60.5, the next check has lit it.
        Assert.False(game.Wait(58).Scene<gamemanager>().alarm[Alarm.Mailbox].Active);
        Assert.True(game.Wait(1.5).Scene<gamemanager>().alarm[Alarm.Mailbox].Active);
    }

    /// <summary>Each of the check's two flags lights its badge on "1", puts it out on "0" and leaves it on anything else.</summary>
    [Fact]
    public void TheGiftCheckLeavesABadgeAsItWasOnAFlagOfNoKnownValue()
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Scene<gamemanager>();
        bool[] Badges() => [gm.alarm[Alarm.Mailbox].Active, gm.alarm[Alarm.MedalMachine].Active];

        // The order of the rows matters, as each answer acts on the badges that the one before
        // left. "2#x" finds both lit and leaves them so, while "x#0" finds the mail badge out and
        // leaves it out.
        foreach (
            var (answer, mail, medals) in new[]
            {
                ("1#1", true, true),
                ("2#x", true, true),
                ("0#1", false, true),
                ("x#0", false, false),
            }
        )
        {
            // The answer is queued before the stepping starts, so that the next check to go out
            // receives it.
            game.Network.Next(MailRequests.BoxCheck, Fault.Answer(answer));
            var checks = game.Network.SentFor(MailRequests.BoxCheck).Count;
            for (var step = 0; step < 61 * Engine.Stage.StepsPerSecond; step++)
                if (game.Step().Network.SentFor(MailRequests.BoxCheck).Count > checks)
                    break;
            // The loop stops when the check is sent, so the reply needs this half second to arrive
            // before the badges are read.
            game.Wait(0.5);
            Assert.Equal([mail, medals], Badges());
        }
    }

    /// <summary>
    /// Both lists of codes are sorted and compared whole, so a kind that is missing from the table,
    /// listed twice or unknown to Goods.All fails the test.
    /// </summary>
    [Fact]
    public void EveryKindOfGoodsHasAStockInTheTableOfKinds() =>
        Assert.Equal(Goods.All.Select(goods => goods.Code).Order(), GoodsStocks.All.Select(k => k.Goods.Code).Order());

    /// <summary>
    /// Every kind that reaches this mailbox, taken one by one or all at once, is in the stored record after the scene's
    /// next saves, before and after a restart, whether the reply names it or not.
    /// </summary>
    [Theory]
    [InlineData("mail (1)/받기")]
    [InlineData("모두 받기")]
    public void EveryKindTakenOutlivesTheScenesNextSaves(string take)
    {
        // Goods that go to the dungeon mail are left out both when mailing and when comparing, as
        // they would not turn up in this mailbox.
        static bool Mailed(Goods goods) => !goods.GoesToDungeonMail;
        // One artifact stock starts at 9 rather than zero, so that a take which replaced the stock
        // instead of adding to it would show: 9 + 30 must give 39.
        using var game = TestGame.Start(
            Players
                .New.Edit(r => r.gear3_pcs[3] = 9)
                .OnServer(account =>
                {
                    foreach (var goods in Goods.All.Where(Mailed))
                        account.Mail(goods, goods.Lot * 30);
                })
        );
        // Must be read before a gift is taken, since it adds thirty lots to the stock of that
        // moment. Read later, it would count the gifts twice.
        var expected = game.Stored(call => GoodsStocks.Of(call.Record, Mailed, lots: 30));

        game.Tap("선물함");
        // The server's own count of gifts ends the loop, not the list on screen. When the screen
        // runs empty while gifts still wait, closing and reopening the mailbox fetches the next
        // rows.
        while (game.Stored(call => call.State<Mailbox>().Gifts.Count) > 0)
        {
            if (game.Sees("도착한 선물이 없습니다."))
                game.Back().Tap("선물함");
            else
                game.Tap(take);
        }
        Assert.Equal(39, game.Stored(call => call.Record.gear3_pcs[3]));
        // The save comes from the scene, so a kind that the scene had missed could be written back
        // with its old amount. The comparison after it would then differ.
        game.Back().Scene<gamemanager>().Server_SaveMyData();
        game.Wait(2);
        Assert.Equal(expected, game.Stored(call => GoodsStocks.Of(call.Record, Mailed)));

        // Saves once more from a scene that was loaded from the record, to show that loading loses
        // none of the compared stocks either.
        game.Restart().Scene<gamemanager>().Server_SaveMyData();
        game.Wait(2);
        Assert.Equal(expected, game.Stored(call => GoodsStocks.Of(call.Record, Mailed)));
        Assert.Equal(39, game.Scene<gamemanager>().gear3_pcs[3]);
    }

    [Fact]
    public void TakingAllBringsNoGuardianPetThatWasNotMailed()
    {
        using var game = TestGame.Start(Players.New.OnServer(account => account.Mail(Goods.Diamond, 40)));
        var gm = game.Tap("선물함").Tap("모두 받기").Scene<gamemanager>();

        Assert.True(game.Sees("아이템이 일괄 지급되었습니다."));
        Assert.Equal(40, gm.ruby);
        // The range covers pet kinds 27 to 30, which must stay unowned because the mail held just
        // diamonds.
        Assert.All(Enumerable.Range(27, 4), kind => Assert.False(gm.Pet_RetentionEffect.Pet_RetentionEffect[kind]));
    }

    /// <summary>The grant code of a reply, and not the gift that was pressed, says what the scene adds.</summary>
    [Theory]
    [InlineData("21#3#새우 도착", 300_000_000, 0, 0, 0, 0)]
    [InlineData("25#40#다이아 도착", 0, 40, 0, 0, 0)]
    [InlineData("22#7#개꿀 도착", 0, 0, 7, 0, 0)]
    [InlineData("23#2#펫 도착", 0, 0, 0, 2, 0)]
    [InlineData("33#4#보물 조각 도착", 0, 0, 0, 0, 4)]
    [InlineData("24#5#모르는 선물", 0, 0, 0, 0, 0)]
    [InlineData("88#5#모르는 선물", 0, 0, 0, 0, 0)]
    public void ATakenGiftAddsWhatItsCodeNames(
        string reply,
        long shrimp,
        int diamonds,
        int dogHoney,
        long pets,
        int treasurePieces
    )
    {
        // The mailbox really holds a Bit, which none of the replies name, so the amounts below can
        // come only from the faked reply.
        using var game = TestGame.Start(Players.New.OnServer(account => account.Mail(Goods.Bit, 1)));
        game.Network.Next(MailRequests.GetItem, Fault.Answer(reply));

        var gm = game.Tap("선물함").Tap("mail (1)/받기").Scene<gamemanager>();

        // A reply is the grant code, the amount and the text to show, split by "#". The text
        // appears and the row goes even for codes 24 and 88, which add nothing.
        Assert.True(game.Sees(reply.Split('#')[2]));
        Assert.True(game.Sees("도착한 선물이 없습니다."));
        // Shrimp is counted in units of a hundred million, so "21#3" adds 300,000,000. The pet of
        // code 23 also gets grade 1 with its first copies, and keeps 0 when none came.
        Assert.Equal(
            (shrimp, diamonds, dogHoney, pets, pets > 0 ? 1 : 0),
            ((long)gm.pm.m_Shrimp, (int)gm.ruby, (int)gm.Dog_Honey, gm.pm.m_Pet_Count[20], gm.pm.m_Pet_Grade[20])
        );
        // Pieces of a special treasure light the treasure badge.
        Assert.Equal((treasurePieces, treasurePieces > 0), (gm.gear4_pcs[1], gm.alarm[Alarm.Artifacts].Active));
    }

    [Fact]
    public void TakingAllAddsEachFieldToItsOwnGoods()
    {
        using var game = TestGame.Start(Players.New.OnServer(account => account.Mail(Goods.Bit, 1)));
        // The place of a field names its goods and its text is the amount. Here 0 is shrimp, 2
        // diamonds, 17 dog honey and 25 honey resets, and the "2" in field 0 becomes 200,000,000
        // shrimp.
        var fields = Enumerable.Repeat("0", MailRequests.Grants.Count).ToArray();
        (fields[0], fields[2], fields[17], fields[25]) = ("2", "40", "7", "3");
        game.Network.Next(MailRequests.TotalGetItem, Fault.Answer(string.Join('#', fields)));

        var gm = game.Tap("선물함").Tap("모두 받기").Scene<gamemanager>();

        Assert.True(game.Sees("아이템이 일괄 지급되었습니다."));
        Assert.Equal(
            ((BigInt)200_000_000, (BigInt)40, (BigInt)7, 3),
            (gm.pm.m_Shrimp, gm.ruby, gm.Dog_Honey, gm.HoneyReset)
        );
    }

    [Fact]
    public void APressSoonAfterTheLastIsLetGo()
    {
        // Two gifts are mailed so that a row is still there for the second press, and its being
        // ignored is due to the timing alone.
        using var game = TestGame.Start(
            Players.New.OnServer(account => Enumerable.Range(0, 2).ToList().ForEach(_ => account.Mail(Goods.Bit, 1)))
        );
        game.Tap("선물함").Tap("mail (1)/받기", pause: 0.3).Tap("mail (1)/받기", pause: 0.3);
        Assert.Single(game.Network.SentFor(MailRequests.GetItem));

        // Opening the mailbox obeys the same limit: pressed 0.3 seconds after the way back it
        // leaves the game at Home, and pressed again after a longer wait it opens.
        game.Wait(0.3).Tap("모두 받기", pause: 0.3).Back(pause: 0.3).Tap("선물함", pause: 1);
        Assert.Equal(Mode.Home, game.Run.mode);
        Assert.Equal(Mode.Mailbox, game.Wait(1).Tap("선물함").Run.mode);
    }

    [Fact]
    public void TheMailboxStaysShutInABossFightAndOpeningItOtherwiseFinishesItsQuestEvenIfTheListFails()
    {
        // Quest 20 is the one that opening the mailbox completes.
        using var game = TestGame.Start(Players.New.Edit(record => record._Mission_Num = 20));
        // The short pause leaves the boss fight still running when the mailbox is pressed. The
        // refusal must send no list request and leave the quest open.
        var gm = game.Tap("boss_btn", pause: 0.05).Scene<gamemanager>();

        Assert.True(game.Tap("선물함", pause: 0.1).Sees("보스전 중에는 사용할 수 없습니다"));
        Assert.Empty(game.Network.SentFor(MailRequests.List));
        Assert.False(gm.mqs._Mission_Clear);

        // Ends the fight by hand. The list request then fails, yet the quest is done, so it hangs
        // on the opening and not on the reply.
        gm.boss = false;
        game.Network.Next(MailRequests.List, Fault.NoConnection);
        Assert.True(game.Wait(2).Tap("선물함").Sees("서버 접속에 실패하였습니다"));
        Assert.True(gm.mqs._Mission_Clear);
    }

    [Fact]
    public void AFailedTakeIsSaidInTheMessageBoxAndKeepsTheGift()
    {
        using var game = TestGame.Start(Players.New.OnServer(account => account.Mail(Goods.Diamond, 40)));
        game.Network.Next(MailRequests.GetItem, Fault.NoConnection);

        Assert.True(game.Tap("선물함").Tap("mail (1)/받기").Sees("서버 접속에 실패하였습니다"));
        // The fault was spent on the first press, so the same row pays its 40 diamonds on the
        // second.
        Assert.Equal(40, game.Tap("mail (1)/받기").Scene<gamemanager>().ruby);
    }

    [Theory]
    [InlineData("mail (1)/받기")]
    [InlineData("모두 받기")]
    public void AGiftWhoseReplyWasLostReachesTheSceneWhenItIsTakenAgain(string take)
    {
        using var game = TestGame.Start(Players.New.OnServer(account => account.Mail(Goods.Shrimp, 300_000_000)));
        // A fault is queued for both kinds of take request, so one body serves both cases.
        game.Network.Next(MailRequests.GetItem, Fault.LostReply);
        game.Network.Next(MailRequests.TotalGetItem, Fault.LostReply);

        game.Tap("선물함").Tap(take).WaitFor("서버 접속에 실패하였습니다").Wait(2).Tap(take);

        // The first take was handled and just its reply was lost. The exact amount shows that the
        // repeat brought the gift to the scene without paying it a second time.
        Assert.Equal(300_000_000, game.Scene<gamemanager>().pm.m_Shrimp);
        Assert.True(game.Tap("모두 받기").Sees("받을 아이템이 없습니다."));
        Assert.Equal(300_000_000, game.Restart().Stored(call => call.Record.m_Shrimp));
    }

    [Fact]
    public void TheServerListsFiftyRowsAndPaysEachGiftOnce()
    {
        using var server = new TestServer();
        var player = server.Join();
        player.Edit(call => call.Mail(Goods.Medal, 9));
        // A row is the gift's number, picture, name and amount. One gift is followed by 49 rows of
        // zeros, so the list has fifty rows however few gifts wait.
        Assert.Equal(
            ["1#scissors_icon#짱깸뽀#9장", .. Enumerable.Repeat("0#0#0#0", 49)],
            player.Send(MailRequests.List).Split('|')
        );

        player.Edit(call => Enumerable.Range(0, 60).ToList().ForEach(_ => call.Mail(Goods.Diamond, 10)));
        // Now 61 gifts wait, and the list still stops at fifty.
        Assert.Equal(50, player.Send(MailRequests.List).Split('|').Length);
        var paid = player.Send(MailRequests.GetItem.With(2));
        Assert.StartsWith("25#10#", paid);
        // Asking for a number that was already paid repeats the earlier reply instead of paying
        // the next gift.
        Assert.Equal(paid, player.Send(MailRequests.GetItem.With(2)));
        Assert.Equal("NO_ITEM", player.Send(MailRequests.GetItem.With(99)));

        var all = player.Send(MailRequests.TotalGetItem);
        var fields = all.Split('#');
        // Of the sixty diamond gifts one is already paid, so 59 of 10 make 590 in field 2, with
        // the 9 medals in field 28. Gifts beyond the fifty listed rows are included.
        Assert.Equal((33, "590", "9"), (fields.Length, fields[2], fields[28]));
        Assert.Equal(all, player.Send(MailRequests.TotalGetItem));
        player.Edit(call => call.Mail(Goods.Diamond, 10));
        player.Send(MailRequests.GetItem.With(Mailbox.Shown + 1));
        // A repeated take of everything gave the same reply above, but once a single take has come
        // between, the old reply is no longer repeated.
        Assert.Equal("NO_ITEM", player.Send(MailRequests.TotalGetItem));
        var record = player.Stored(call => call.Record);
        // The diamonds are 10 from the single take, 590 from taking everything and 10 from the
        // last gift. The repeated requests added nothing.
        Assert.Equal((610, 5), (record.ruby, record.MissionData.Pending(DailyMission.TakeGift)));
    }

    [Fact]
    public void AllGoodsHaveAPictureAndAStockOfTheirOwn()
    {
        using var game = TestGame.Start(Players.New);
        var stocks = new HashSet<string>();
        foreach (var goods in Goods.All)
        {
            // A fresh record for each kind means that its text differs by this one credit alone.
            // If two kinds were credited to the same place, their texts would match and Add would
            // return false, with the code as the message.
            var record = new PlayerRecord();
            goods.Credit(record, 1);
            Assert.True(
                stocks.Add(System.Text.Json.JsonSerializer.Serialize(record, DocumentJson.Options)),
                goods.Code
            );
            game.Scene<gamemanager>().Layers.Popups.Add(new Dorvik.Engine.Image(goods.Picture, 8));
        }

        // The step lets the added pictures be drawn before missing resources are looked up.
        game.Step().Shot(Path.Combine(game.Folder, "goods.png"));
        Assert.Empty(game.Stage.MissingResources);
    }

    /// <summary>
    /// Notices are split by "#" and a title from its body by "|". In these verbatim strings \n is a
    /// backslash and a letter, which the board must turn into a line break. An empty reply gives
    /// the text for no news.
    /// </summary>
    [Theory]
    [InlineData(@"점검|첫 줄\n둘째 줄#행사|내일", "첫 줄\n둘째 줄")]
    [InlineData("", "새로운 공지가 없습니다.")]
    public void TheNoticeBoardShowsTheLatestReplyOnly(string reply, string text)
    {
        using var game = TestGame.Start(Players.New);
        Assert.True(game.Tap("더보기").Tap("공지").Sees("도르빅에 오신 것을 환영합니다!"));
        game.Network.Next(BoardRequests.GetNotice, Fault.Answer(reply));

        // The board has to be closed and opened again to ask for notices anew, which is when the
        // queued reply is used.
        Assert.Contains(text, game.Back().Tap("더보기").Tap("공지").VisibleTexts);
        Assert.False(game.Sees("채팅 예절"));
    }

    [Fact]
    public void EachNoticeShowsItsTitleAboveItsBodyInReplyOrder()
    {
        using var game = TestGame.Start(Players.New);
        // The doubled "#" leaves an empty entry between the two notices, and the expected texts
        // show that it adds no row.
        game.Network.Next(BoardRequests.GetNotice, Fault.Answer(@"점검|첫 줄\n둘째 줄##행사|내일"));

        Assert.Equal(
            ["공지사항", "점검", "첫 줄\n둘째 줄", "행사", "내일"],
            game.Tap("더보기").Tap("공지").TextsIn("Notice_Panel")
        );
    }
}
