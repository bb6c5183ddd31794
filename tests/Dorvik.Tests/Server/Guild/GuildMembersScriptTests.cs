/*
 * Checks what members of a family may do to each other and to the family: approve, raise, lower,
 * expel, leave, dissolve, buy places, give bits and read the member lists. InFamily joins a player
 * to practice family 1 with a vice master and an applicant beside him, and requests name their
 * targets by the number a member got on joining. The tests compare the reply and then read the
 * grade, record, stock or mailbox back. Grades run from 1 for the master, 2 for a vice master and
 * 3 for a member to 4 for an applicant. The clock matters too, since changes of membership are
 * refused on Saturday.
 */
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class GuildMembersScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>A player of the grade in practice family A, beside a practice vice master (7) and applicant (8).</summary>
    private TestClient InFamily(int grade, string nickname = "멤버")
    {
        var player = server.Join(nickname);
        player.Edit(call =>
        {
            // The order sets the numbers: the player joins first and becomes 7, the vice master 8
            // and the applicant 9. A second call on the same server adds another three, so its
            // player is 10.
            GuildFixture.JoinPractice(call, grade);
            var family = GuildTable.Find(call, 1)!;
            family.Add(GuildTable.PracticeMember(1, 7, GuildTable.ViceMaster));
            family.Add(GuildTable.PracticeMember(1, 8, GuildTable.Applicant));
        });
        return player;
    }

    /// <summary>
    /// Gives 0 for someone who is no longer in the family, so an expected 0 means that he was
    /// removed.
    /// </summary>
    private static int GradeOf(TestClient player, int number) =>
        player.Stored(call => GuildTable.Find(call, 1)!.Members.Find(m => m.Number == number)?.Grade ?? 0);

    // Practice family A: 1 master, 2 to 6 members; the player is 7 here, then the vice master 8 and the applicant 9.
    [Theory]
    [InlineData("GUILD_LEFT", 1, 2, "UPGRADE", 2)]
    [InlineData("GUILD_LEFT", 2, 2, "ERROR", 3)]
    [InlineData("GUILD_LEFT", 2, 9, "XX", 0)]
    [InlineData("GUILD_LEFT", 3, 9, "ERROR", 4)]
    [InlineData("GUILD_LEFT", 1, 8, "ERROR", 2)]
    [InlineData("GUILD_DROP", 1, 8, "DOWNGRADE", 3)]
    [InlineData("GUILD_DROP", 2, 8, "ERROR", 2)]
    [InlineData("GUILD_DROP", 2, 2, "OK", 0)]
    [InlineData("GUILD_DROP", 3, 2, "ERROR", 3)]
    [InlineData("GUILD_DROP", 2, 9, "UPGRADE", 3)]
    [InlineData("GUILD_DROP", 3, 9, "ERROR", 4)]
    [InlineData("GUILD_DROP", 2, 1, "ERROR", 1)]
    public void Every_change_of_grade_is_checked_against_the_callers_grade(
        string type,
        int grade,
        int target,
        string reply,
        int gradeAfter
    )
    {
        // What an operation does depends on the target's grade. GUILD_LEFT raises a member to vice
        // master and turns an applicant away; GUILD_DROP approves an applicant, lowers a vice
        // master and expels a member.
        var player = InFamily(grade);
        var operation = type == "GUILD_LEFT" ? GuildRequests.GUILD_LEFT : GuildRequests.GUILD_DROP;
        Assert.Equal(reply, player.Send(operation.With(target)));
        // Checked after a refusal as well: ERROR has to leave the target's grade as it was.
        Assert.Equal(gradeAfter, GradeOf(player, target));
    }

    /// <summary>
    /// Rows are split at the bar and fields at the star. Single fails the test when the nickname is
    /// missing or appears twice.
    /// </summary>
    private static GuildMemberRow RowOf(string list, string nickname) =>
        list.Split('|')
            .Select(row => GuildMemberRow.Read(new FieldReader(row, "*")))
            .Single(r => r.Nickname == nickname);

    [Fact]
    public void A_member_s_row_shows_his_gear_as_his_record_was_last_written_by_whatever_wrote_it()
    {
        var (asker, other) = (InFamily(GuildTable.Member, "묻는이"), InFamily(GuildTable.Member, "장비"));
        // Changes the gear through the server's own record, the ordinary way of writing it.
        other.Edit(call => (call.Record.weapon_code, call.Record.armor_code) = (17, 23));
        var row = RowOf(asker.Send(GuildRequests.MY_GUILD_LIST.With()), "장비");
        Assert.Equal((17, 23), (row.Weapon, row.Armor));

        // A record put back by hand in the store, as a copy is put back.
        other.Edit(call =>
            call.Sql.Execute(
                $"""
                UPDATE documents SET json = json_set(json, '$.Record.weapon_code', 31)
                WHERE owner = {call.Account.Number} AND name = 'StoredPlayer'
                """
            )
        );
        // The SQL went past the server's saving of records, so 31 shows only if a change to the
        // stored document itself reaches the list.
        Assert.Equal(31, RowOf(asker.Send(GuildRequests.MY_GUILD_LIST.With()), "장비").Weapon);
    }

    /// <summary>The lists of other players read what they show from short rows, never opening, let alone writing, a record.</summary>
    [Theory]
    [InlineData("MY_GUILD_LIST")]
    [InlineData("MY_GUILD_BIT_LIST")]
    [InlineData("Stage")]
    public void A_list_of_other_players_writes_none_of_their_records_on_a_new_day(string list)
    {
        var (asker, other) = (InFamily(GuildTable.Member, "묻는이"), InFamily(GuildTable.Member, "남"));
        foreach (var player in new[] { asker, other })
            player.Edit(call => StageRanking.Enter(call.Account, call.Record));
        // From here the other player's record is a day behind, so opening it would turn its day
        // and write it.
        server.Clock.PassMidnight();
        asker.Edit(call => _ = call.Record); // his own day has turned
        // The stamp kept for the other player's stored record tells whether it was written in
        // between.
        long Stamp() =>
            other.Stored(call =>
                call.Sql.Number(
                    $"SELECT stamp FROM document_stamps WHERE owner = {call.Account.Number} AND name = 'StoredPlayer'"
                )
            );
        // Taken after midnight and after the asker's own turn of the day, so that only the list
        // request lies between the two readings.
        var before = Stamp();

        var operation = list switch
        {
            "MY_GUILD_LIST" => GuildRequests.MY_GUILD_LIST,
            "MY_GUILD_BIT_LIST" => GuildRequests.MY_GUILD_BIT_LIST,
            _ => RankingRequests.Stage,
        };
        // Finding the other player in the reply shows that he was really listed, without which an
        // unchanged stamp would prove nothing.
        Assert.Contains("남", asker.Send(operation.With()));
        Assert.Equal(before, Stamp());
    }

    [Fact]
    public void The_list_that_a_member_was_answered_is_answered_to_no_one_whom_the_family_does_not_list()
    {
        var stranger = server.Join("남남");
        // Only the stranger's record names family 1; the family itself has no such member.
        stranger.Edit(call => call.Record.m_Guild_My_Num = 1);
        var member = InFamily(GuildTable.Member, "멤버");
        // The member asks first, so that an answer kept for the family would already be there when
        // the stranger asks.
        Assert.Contains("멤버", member.Send(GuildRequests.MY_GUILD_LIST.With()));
        Assert.Equal(GuildRequests.NoGuild, stranger.Send(GuildRequests.MY_GUILD_LIST.With()));
    }

    [Fact]
    public void A_renamed_member_shows_his_new_nickname_to_the_family()
    {
        var player = InFamily(GuildTable.Member, "옛이름");
        var other = InFamily(GuildTable.Member, "이웃");
        // Exactly the price, so the renaming can be paid once.
        player.Edit(call => call.Record.ruby = SettingsRequests.RenamePrice);
        // A star separates the fields of a member row, so one inside a nickname has to be replaced
        // by its full-width form.
        Assert.Equal("OK", player.Send(SettingsRequests.ChangeNick2.With("새*이름")));
        var list = other.Send(GuildRequests.MY_GUILD_LIST.With());
        Assert.Contains("새＊이름", list);
        Assert.DoesNotContain("옛이름", list);
    }

    [Fact]
    public void A_member_leaves_of_his_own_accord_and_his_record_forgets_the_family_but_the_master_cannot()
    {
        var player = InFamily(3);
        player.Edit(call => call.Record.guild_treasure_lv[2] = 4);
        // Naming one's own number, here 7, means leaving rather than expelling.
        Assert.Equal("SELF_OUT", player.Send(GuildRequests.GUILD_DROP.With(7)));
        player.Edit(call =>
        {
            Assert.Equal((0, 0), (call.Record.m_Guild_My_Num, call.Record.guild_treasure_lv[2]));
            // Leaving as a member starts a wait of 24 hours.
            Assert.Equal(24, call.State<FamilyHistory>().HoursLeft(call.Now));
            Assert.Null(GuildTable.Find(call, 1)!.MemberOf(call.Account.Number));
        });
        Assert.Equal(GuildRequests.NoGuild, player.Send(GuildRequests.MY_GUILD_LIST.With()));

        // The first call used up 7 to 9 and the number of the one who left is not given out again,
        // so this player is 10 and names himself.
        var master = InFamily(1, "짱");
        Assert.Equal("ERROR", master.Send(GuildRequests.GUILD_DROP.With(10)));
    }

    [Fact]
    public void An_applicant_who_takes_back_his_application_waits_no_day()
    {
        var player = InFamily(4);
        Assert.Equal("SELF_OUT", player.Send(GuildRequests.GUILD_DROP.With(7)));
        player.Edit(call =>
        {
            // Unlike a member who leaves, he has no hours to wait, and the family's news does not
            // report a departure.
            Assert.Equal((0, 0), (call.Record.m_Guild_My_Num, call.State<FamilyHistory>().HoursLeft(call.Now)));
            Assert.DoesNotContain(
                GuildTable.Find(call, 1)!.News,
                news => news.Text == "멤버님이 패밀리를 탈퇴하였습니다."
            );
        });
    }

    [Fact]
    public void On_the_wars_saturday_no_one_is_approved_expelled_or_leaves()
    {
        var player = InFamily(2);
        // Three midnights lead from the starting Wednesday to Saturday, which the next check
        // confirms.
        for (var day = 0; day < 3; day++)
            server.Clock.PassMidnight();
        Assert.Equal(DayOfWeek.Saturday, player.Stored(call => call.Today.DayOfWeek));
        // The three targets stand for approving an applicant, expelling a member and leaving
        // oneself.
        Assert.Equal("WEEK_ERROR", player.Send(GuildRequests.GUILD_DROP.With(9)));
        Assert.Equal("WEEK_ERROR", player.Send(GuildRequests.GUILD_DROP.With(2)));
        Assert.Equal("WEEK_ERROR", player.Send(GuildRequests.GUILD_DROP.With(7)));
        server.Clock.PassMidnight();
        // The approval refused the day before goes through on Sunday, so the refusal had changed
        // nothing.
        Assert.Equal("UPGRADE", player.Send(GuildRequests.GUILD_DROP.With(9)));
    }

    [Fact]
    public void An_applicant_waits_while_every_place_is_taken()
    {
        var player = InFamily(1);
        // Six practice members, the player and the vice master fill the 8 places; the applicant
        // takes none until he is approved.
        player.Edit(call => GuildTable.Find(call, 1)!.MaxUser = 8);
        Assert.Equal("ERROR_MAX", player.Send(GuildRequests.GUILD_DROP.With(9)));
        Assert.Equal(4, GradeOf(player, 9));
    }

    [Fact]
    public void A_real_applicant_approved_or_expelled_has_his_record_follow()
    {
        var master = InFamily(1, "짱");
        master.Edit(call => GuildTable.Find(call, 1)!.Relic[3] = 5);
        var applicant = server.Join("지원자");
        // Joins as a real player with the number 10, after the three that InFamily added.
        applicant.Edit(call => Assert.True(call.Account.JoinFamily(1, GuildTable.Applicant)));
        // An application alone gives him none of the family's relic levels.
        Assert.Equal(0, applicant.Stored(call => call.Record.guild_treasure_lv[3]));
        Assert.Equal("UPGRADE", master.Send(GuildRequests.GUILD_DROP.With(10)));
        // Approval writes the family's number and its relic level of 5 into his own record.
        Assert.Equal((1, 5), applicant.Stored(call => (call.Record.m_Guild_My_Num, call.Record.guild_treasure_lv[3])));
        // The same request now finds a member instead of an applicant and so expels him.
        Assert.Equal("OK", master.Send(GuildRequests.GUILD_DROP.With(10)));
        Assert.Equal(0, applicant.Stored(call => call.Record.m_Guild_My_Num));
    }

    [Fact]
    public void The_master_dissolves_his_family_only_when_he_is_its_last_member()
    {
        var master = server.Join("창립자");
        // The new family gets the number 4, which the member joins by and which is looked up at
        // the end.
        master.Edit(call => GuildTable.Found(call, "새패밀리", 3));
        var member = server.Join("멤버");
        member.Edit(call => Assert.True(call.Account.JoinFamily(4, GuildTable.Member)));
        Assert.Equal("NO_PERMISSION", member.Send(GuildRequests.GUILD_FORCE_EXIT.With()));
        // The second real member stands in the way; the practice applicants do not, as the later
        // success shows.
        Assert.Equal("USER_ERROR", master.Send(GuildRequests.GUILD_FORCE_EXIT.With()));
        Assert.Contains("새패밀리#1#100#1#0# #30#2#4#", member.Send(GuildRequests.GET_GUILD_LIST.With(2, "")));
        // The member is number 11: the founder is 1 and the nine practice applicants hold 2 to 10.
        Assert.Equal("OK", master.Send(GuildRequests.GUILD_DROP.With(11)));

        // The nine practice applicants are turned away with it.
        Assert.Equal("OK", master.Send(GuildRequests.GUILD_FORCE_EXIT.With()));
        Assert.StartsWith("NO_GUILD#", master.Send(GuildRequests.MY_DATA.With()));
        master.Edit(call => Assert.Null(GuildTable.Find(call, 4)));
        Assert.DoesNotContain("새패밀리", master.Send(GuildRequests.GET_GUILD_LIST.With(2, "")));
    }

    [Fact]
    public void A_place_costs_two_thousand_diamonds_up_to_fifty_places()
    {
        var player = InFamily(2);
        // Enough for one place but one diamond short of two, so the second request fails with
        // 1,999 left.
        player.Edit(call => call.Record.ruby = 3999);
        Assert.Equal("OK", player.Send(GuildRequests.MAX_USER_UPGRADE.With()));
        Assert.Equal("NO_DIA", player.Send(GuildRequests.MAX_USER_UPGRADE.With()));
        player.Edit(call =>
        {
            Assert.Equal(1999, (int)call.Record.ruby);
            // A family starts with 30 places, and the refused request added none.
            Assert.Equal(31, GuildTable.Find(call, 1)!.MaxUser);
            // With 50 places and 9,999 diamonds the price can be met, so only the limit can
            // refuse.
            GuildTable.Find(call, 1)!.MaxUser = 50;
            call.Record.ruby = 9999;
        });
        Assert.Equal("MAX", player.Send(GuildRequests.MAX_USER_UPGRADE.With()));
        Assert.Equal("NO_PERMISSION", InFamily(3, "멤버2").Send(GuildRequests.MAX_USER_UPGRADE.With()));
    }

    [Fact]
    public void The_member_list_names_members_by_number_and_shows_a_real_members_gear_and_figures()
    {
        var player = InFamily(3, "철수");
        player.Edit(call =>
        {
            (call.Record.weapon_code, call.Record.armor_code) = (42, 37);
            var me = GuildTable.Mine(call)!.Value.Me;
            // A tally counts towards the week's and the all-time figure alike, while Earn adds to
            // the week's points shown in the note.
            me.Tally(call, MemberFigure.RedDdakji, 5);
            me.Earn(call, 120);
        });
        var text = player.Send(GuildRequests.MY_GUILD_LIST.With());
        var id = player.Sender.Id;
        // The player's sender id must not be given away to the others who can read this list.
        Assert.DoesNotContain(id, text);
        var rows = new FieldReader(text, "*").Rows(GuildMemberRow.Read);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9], rows.Select(row => row.Number).Order());
        // Rows come sorted by grade, the master first and the applicant last, which is why the
        // numbers above are ordered before comparing.
        Assert.Equal([1, 2, 3, 3, 3, 3, 3, 3, 4], rows.Select(row => row.Grade));
        var mine = rows.Single(row => row.Nickname == "철수");
        Assert.Equal((42, 37, "주간 활동점수 120점"), (mine.Weapon, mine.Armor, mine.Note));
        Assert.Equal((5, 5), (mine.Week[(int)MemberFigure.RedDdakji], mine.All[(int)MemberFigure.RedDdakji]));

        // A new week starts the week's figures again; all time's stay.
        server.Clock.Advance(TimeSpan.FromDays(7));
        mine = new FieldReader(player.Send(GuildRequests.MY_GUILD_LIST.With()), "*")
            .Rows(GuildMemberRow.Read)
            .Single(row => row.Nickname == "철수");
        // The week's figure and points are back at 0, while the 5 of all time remain.
        Assert.Equal(
            (0, 5, "주간 활동점수 0점"),
            (mine.Week[(int)MemberFigure.RedDdakji], mine.All[(int)MemberFigure.RedDdakji], mine.Note)
        );
    }

    [Fact]
    public void Donated_ddakji_count_on_the_donors_row()
    {
        var player = InFamily(3, "기부자");
        player.Edit(call =>
        {
            GuildTable.Mine(call)!.Value.Me.Joined = default;
            (call.Record.ddak_pcs_r[9], call.Record.ddak_pcs_s[3]) = (5, 2);
        });
        // Gives 3 of the 5 in stock; the dragon donation after it gives both of the 2.
        Assert.Equal("OK", player.Send(GuildRequests.SEND_DDAK9.With(3)));
        Assert.Equal("OK", player.Send(GuildRequests.SEND_DOR3.With(2)));
        var mine = new FieldReader(player.Send(GuildRequests.MY_GUILD_LIST.With()), "*")
            .Rows(GuildMemberRow.Read)
            .Single(row => row.Nickname == "기부자");
        // Pieces from ddak_pcs_r count as red and those from ddak_pcs_s as dragon; blue stays 0,
        // so neither slips into another column.
        Assert.Equal(
            (3, 3, 0, 2),
            (
                mine.Week[(int)MemberFigure.RedDdakji],
                mine.All[(int)MemberFigure.RedDdakji],
                mine.All[(int)MemberFigure.BlueDdakji],
                mine.All[(int)MemberFigure.DragonDdakji]
            )
        );
    }

    /// <summary>Of 5,000 family bits, with gifts allowed; the player is member 7, a real member 10.</summary>
    private (TestClient Giver, TestClient Other) Gifting(int grade, int bitGifts = 1)
    {
        // The giver has to join before the other player, who then gets number 10, the number the
        // gifts are addressed to.
        var giver = InFamily(grade, "주는이");
        giver.Edit(call => (GuildTable.Find(call, 1)!.Bits, GuildTable.Find(call, 1)!.BitGifts) = (5000, bitGifts));
        var other = server.Join("받는이");
        other.Edit(call => Assert.True(call.Account.JoinFamily(1, GuildTable.Member)));
        return (giver, other);
    }

    /// <summary>
    /// The request has a fixed number of rows, so unused ones are filled with (0, 0). More entries
    /// than BitRows would make the count negative, and Enumerable.Repeat throws on that.
    /// </summary>
    private static string Gift(params (int Member, int Amount)[] entries) =>
        GuildRequests.BitGiftSendData([
            .. entries,
            .. Enumerable.Repeat((0, 0), GuildRequests.BitRows - entries.Length),
        ]);

    [Fact]
    public void Bits_of_the_familys_stock_reach_a_members_mailbox()
    {
        var (giver, other) = Gifting(2);
        Assert.Equal("OK", giver.Send(GuildRequests.SEND_BIT.With(Gift((10, 1000), (2, 500), (10, 200)))));
        // All three entries leave the stock, the one for practice member 2 included: 5,000 - 1,700
        // = 3,300.
        Assert.Equal(3300, giver.Stored(call => GuildTable.Find(call, 1)!.Bits));
        var gifts = other.Stored(call => call.Account.State<Mailbox>().Gifts.ToList());
        // Member 10 is named twice, and the 1,000 and the 200 reach him as one gift.
        Assert.Equal(1200, (int)Assert.Single(gifts).Amount);
        Assert.Equal(Goods.Bit, gifts[0].Goods);
    }

    [Fact]
    public void A_masters_thousands_of_gifts_leave_a_members_mailbox_a_list_long_and_every_bit_his()
    {
        var (giver, other) = Gifting(1);
        giver.Edit(call => GuildTable.Find(call, 1)!.Bits = 1_000_000);
        // Remembered before the gifts, because the final check is on what they add and not on the
        // balance itself.
        var bits = other.Stored(call => call.Record._My_Bitcoin);
        // The amounts run 1, 2, 3 over and over, so 3,000 gifts make 1,000 rounds of 6, which is
        // 6,000 bits.
        for (var gift = 0; gift < 3_000; gift++)
            Assert.Equal("OK", giver.Send(GuildRequests.SEND_BIT.With(Gift((10, 1 + gift % 3)))));

        // The list stops at the length shown and yet no bits are lost, so gifts beyond it must be
        // joined to others.
        Assert.Equal(Mailbox.Shown, other.Stored(call => call.Account.State<Mailbox>().Gifts.Count));
        other.Send(MailRequests.TotalGetItem.With());
        Assert.Equal(bits + 6_000, other.Stored(call => call.Record._My_Bitcoin));
    }

    [Theory]
    [InlineData(3, 1, 10, 100, "NO_PERMISSION")]
    [InlineData(1, 0, 10, 100, "NO_PERMISSION")]
    [InlineData(1, 1, 9, 100, "NO_PERMISSION")] // an applicant
    [InlineData(1, 1, 99, 100, "NO_PERMISSION")] // no member of this family
    [InlineData(1, 1, 10, 5001, "NO_BIT")]
    public void A_gift_is_refused_whole(int grade, int bitGifts, int member, int amount, string reply)
    {
        var (giver, other) = Gifting(grade, bitGifts);
        // The first entry could be granted on its own for a giver who is allowed to give, so a
        // fault in the second must stop it as well.
        Assert.Equal(reply, giver.Send(GuildRequests.SEND_BIT.With(Gift((2, 100), (member, amount)))));
        // The stock is whole, so the 100 for member 2 were not taken before the refusal.
        Assert.Equal(5000, giver.Stored(call => GuildTable.Find(call, 1)!.Bits));
        Assert.Empty(other.Stored(call => call.Account.State<Mailbox>().Gifts.ToList()));
    }

    [Fact]
    public void A_negative_amount_is_bad_input()
    {
        var (giver, _) = Gifting(1);
        // Answered as a malformed request and not with a game word such as NO_BIT. A negative
        // amount let through would raise the family's stock instead of lowering it.
        Assert.Equal("400", giver.Send(GuildRequests.SEND_BIT.With(Gift((10, -500)))));
    }

    [Fact]
    public void The_bit_list_shows_the_approved_members_with_no_buff_yet()
    {
        var (giver, _) = Gifting(1);
        var rows = new FieldReader(giver.Send(GuildRequests.MY_GUILD_BIT_LIST.With()), "*").Rows(GuildBitRow.Read);
        // Sorted by grade and then by number: the masters 1 and 7, the vice master 8, then the
        // members. The applicant 9 is left out.
        Assert.Equal([1, 7, 8, 2, 3, 4, 5, 6, 10], rows.Select(row => row.Number));
        // A factor of 1.0 changes nothing, which is what having no buff means here.
        Assert.All(rows, row => Assert.Equal(1.0, row.Buff()));
    }
}
