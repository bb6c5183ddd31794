/*
 * Plays honey fights in a simulated game and checks that the room's picture, its timers and the
 * server's books tell the same story. Leading opens a room with the player and two practice
 * players, and the scene tests start from there. Some run a whole fight from the start button
 * through countdown, blows, reward and rest; others set HoneyManager's fields by hand and call one
 * step of it, such as AttackStep, DrawFigure or honey_collapse_chk. Those direct tests depend on
 * the order of reset, state and call, because the steps read shared fields of the manager and its
 * figures. The remaining theories check static methods without a game.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Server;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>
/// The tests read progress from two numbers. m_My_Honey_Status is 1 while the room rests, 5 during
/// the fight, 6 once it has ended and 7 when the reward has been counted up. BadgeShown is 0 at
/// first, 1 and 2 during the countdown, 3 for a win and 4 for a loss.
/// </summary>
public sealed class HoneyBattleTests
{
    /// <summary>The player of the lobby tests: a pierce of 100 on the low floors, which floor 1 yields to and 300 doesn't.</summary>
    private static TestGame Leading(int floor, int free, int bait, out HoneyManager hm)
    {
        var game = TestGame.StartIn("HoneyScene", HoneyLobbyTests.Player(bait: bait, free: free, floor: floor));
        hm = game.Scene<HoneyManager>();
        var scene = hm;
        game.WaitUntil(() => scene.IsLoaded).Wait(0.5);
        // With free plays left the lobby offers its free way in.
        game.Tap(free >= 1 ? "create_room_btn_free" : "create_room_btn").WaitUntil(() => scene.m_My_Honey_Status == 1);
        // Two practice players fight along, whichever the room drew.
        game.Edit(call =>
        {
            // Practice players carry negative account numbers, so this removes whichever the room
            // drew and keeps the player. Adding two fixed ones makes the team, and with it the
            // outcome of a fight, the same on each run.
            var room = HoneyRooms.Of(call).Holding(call.Account.Number)!;
            room.Members.RemoveAll(member => member.Account < 0);
            room.Members.AddRange([HoneyMember.PracticePlayer(16), HoneyMember.PracticePlayer(17)]);
        });
        // The edit changes the server's room, so the scene needs a moment before it shows the
        // three figures that the tests count on.
        game.WaitUntil(() => scene.Figures.Count(figure => figure.IsShown) == 3, seconds: 3);
        return game;
    }

    /// <summary>
    /// A button counts as shown at a vertical scale of exactly 1, so one that is flattened or still
    /// growing counts as hidden.
    /// </summary>
    private static bool Shown(HoneyManager hm, Node button) => button.Scale.Y == 1;

    private static List<Gift> Mail(TestGame game) => game.Stored(call => call.Account.State<Mailbox>().Gifts.ToList());

    /// <summary>
    /// A free play is used before bait. Without one, the fight takes 50 and the next start already
    /// asks for 100; with one, the 50 bait stay and the next start asks for 50, because no paid
    /// play has been booked.
    /// </summary>
    [Theory]
    // free plays and bait, the start's caption after the rest, and the bait left
    [InlineData(0, 50, "시작 (떡밥x100)", 0)]
    [InlineData(1, 50, "시작 (떡밥x50)", 50)]
    public void A_won_fight_counts_up_its_reward_books_the_play_and_mails_the_reward(
        int free,
        int bait,
        string caption,
        int baitAfter
    )
    {
        using var game = Leading(floor: 1, free, bait, out var hm);
        // No pause follows the tap, so the waits below measure from the press itself: nothing at
        // 1.4 s, the first badge by 1.6 s and the second by 3.4 s.
        game.Tap("start_btn", pause: 0);
        Assert.Equal("20", hm.RoomView.honey_timer.Text);
        game.Wait(1.4);
        Assert.Equal(0, hm.BadgeShown);
        game.Wait(0.2);
        Assert.Equal(1, hm.BadgeShown);
        game.Wait(1.8);
        Assert.Equal(2, hm.BadgeShown);

        game.WaitUntil(() => hm.m_My_Honey_Status == 5);
        Assert.InRange(int.Parse(hm.RoomView.honey_timer.Text), 17, 19);
        game.WaitUntil(() => hm.m_PrintNick[0] != "", seconds: 2);
        var ranked = hm.m_PrintDeal.Take(hm.m_Honey_Player_Count).ToList();
        Assert.Equal(3, hm.m_Honey_Player_Count);
        Assert.Equal(ranked.OrderByDescending(damage => damage), ranked);
        Assert.All(hm.RoomView.Nicks.Take(3), label => Assert.NotEqual("", label.Text));
        Assert.All(hm.RoomView.Damages.Take(3), label => Assert.EndsWith("재", label.Text));
        // Only the fight's three players get rows.
        Assert.Equal("", hm.RoomView.Damages[3].Text);

        // The pyramid falls stage by stage before the fight ends early.
        var stages = new List<string?>();
        // The condition also records the picture at each poll, since the stages pass too quickly
        // to be caught by looking once after the fight.
        game.WaitUntil(
            () =>
            {
                stages.Add(hm.RoomView.Field.honey_mon.Picture);
                return hm.BadgeShown == 3;
            },
            seconds: 25
        );
        Assert.Contains(hm.honey_pyramids(6), stages);
        Assert.Equal(hm.honey_pyramids(10), hm.RoomView.Field.honey_mon.Picture);
        // Time left on the clock shows that the fight ended because the pyramid fell, not because
        // the timer ran out.
        Assert.NotEqual("0", hm.RoomView.honey_timer.Text);

        var counted = new List<string>();
        game.WaitUntil(
            () =>
            {
                counted.Add(hm.RoomView.Field.honey_jar.val.Text);
                return hm.m_My_Honey_Status == 7;
            },
            seconds: 5
        );
        // The count starts at an eleventh of the reward, and 1000 / 11 in whole numbers is 90.
        Assert.Contains("x90", counted);
        Assert.Equal("x1000", counted[^1]);
        Assert.Equal(baitAfter, hm.m_Honey_DDukbob);
        Assert.Equal(baitAfter, game.Stored(call => call.Record.m_Pet_Free_DDuk));

        // The start button stays away for about five seconds of rest: still hidden after 4.9 s and
        // back 0.2 s later.
        game.WaitUntil(() => hm.m_My_Honey_Status == 1, seconds: 7).Wait(4.9);
        Assert.False(Shown(hm, hm.RoomView.start_btn));
        game.Wait(0.2);
        Assert.True(Shown(hm, hm.RoomView.start_btn));
        Assert.Equal(caption, hm.RoomView.start_btn.Text);
        if (baitAfter == 0)
            Assert.True(game.Tap("start_btn").Sees("떡밥이 부족합니다"));
        // Comparing the whole list also proves that the reward was mailed once and nothing else
        // came with it.
        Assert.Equal([(Goods.DogHoney, (BigInt)1000)], Mail(game).Select(gift => (gift.Goods, gift.Amount)));

        // The rest ends with the room's jingle, and its music follows 8 s later while the player stays in the room.
        Assert.Null(hm.bgm.Looping);
        game.Wait(8.5);
        Assert.Equal("sound/honey_2", hm.bgm.Looping);

        // The reward waits in the gift box, and taking it there adds the dog honey.
        var dogHoney = hm.m_Dog_Honey;
        // The gift box is reached from the board, so the room must be left and mode 42 awaited
        // before the tap.
        game.Tap("exit_btn").WaitUntil(() => hm.m_Honey_Mode == 42, seconds: 5);
        game.Tap("gift_btn").Tap("mail (1)/받기");
        Assert.Equal(dogHoney + 1000, hm.m_Dog_Honey);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_chat_closes_as_a_fight_begins_when_its_switch_says_so(bool close)
    {
        using var game = Leading(floor: 1, free: 0, bait: 1000, out var hm);
        if (close)
            game.Tap("_Auto_Chat_Img");
        // The chat is opened first, so that closed at the end can only mean that the fight's start
        // closed it.
        hm.honey_chat_on_off(1);
        hm.start_hunting_honey();
        Assert.Equal(!close, hm.honey_chat_show);
    }

    [Fact]
    public void Back_on_the_board_the_bait_is_read_again_from_the_server()
    {
        using var game = Leading(floor: 1, free: 0, bait: 1000, out var hm);
        // 2500 differs from the 1000 the player came with, so seeing it proves that the scene took
        // the server's answer and didn't keep its own count.
        game.Network.Next(HuntRequests.GetDDuk, Fault.Answer("2500"));
        game.Tap("exit_btn").WaitUntil(() => hm.m_Honey_Mode == 42, seconds: 5).Wait(0.5);
        Assert.Equal(2500, hm.m_Honey_DDukbob);
    }

    [Fact]
    public void The_room_s_music_does_not_follow_a_jingle_once_the_player_is_back_on_the_board()
    {
        using var game = Leading(floor: 1, free: 0, bait: 1000, out var hm);
        // The music is stopped and the mode set to the board by hand, which recreates a jingle
        // ending after the player has left. The loop must then not begin.
        hm.bgm.Stop();
        hm.m_Honey_Mode = 42;
        hm.honey_intro_bgm_loop();
        Assert.Null(hm.bgm.Looping);
    }

    [Fact]
    public void The_fallen_pyramid_pours_the_most_honey_and_its_front_rank_slides_off_to_both_sides()
    {
        using var game = Leading(floor: 1, free: 0, bait: 1000, out var hm);
        var (field, figures) = (hm.RoomView.Field, hm.RoomView.Figures);
        hm.honey_collapse(8);
        game.Wait(0.3);
        // The figure is number 16 of the back places, which begin at index 30.
        Assert.Equal((200f, -380f), (field.honey_drop.Position.Y, figures[30 + 16].Position.Y));

        hm.honey_collapse(12);
        game.Wait(1.2);
        // Stage 12 has no picture of its own here: it shows the tenth, the fallen pyramid, and
        // differs by its 66 particles and the sliding front rank.
        Assert.Equal((hm.honey_pyramids(10), 66), (field.honey_mon.Picture, field.honey_drop.MaxParticles));
        Assert.Equal(200f, field.honey_drop.Position.Y);
        // Place 0 stands right of the pyramid's middle and faces left; places 2 and 29 stand left of it.
        Assert.Equal(
            [new(480, -368), new(-70, -490), new(-340, -490)],
            new[] { 0, 2, 29 }.Select(place => figures[place].Position)
        );
    }

    [Fact]
    public void A_won_fight_that_runs_out_its_timer_shows_the_fallen_pyramid_as_its_reward_comes()
    {
        using var game = Leading(floor: 1, free: 0, bait: 1000, out var hm);
        // The steps below are raised only once the fight is running, because its start fills
        // honey_hp_step from the floor and would overwrite them.
        game.Tap("start_btn").WaitUntil(() => hm.m_My_Honey_Status == 5);
        // The server's win stands, but the room's damage never passes a share of these hit points.
        for (var k = 1; k <= 9; k++)
            hm.honey_hp_step[k] = hm.honey_hp_step[9] * 1000;
        // The loop above reads step 9 for each entry and overwrites it in its last pass, so all
        // nine end up at a thousand times the floor's hit points. The damage passes none of them
        // and the timer alone ends the fight.
        game.WaitUntil(() => hm.m_My_Honey_Status == 6, seconds: 25);
        Assert.Equal("0", hm.RoomView.honey_timer.Text);
        Assert.Equal(hm.honey_pyramids(10), hm.RoomView.Field.honey_mon.Picture);
        game.Wait(0.1);
        Assert.Equal(3, hm.BadgeShown);
    }

    /// <summary>
    /// A lost fight runs the full timer and is not booked: the paid count stays 0, the 50 bait
    /// remain on both sides, the next start still asks for 50 and no gift is mailed.
    /// </summary>
    [Fact]
    public void A_floor_too_high_for_the_team_is_lost_with_the_lose_pose_and_costs_nothing()
    {
        using var game = Leading(floor: 300, free: 0, bait: 50, out var hm);
        game.Tap("start_btn").WaitUntil(() => hm.m_My_Honey_Status == 5);
        game.WaitUntil(() => hm.BadgeShown == 4, seconds: 25);
        Assert.Equal("0", hm.RoomView.honey_timer.Text);
        var own = hm.RoomView.Figures[0];
        Assert.StartsWith("honey_imgs/ay", own.Body.Picture);
        Assert.EndsWith("-8", own.Body.Picture);

        game.WaitUntil(() => hm.m_My_Honey_Status == 1, seconds: 10).Wait(5.5);
        Assert.Equal((0, 0, 50), (hm.m_Honey_Free_Ticket, hm.m_Honey_DDuk_Play_Count, hm.m_Honey_DDukbob));
        Assert.Equal((0, 50), game.Stored(call => (call.Daily<HoneyPlays>().Paid, call.Record.m_Pet_Free_DDuk)));
        Assert.Equal("시작 (떡밥x50)", hm.RoomView.start_btn.Text);
        Assert.Empty(Mail(game));
    }

    [Fact]
    public void A_fight_takes_its_steps_from_the_floor_and_shows_the_testers_its_hit_points_from_floor_1201()
    {
        using var game = Leading(floor: 1, free: 0, bait: 1000, out var hm);
        // The hit points are shown to testers, so the player is made one; otherwise the empty text
        // on floor 1200 would prove nothing about the floor limit.
        game.Run.Settings.Testers = [game.Run.gid];
        hm.m_Honey_Room = 1200;
        hm.start_hunting_honey();
        Assert.Equal(("", false), (hm.Test_Hp, hm.RoomView.Test_Hp.Active));
        var full = HoneyManager.Honey_HP(1200);
        // Step 9 is the floor's full hit points and step 3 is 17 percent of them, the share at
        // which the pyramid reaches its third limit.
        Assert.Equal(
            (full * 17 / 100, full, BigFloat.Zero),
            (hm.honey_hp_step[3], hm.honey_hp_step[9], hm.honey_hp_step[0])
        );

        hm.m_Honey_Room = 1201;
        hm.start_hunting_honey();
        Assert.Equal($"HP={GameUtil.num_show_honey_room(HoneyManager.Honey_HP(1201), 1201)}", hm.Test_Hp);
        Assert.True(hm.RoomView.Test_Hp.Active);
    }

    /// <summary>The room's damage in percent of a floor whose hit points are 100.</summary>
    private static void Deal(HoneyManager hm, double percent)
    {
        // The damage is set, not added, so each call states the total so far. The refresh must
        // come before the check, which works on the totals it gathers.
        var figure = hm.Figures[0];
        (figure.s2, figure.m_Nick, figure.m_My_Accum_Deal) = (1, "가", percent);
        hm.Get_Left_Deal_Rank_Data_Refresh();
        hm.honey_collapse_chk();
    }

    /// <summary>
    /// A share must be exceeded, not just met: 5.0 leaves the pyramid whole and 5.1 starts it
    /// crumbling, and 100 keeps stage 9 where 100.5 ends the fight. In the second row 101 first
    /// brings stage 9, and the next check ends it. In a lost fight 101 climbs through 2, 3 and 4
    /// and never gets beyond 9.
    /// </summary>
    [Theory]
    // whether the fight is won, the damage at each check, and the pyramid's stage after each (0 whole, 10 ended)
    [InlineData(true, new[] { 5.0, 5.1, 10.5, 26, 51, 81, 101 }, new[] { 0, 1, 3, 5, 7, 9, 10 })]
    [InlineData(true, new[] { 20.0, 20, 40, 70, 101, 101 }, new[] { 4, 4, 6, 8, 9, 10 })]
    [InlineData(false, new[] { 101.0, 101, 101 }, new[] { 2, 3, 4 })]
    [InlineData(false, new[] { 81.0, 101, 101, 101 }, new[] { 9, 9, 9, 9 })]
    [InlineData(true, new[] { 81.0, 100, 100.5 }, new[] { 9, 9, 10 })]
    public void The_pyramid_crumbles_as_the_damage_passes_shares_of_the_floor_and_a_win_ends_once_it_has_fallen(
        bool won,
        double[] damages,
        int[] stages
    )
    {
        using var game = Leading(floor: 1, free: 0, bait: 1000, out var hm);
        hm.honey_stage_reset();
        hm.m_Honey_Play_Result = won;
        // The leading 0 only fills index 0, so that the shares line up with steps 1 to 9.
        double[] shares = [0, 5, 10, 17, 25, 35, 50, 65, 80, 100];
        for (var k = 1; k <= 9; k++)
            hm.honey_hp_step[k] = shares[k];
        foreach (var (damage, stage) in damages.Zip(stages))
        {
            Deal(hm, damage);
            // Picture numbers start at 1, so the stage is the number behind the shared prefix less
            // 1. Stage 9 and the ended fight both show picture 10, and only the win badge tells
            // them apart.
            var shown =
                hm.BadgeShown == 3
                    ? 10
                    : int.Parse(hm.RoomView.Field.honey_mon.Picture![hm.honey_pyramids(1)[..^1].Length..]) - 1;
            Assert.Equal(stage, shown);
        }
    }

    [Fact]
    public void Each_step_a_shown_fighter_makes_the_attack_drawn_for_him_and_deals_its_damage()
    {
        using var game = Leading(floor: 1, free: 0, bait: 1000, out var hm);
        // front places: a special, a pierce, the lightning, the somersault, no code left, an unknown code; back places:
        // an unknown code, no code left, and a hidden one
        int[] places = [0, 1, 2, 3, 4, 5, 30, 32, 31];
        int[] codes = [5, 3, 13, 4, 0, 14, 14, 0, 5];
        foreach (var (place, code) in places.Zip(codes))
        {
            // Place 31 alone is hidden, by an action of 0. Each kind's power is ten times its
            // number, so the damage dealt reveals which kind was used: code 13 gives 130.
            var figure = hm.Figures[place];
            (figure.s2, figure.m_My_Accum_Deal, figure.DealData[7]) = (place == 31 ? 0 : 1, 0, code);
            for (var kind = 1; kind <= 13; kind++)
                figure.Power[kind] = kind * 10;
        }
        hm.AttackStep(7);
        // A known code sets the action one below it, so 5 gives 4 and 13 gives 12. Without a code
        // the figure takes action 2, and an unknown code gives 2 in front and 3 at the back; none
        // of these deal damage. The hidden figure stays untouched.
        Assert.Equal([4, 2, 12, 3, 2, 2, 3, 2, 0], places.Select(place => hm.Figures[place].s2));
        Assert.Equal(
            [50, 30, 130, 40, 0, 0, 0, 0, 0],
            places.Select(place => (double)hm.Figures[place].m_My_Accum_Deal)
        );
    }

    /// <summary>
    /// Ticks 20 and 4 divide by four and beat the drums, 19 and 2 don't. The second drum needs more
    /// than 24 players, so 24 gives one and 25 gives two.
    /// </summary>
    [Theory]
    // the tick of the timer, the players in the fight, and the drums beaten
    [InlineData(20, 24, 1)]
    [InlineData(20, 25, 2)]
    [InlineData(4, 50, 2)]
    [InlineData(19, 50, 0)]
    [InlineData(2, 1, 0)]
    public void The_crowd_drums_every_fourth_tick_and_twice_in_a_room_of_more_than_24(
        int tick,
        int players,
        int drums
    ) => Assert.Equal(drums, HoneyManager.Drums(tick, players));

    [Fact]
    public void The_pyramid_reddens_under_the_blows_once_a_step_in_the_first_tick_and_twice_after()
    {
        using var game = Leading(floor: 1, free: 0, bait: 1000, out var hm);
        var jar = hm.RoomView.Field.honey_mon;
        List<bool> Reddened(double seconds)
        {
            var seen = new List<bool>();
            for (var step = 0; step < seconds * Stage.StepsPerSecond; step++)
            {
                // The colour is noted before time moves on, so the first entry is the state at the
                // moment of the call.
                seen.Add(jar.Color != Color.White);
                game.Wait(1.0 / Stage.StepsPerSecond);
            }
            return seen;
        }

        hm.start_hunting_honey();
        // The first step's blow lands after its first wait, the second tick's at once.
        Assert.DoesNotContain(true, Reddened(0.14));
        // Together with the 0.14 s already watched this brings the clock to 1.2 s after the start,
        // where the second tick's first blow is expected.
        game.Wait(1.2 - 0.14);
        Assert.Contains(true, Reddened(0.1));
        // The next step of that tick reddens it twice, a blow at each half.
        game.Wait(0.2);
        var step = Reddened(0.25);
        // A blow keeps the pyramid red for several samples, so only the changes to red are
        // counted, along with a red very first sample.
        Assert.Equal(2, step.Where((red, i) => red && (i == 0 || !step[i - 1])).Count());
    }

    /// <summary>
    /// Neighbours with the same action show different frames, since the place shifts the picture.
    /// At counter 8 the attacks 2 and 5 begin again at 1, while action 1 holds its last frame and
    /// stays at 8.
    /// </summary>
    [Theory]
    // action code, place, frame counter, and the picture and counter after one pass
    [InlineData(2, 2, 8, "honey_imgs/aa8-3", 1)]
    [InlineData(5, 1, 8, "honey_imgs/av8-1", 1)]
    [InlineData(2, 0, 0, "honey_imgs/aa8-1", 2)]
    [InlineData(1, 0, 8, "honey_imgs/aa8-8", 8)]
    public void A_fighting_figure_steps_through_its_attack_a_frame_apart_from_its_neighbours(
        int code,
        int place,
        int counter,
        string picture,
        int after
    )
    {
        using var game = Leading(floor: 1, free: 0, bait: 1000, out var hm);
        // The fight status is set by hand because an attacking figure is not advanced outside a
        // fight.
        hm.m_My_Honey_Status = 5;
        var figure = hm.Figures[place];
        (figure.s2, figure.s1, figure.m_armor, figure.m_weapon) = (code, counter, 8, 8);
        hm.DrawFigure(place);
        Assert.Equal((picture, after), (hm.RoomView.Figures[place].Body.Picture, figure.s1));
    }

    [Fact]
    public void Out_of_a_fight_an_attacking_figure_is_left_as_it_stands()
    {
        using var game = Leading(floor: 1, free: 0, bait: 1000, out var hm);
        var (figure, node) = (hm.Figures[3], hm.RoomView.Figures[3]);
        (figure.s2, figure.s1) = (6, 4);
        var before = node.Body.Picture;
        hm.DrawFigure(3);
        Assert.Equal((before, 4), (node.Body.Picture, figure.s1));
    }

    /// <summary>
    /// Kind 3 counts in 억, and ten thousand of them make a 조, so 12,345 reads 1조2345억 and 10,000
    /// still writes its 0억. Kind 38 shows the full amount from the start, as 7 / 11 would be 0, and
    /// names the multiplier at level 3 but not at level 1. Kind 1 writes an empty text.
    /// </summary>
    [Theory]
    // reward kind, amount, double-reward level, and the amount's texts: the first of the count and the last
    [InlineData(3, 12_345, 0, "x1122억", "x1조2345억")]
    [InlineData(3, 10_000, 0, "x909억", "x1조0억")]
    [InlineData(3, 9_999, 0, "x909억", "x9999억")]
    [InlineData(6, 12_345, 0, "x1122", "x1만 2345")]
    [InlineData(2, 0, 0, "x0", "x0")]
    [InlineData(38, 7, 1, "x7", "x7")]
    [InlineData(38, 7, 3, "x7(랭커보상 3배)", "x7(랭커보상 3배)")]
    [InlineData(1, 5, 0, "", "")]
    public void The_reward_reads_by_its_kind(int kind, long amount, int level, string first, string last)
    {
        // RewardText returns a function that writes any count on the way to the amount, so one
        // call serves the whole count-up. It is null for kind 0, which the next test covers.
        var write = HoneyManager.RewardText(kind, amount, level)!;
        Assert.Equal((first, last), (write(amount / 11), write(amount)));
    }

    [Fact]
    public void A_reward_of_no_kind_leaves_the_label_and_the_room_number_tells_the_mode()
    {
        // The limits belong to no mode: 10000 and 100000 give three times false, while 10001 and
        // 99999 set the second flag and 100001 the third. The first flag is set for 99, not for
        // 100, and again for the single number 6666.
        Assert.Null(HoneyManager.RewardText(0, 5, 0));
        Assert.Equal(
            [
                (false, false, false),
                (false, false, true),
                (false, true, false),
                (false, true, false),
                (false, false, false),
                (true, false, false),
            ],
            new[] { 100000, 100001, 99999, 10001, 10000, 99 }.Select(HoneyManager.ModeOf)
        );
        Assert.Equal(
            [(false, false, false), (true, false, false), (false, false, false)],
            new[] { 100, 6666, 6667 }.Select(HoneyManager.ModeOf)
        );
    }

    /// <summary>
    /// Codes group by 10,000,000,000: the first is group 1 with rest 7 and gives h7, and one below
    /// that size has no picture. Groups 38 and 42 have a dungeon picture, group 43 has none.
    /// </summary>
    [Theory]
    [InlineData(10_000_000_007, "honey_imgs_loaded2/h7")]
    [InlineData(9_999_999_999, null)]
    [InlineData(430_000_000_000, null)]
    [InlineData(420_000_000_001, "onlinedungeon/dt26")]
    [InlineData(380_000_000_050, "onlinedungeon/dt20")]
    public void The_reward_shows_the_picture_of_its_kind(long code, string? picture) =>
        Assert.Equal(picture, HoneyRewardIcons.Of(code));
}
