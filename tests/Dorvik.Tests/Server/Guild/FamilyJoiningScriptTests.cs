/*
 * Tests how families are founded, joined, left, listed and searched. Each test founds through
 * CreateGuild or takes a practice family, sends requests as one or more players, and reads the
 * result through MY_DATA, the lists or the stored members. Practice families hold the numbers up
 * to GuildTable.PracticeFamilies, so the first one founded in a test gets the next number. The
 * clock and the order in which players join both matter: waits are counted on server.Clock, and a
 * later account has a higher number.
 */
using System.Runtime.CompilerServices;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class FamilyJoiningScriptTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// By default the player may found a family: past stage 100, with the companion open and more
    /// than the 2,000 diamonds it costs. Each test lowers only what it is about.
    /// </summary>
    private TestClient Player(string name, int stage = 300, int diamonds = 5000)
    {
        var player = server.Join(name);
        player.Edit(call =>
        {
            (call.Record.mon_lv, call.Record.ruby) = (stage, diamonds);
            OpenedFixture.OpenCompanion(call.Record);
        });
        return player;
    }

    private static string Found(TestClient player, string name, string open = "True", string limit = "100") =>
        player.Send(GuildRequests.CreateGuild.With(name, open, limit));

    /// <summary>
    /// The rules in turn: at most ten characters, at least two that can be seen, no name that looks
    /// like a standing one, a stage limit of at least 100, and 2,000 diamonds. Spaces and
    /// zero-width characters do not count toward the length. The mixed-alphabet Admin is refused
    /// although no family here is called Admin.
    /// </summary>
    [Theory]
    [InlineData("열한글자패밀리이름입니", "True", "100", 5000, "NAME_LONG")]
    [InlineData("한", "True", "100", 5000, "NAME_SHORT")]
    [InlineData("  ", "True", "100", 5000, "NAME_SHORT")]
    [InlineData("연습패밀리A", "True", "100", 5000, "ALREADY_NAME")]
    [InlineData("연습\u200B패밀리A", "True", "100", 5000, "ALREADY_NAME")]
    [InlineData("연습패밀리\uFF21", "True", "100", 5000, "ALREADY_NAME")] // a full-width A
    [InlineData("연습패밀리\u0410", "True", "100", 5000, "ALREADY_NAME")] // a Cyrillic А
    [InlineData("\u0410dmin", "True", "100", 5000, "ALREADY_NAME")] // a Cyrillic А among Latin letters
    [InlineData("\u200B\u200B\u200B", "True", "100", 5000, "NAME_SHORT")]
    [InlineData("새패밀리", "True", "99", 5000, "STAGE_ERROR")]
    [InlineData("새패밀리", "True", "", 5000, "STAGE_ERROR")]
    [InlineData("새패밀리", "True", "100", 1999, "NO_DIA")]
    public void A_founding_is_refused_and_costs_nothing(
        string name,
        string open,
        string limit,
        int diamonds,
        string refusal
    )
    {
        var player = Player("창립", diamonds: diamonds);
        Assert.Equal(refusal, Found(player, name, open, limit));
        // The refusal must leave the player without a family and with the same diamonds.
        Assert.StartsWith($"NO_GUILD#{diamonds}", player.Send(GuildRequests.MY_DATA.With()));
    }

    [Theory]
    [InlineData("Admin", "\u0410dmin", "ALREADY_NAME")] // a Cyrillic А
    [InlineData("Admin", "\uFF21\uFF44\uFF4D\uFF49\uFF4E", "ALREADY_NAME")] // full-width
    [InlineData("Admin", "\U0001D400dmin", "ALREADY_NAME")] // a mathematical bold A
    [InlineData("Admin", "\u0410\u0434\u043C\u0438\u043D", "OK")] // all Cyrillic, and drawn otherwise
    [InlineData("Admin", "Admin2", "OK")]
    [InlineData("AdmIn", "Admln", "ALREADY_NAME")] // a small l for a capital I
    [InlineData("Admln", "AdmIn", "ALREADY_NAME")]
    [InlineData("AdmIn", "\uFF21\uFF44\uFF4D\uFF4C\uFF4E", "ALREADY_NAME")] // full-width, with a small l
    [InlineData("\uFF21\uFF44\uFF4D\uFF29\uFF4E", "Admln", "ALREADY_NAME")] // full-width, with a capital I
    [InlineData("AdmIn", "Adm1n", "OK")] // the digit one is drawn otherwise
    [InlineData("AdmIn", "Admin", "OK")]
    public void A_name_is_taken_where_it_looks_like_a_family_s(string standing, string name, string reply)
    {
        Assert.Equal("OK", Found(Player("창립"), standing));
        Assert.Equal(reply, Found(Player("둘째"), name));
    }

    /// <summary>The game opens the family's scene past stage 100 with 바르크타 open; the server founds for no one else.</summary>
    [Theory]
    [InlineData(1, true, "ERROR")]
    [InlineData(100, true, "ERROR")]
    [InlineData(300, false, "ERROR")]
    [InlineData(101, true, "OK")]
    public void Only_a_hero_whom_the_game_lets_into_the_family_founds_one(int stage, bool companion, string reply)
    {
        var player = Player("창립", stage);
        // An empty str_level is a hero without the companion, at a stage that would otherwise do.
        if (!companion)
            player.Edit(call => Array.Clear(call.Record.str_level));
        Assert.Equal(reply, Found(player, "새패밀리"));
        // The reply and the stored state must agree: the player is without a family exactly when
        // the founding was refused.
        Assert.Equal(
            reply != "OK",
            player.Send(GuildRequests.MY_DATA.With()).StartsWith("NO_GUILD", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void A_founded_family_is_private_as_chosen_and_its_founder_pays_and_can_found_no_other()
    {
        var player = Player("창립");
        Assert.Equal("OK", Found(player, "비밀#패밀리", "False", "250"));
        var data = GuildDataRecord.Read(player.Send(GuildRequests.MY_DATA.With()));
        // The # parts the fields of a record, so the name is stored with a full-width one in its
        // place. The 3,000 diamonds are what is left of 5,000.
        Assert.Equal(
            ("비밀＃패밀리", 1, 0, 250, 3000, 1, 0, 30),
            (data.Name, data.Grade, data.Open, data.StageLimit, data.Dia, data.Level, data.Exp, data.MaxUser)
        );
        // The badge is not chosen in the request, so only its range can be checked.
        Assert.InRange(data.Badge, 1, 141);
        Assert.Equal("ALREADY_GUILD", Found(player, "둘째패밀리"));
    }

    [Fact]
    public void A_second_game_joins_a_public_family_and_applies_to_a_private_one()
    {
        var master = Player("짱");
        Found(master, "공개패밀리");
        // The number of the first family founded on this server; the private one below gets the
        // number after it.
        var family = GuildTable.PracticeFamilies + 1;
        var other = Player("멤버");
        Assert.Equal("OK", other.Send(GuildRequests.GUILD_SIGN_UP.With(family)));
        // Membership in one family bars a sign-up to any other.
        Assert.Equal("ERROR_ALREADY", other.Send(GuildRequests.GUILD_SIGN_UP.With(1)));
        var board = GuildTopRecord.Read(master.Send(GuildRequests.TOPDATA_REFRESH.With()));
        Assert.Contains("멤버님이 패밀리에 가입하였습니다.", board.News[0].Text);
        Assert.Equal(2, GuildDataRecord.Read(master.Send(GuildRequests.MY_DATA.With())).NowUser);

        var secret = Player("비밀짱");
        Found(secret, "비밀패밀리", "False");
        var applicant = Player("지원자");
        // OK2 means an application that waits, where OK meant a member at once. The applicant
        // already reads the family's data, with grade 4.
        Assert.Equal("OK2", applicant.Send(GuildRequests.GUILD_SIGN_UP.With(family + 1)));
        Assert.Equal(4, GuildDataRecord.Read(applicant.Send(GuildRequests.MY_DATA.With())).Grade);
    }

    [Fact]
    public void A_founding_looks_for_a_taken_name_down_indexes_not_through_every_family()
    {
        // A founding refused for its name costs nothing, so a player may try name after name on the one writer.
        List<string> Plan(FormattableString query) =>
            server.Transact(
                "",
                call =>
                    call.Sql.Query(
                        FormattableStringFactory.Create("EXPLAIN QUERY PLAN " + query.Format, query.GetArguments()),
                        row => row.GetString(3)
                    )
            );

        // A step that names the index shows a lookup. Without it the search would read the whole
        // table.
        Assert.Contains(Plan(FamilyListing.Alike("새패밀리")), step => step.Contains("INDEX family_rows_by_likeness"));
        Assert.Contains(Plan(FamilyListing.UnusualNames), step => step.Contains("INDEX family_rows_unusual"));
    }

    /// <summary>Founds a private family whose member list holds its master and as many applicants as the list shows, 0 for a practice one.</summary>
    private int FullOfApplicants(TestClient master, Func<Call, int, long> applicant)
    {
        Found(master, "비밀패밀리", "False");
        var family = GuildTable.PracticeFamilies + 1;
        master.Edit(call =>
        {
            var found = GuildTable.Find(call, family)!;
            // The practice members go first, so that the list holds only the master and the
            // applicants made below.
            found.Members.RemoveAll(member => member.IsPractice);
            while (found.Members.Count < GuildRequests.BitRows)
                found.Add(
                    new FamilyMember
                    {
                        Account = applicant(call, found.Members.Count),
                        Grade = GuildTable.Applicant,
                        Joined = call.Today,
                    }
                );
        });
        return family;
    }

    private static string[] Listed(TestClient master) => master.Send(GuildRequests.MY_GUILD_LIST.With()).Split('|');

    [Fact]
    public void A_private_family_s_full_list_makes_room_for_a_player_by_a_practice_applicant_first()
    {
        var master = Player("짱");
        var family = FullOfApplicants(master, (_, _) => 0);

        Assert.Equal("OK2", Player("막차").Send(GuildRequests.GUILD_SIGN_UP.With(family)));
        var rows = Listed(master);
        // The list stays at its limit, so one practice applicant has gone for the player who came.
        Assert.Equal(GuildRequests.BitRows, rows.Length);
        Assert.Contains(rows, row => row.StartsWith("막차", StringComparison.Ordinal));
    }

    [Fact]
    public void Accounts_made_after_a_player_neither_keep_him_off_a_full_list_nor_push_him_out()
    {
        // Joined before the accounts made below, which gives this player a lower account number
        // than theirs. Moving this line down would turn the test around.
        var older = Player("오래된이");
        var master = Player("짱");
        // Accounts made for it, each younger than every player above.
        var family = FullOfApplicants(
            master,
            (call, i) =>
            {
                call.Sql.Execute($"INSERT INTO accounts (id) VALUES ({$"sybil-{i}"})");
                return call.Sql.Number($"SELECT number FROM accounts WHERE id = {$"sybil-{i}"}");
            }
        );
        // Read before the next two sign-ups, since this is the applicant who should have to go.
        var youngest = master.Stored(call => GuildTable.Find(call, family)!.Members.Max(member => member.Account));

        // This player joins last, so the account is younger than all the applicants and finds no
        // room. The older one then takes the place of the youngest.
        Assert.Equal("ERROR_MAX", Player("늦은이").Send(GuildRequests.GUILD_SIGN_UP.With(family)));
        Assert.Equal("OK2", older.Send(GuildRequests.GUILD_SIGN_UP.With(family)));
        Assert.Contains(Listed(master), row => row.StartsWith("오래된이", StringComparison.Ordinal));
        Assert.DoesNotContain(
            youngest,
            master.Stored(call => GuildTable.Find(call, family)!.Members.Select(member => member.Account).ToList())
        );
    }

    [Fact]
    public void An_application_waits_its_days_and_then_makes_room_for_the_next()
    {
        var master = Player("짱");
        Found(master, "비밀패밀리", "False");
        var family = GuildTable.PracticeFamilies + 1;
        var early = Player("먼저");
        Assert.Equal("OK2", early.Send(GuildRequests.GUILD_SIGN_UP.With(family)));
        var late = Player("나중");

        // One day short of the limit, a new application must leave the first one in the list.
        server.Clock.Advance(TimeSpan.FromDays(GuildScript.ApplicationDays - 1));
        late.Send(GuildRequests.GUILD_SIGN_UP.With(family));
        Assert.Contains(Listed(master), row => row.StartsWith("먼저", StringComparison.Ordinal));

        // Now the first application has waited its full time and the second only one day, so just
        // the first is dropped.
        server.Clock.Advance(TimeSpan.FromDays(1));
        Player("다음").Send(GuildRequests.GUILD_SIGN_UP.With(family));
        Assert.DoesNotContain(Listed(master), row => row.StartsWith("먼저", StringComparison.Ordinal));
        Assert.Contains(Listed(master), row => row.StartsWith("나중", StringComparison.Ordinal));
        // The dropped applicant's own data must show it too, or he would still count as belonging
        // to the family.
        Assert.StartsWith("NO_GUILD", early.Send(GuildRequests.MY_DATA.With()));
    }

    [Theory]
    // stage, the family's stage limit, members beyond the places, Saturday: the refusal
    [InlineData(100, 100, false, false, "ERROR_LEVEL100")]
    [InlineData(150, 200, false, false, "ERROR_LEVEL")]
    [InlineData(300, 100, true, false, "ERROR_MAX")]
    [InlineData(300, 100, false, true, "WEEK_ERROR")]
    public void A_sign_up_is_refused(int stage, int limit, bool full, bool saturday, string refusal)
    {
        var player = Player("가입", stage);
        player.Edit(call =>
        {
            var family = GuildTable.Find(call, 1)!;
            family.StageLimit = limit;
            if (full)
                family.MaxUser = family.Approved.Count();
        });
        if (saturday)
            server.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(refusal, player.Send(GuildRequests.GUILD_SIGN_UP.With(1)));
        Assert.StartsWith("NO_GUILD", player.Send(GuildRequests.MY_DATA.With()));
    }

    [Fact]
    public void One_who_left_waits_a_day_to_join_or_found_and_never_rejoins_the_family_he_left()
    {
        var player = Player("탈퇴");
        Assert.Equal("OK", player.Send(GuildRequests.GUILD_SIGN_UP.With(1)));
        // Leaves by hand in the three places that have to agree: the family's member list, the
        // player's record, and the account, which notes the time and the family left.
        player.Edit(call =>
        {
            GuildTable.Find(call, 1)!.Members.RemoveAll(m => m.Account == call.Account.Number);
            GuildTable.Leave(call.Record);
            call.Account.NoteLeaving(1);
        });
        Assert.Equal("ERROR24|24", player.Send(GuildRequests.GUILD_SIGN_UP.With(2)));
        server.Clock.Advance(TimeSpan.FromHours(20.5));
        // After 20.5 hours 3.5 are left, and the reply rounds up to 4. The wait holds for founding
        // as well as for joining.
        Assert.Equal("ERROR24|4", Found(player, "새패밀리"));
        server.Clock.Advance(TimeSpan.FromHours(4));
        // 24.5 hours have passed and the wait is over, but family 1 stays closed to this player
        // while family 2 takes him.
        Assert.Equal("ERROR_MAX2", player.Send(GuildRequests.GUILD_SIGN_UP.With(1)));
        Assert.Equal("OK", player.Send(GuildRequests.GUILD_SIGN_UP.With(2)));
    }

    [Fact]
    public void A_store_from_before_the_family_rows_lists_its_families_once_it_is_opened()
    {
        var folder = Directory.CreateTempSubdirectory("dorvik-").FullName;
        try
        {
            // The first server is disposed before the second opens the same folder.
            using (var before = new TestServer(folder: folder))
            {
                var founder = before.Join("창립");
                founder.Edit(call => GuildTable.Found(call, "옛패밀리", 3));
                // Leaves the family itself in the store and empties only the table that lists it,
                // which is how a store without family rows looks.
                founder.Edit(call => call.Sql.Execute($"DELETE FROM family_rows"));
            }
            // Declared inside the try, so this server is disposed before the folder is deleted.
            using var after = new TestServer(folder: folder);
            Assert.StartsWith("옛패밀리#", after.Join("찾기").Send(GuildRequests.GET_GUILD_LIST.With(2, "")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_list_shows_real_families_first_and_its_tabs_and_search_choose_among_them()
    {
        var founder = Player("창립");
        Found(founder, "작은패밀리", "False");
        var seeker = Player("찾기", stage: 150);
        string[] Names(int tab, string word) =>
            [.. seeker.Send(GuildRequests.GET_GUILD_LIST.With(tab, word)).Split('|').Select(row => row.Split('#')[0])];
        // Tab 1 lists every family, tab 2 the public ones, tab 3 the private ones, and tab 4 those
        // that match the word.
        Assert.Equal(["작은패밀리", "연습패밀리C", "연습패밀리B", "연습패밀리A"], Names(1, ""));
        Assert.Equal(["연습패밀리C", "연습패밀리B", "연습패밀리A"], Names(2, ""));
        Assert.Equal(["작은패밀리"], Names(3, ""));
        // A small b finds the capital B: a search ignores case, unlike the check for a taken name.
        Assert.Equal(["연습패밀리B"], Names(4, "b"));
        var row = seeker.Send(GuildRequests.GET_GUILD_LIST.With(3, "")).Split('#');
        Assert.Equal(["작은패밀리", "0", "100", "1", "0"], row[..5]);
        // The last value is the family's number, the one a sign-up has to send. The field at index
        // 5 is left out of both checks.
        Assert.Equal(["30", "1", $"{GuildTable.PracticeFamilies + 1}"], row[6..9]);
    }

    /// <summary>
    /// The word may stand anywhere in the name, and both are brought to one form first: wide and
    /// Cyrillic letters become their Latin look-alikes, accents fall away, and separate Korean
    /// letters join into syllables. A word longer than the name finds nothing.
    /// </summary>
    [Theory]
    [InlineData("dmi", "Admin")]
    [InlineData("\uFF21\uFF44\uFF4D", "Admin")] // full-width
    [InlineData("\u0410dmin", "Admin")] // a Cyrillic А
    [InlineData("해\u0301자", "피해자")] // a combining accent
    [InlineData("\u1111\u1175해", "피해자")] // the syllable spelt in letters
    [InlineData("패밀리\uFF22", "연습패밀리B")]
    [InlineData("Admin2", "")]
    public void A_search_finds_a_name_that_looks_like_the_word(string word, string found)
    {
        Found(Player("창립"), "Admin");
        Found(Player("둘째"), "피해자");
        var rows = Player("찾기").Send(GuildRequests.GET_GUILD_LIST.With(GuildRequests.SearchTab, word));
        // An empty reply splits into one empty row, which is removed so that no match compares
        // equal to the empty string.
        Assert.Equal(
            found,
            string.Join(',', rows.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(row => row.Split('#')[0]))
        );
    }
}
