/*
 * Checks the battle's scenery, mostly by starting a game, moving it to a stage and reading the
 * pictures and dyes of the nodes then shown. SetUpAt or hunting_monster brings the stage up, and
 * ShownNodes is read only afterwards, since it reflects the stage last set. Tints of ground and
 * far places, and the code pictures, are asked for directly without a game. Several tests take one
 * game or one object through more than one stage, to catch what the earlier stage leaves behind.
 */
using Dorvik.Engine;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

/// <summary>What the battle shows around the monster of a stage.</summary>
public class StageViewTests
{
    /// <summary>
    /// The cases stand in pairs around each change. The code shows from 641 through 659 and is gone
    /// at 660, the last stage of that band, and the same holds for 1380 and 4260. The gauge is 260
    /// wide up to 179 and 420 from 180.
    /// </summary>
    [Theory]
    [InlineData(1, "day", false, false, 260)]
    [InlineData(160, "day", false, false, 260)]
    [InlineData(161, "night", false, false, 260)]
    [InlineData(179, "night", false, false, 260)]
    [InlineData(180, "night", false, false, 420)]
    [InlineData(181, "day", false, false, 420)]
    [InlineData(200, "day", false, false, 420)]
    [InlineData(201, "night", false, false, 420)]
    [InlineData(440, "night", false, false, 420)]
    [InlineData(441, "night sea", false, false, 420)]
    [InlineData(500, "night sea", false, false, 420)]
    [InlineData(501, "night", false, false, 420)]
    [InlineData(600, "night", false, false, 420)]
    [InlineData(601, "space", false, false, 420)]
    [InlineData(640, "space", false, false, 420)]
    [InlineData(641, "space", true, false, 420)]
    [InlineData(659, "space", true, false, 420)]
    [InlineData(660, "space", false, false, 420)]
    [InlineData(661, "night", false, false, 420)]
    [InlineData(740, "far", false, false, 420)]
    [InlineData(741, "far", false, true, 420)]
    [InlineData(760, "far", false, true, 420)]
    [InlineData(761, "far", false, false, 420)]
    [InlineData(1361, "far", true, false, 420)]
    [InlineData(1380, "far", false, false, 420)]
    [InlineData(4259, "far", true, false, 420)]
    [InlineData(4260, "far", false, false, 420)]
    public void Each_stage_has_its_sky_its_weather_its_code_and_its_gauge(
        int stage,
        string sky,
        bool code,
        bool smog,
        float gauge
    )
    {
        using var game = TestGame.Start(Players.Late with { Stage = 4720 });
        var gm = game.Scene<gamemanager>();
        // The coupon limit goes to the last stage before the view is set up, so no case depends on
        // the limit the sample player starts with.
        gm._MaxCouponStage = gamemanager.mon_limit;
        SetUpAt(gm, stage);

        // Hidden nodes are left out, so a picture that exists but is switched off counts as
        // absent. The set merges repeated pictures, since only presence matters.
        var shown = gm.Battle.ShownNodes().OfType<Image>().Select(image => image.Picture).ToHashSet();
        // Each picture present adds its word in this fixed order, and OfType drops the nulls of
        // those absent. Stage 441 shows both night and sea and gives "night sea"; a day sky left
        // on at night would give "day night" and fail.
        var seen = string.Join(
            " ",
            new[]
            {
                shown.Contains("sky/cloud") ? "day" : null,
                shown.Contains("buildings/night") ? "night" : null,
                shown.Contains("buildings/andromeda3") ? "space" : null,
                shown.Any(picture => picture?.StartsWith("buildings/bg") == true) ? "far" : null,
                shown.Contains("buildings/sea") ? "sea" : null,
            }.OfType<string>()
        );
        Assert.Equal(sky, seen);
        // The code is read from its parent's Active flag and the smog from the shown pictures;
        // comparing them as a pair shows both values when either is wrong.
        Assert.Equal((code, smog), (gm.Battle.monster.qr_parent.Active, shown.Contains("buildings/smog")));
        Assert.Equal(gauge, gm.Battle.mon_hp_gauge.Width);
    }

    /// <summary>
    /// The tint belongs to certain stages only: 230 is tinted while 220 and 270 are plain white,
    /// and 699 is tinted while 700 is not.
    /// </summary>
    [Theory]
    [InlineData(220, 1, 1, 1)]
    [InlineData(230, 0.8f, 0.5f, 0.5f)]
    [InlineData(270, 1, 1, 1)]
    [InlineData(699, 0.5f, 0.7f, 0.7f)]
    [InlineData(700, 1, 1, 1)]
    public void Some_streets_are_tinted(int stage, float r, float g, float b)
    {
        using var game = TestGame.Start(Players.Late);
        var gm = game.Scene<gamemanager>();
        SetUpAt(gm, stage);

        // The prefix "buildings/" is ten characters long, so index 10 is the first character of
        // the name. Asking for a digit there keeps the street's numbered buildings and drops names
        // such as night, sea or bg20.
        var buildings = gm
            .Battle.ShownNodes()
            .OfType<Image>()
            .Where(image => image.Picture?.StartsWith("buildings/") == true && char.IsDigit(image.Picture[10]));
        Assert.All(buildings, building => Assert.Equal(new Color(r, g, b), building.Dye));
        // Assert.All passes on an empty sequence, so without this line a street with no buildings
        // would count as correctly tinted.
        Assert.NotEmpty(buildings);
    }

    /// <summary>The street keeps its buildings within a band, and puts up the set of the next band as it begins.</summary>
    [Theory]
    [InlineData(181, 200, "buildings/10")]
    [InlineData(200, 201, "buildings/11")]
    [InlineData(240, 241, "buildings/11")]
    [InlineData(260, 261, "buildings/14")]
    public void A_new_band_puts_up_its_own_buildings(int stage, int next, string set)
    {
        using var game = TestGame.Start(Players.Late);
        var gm = game.Scene<gamemanager>();
        gm.hunting_monster(stage);
        // Buildings returns a finished list, so this one keeps the old pictures while the next
        // call changes the street.
        var before = Buildings(gm);
        gm.hunting_monster(next);

        var after = Buildings(gm);
        Assert.All(after, building => Assert.StartsWith(set, building));
        // The comparison respects order. Within one band the pictures must be the very same, and
        // across two bands at least one must differ, even where both sets begin with the same
        // prefix.
        Assert.Equal(StageScenery.Band(stage) == StageScenery.Band(next), before.SequenceEqual(after));
    }

    /// <summary>Damage is written larger from stage 61, where the view stands back; never below its smallest size.</summary>
    [Theory]
    [InlineData(59, 0.9f)]
    [InlineData(61, 1)]
    public void The_damage_text_grows_from_stage_61(int stage, float scale)
    {
        using var game = TestGame.Start(Players.Late);
        var gm = game.Scene<gamemanager>();
        gm.hunting_monster(stage);
        Assert.Equal(scale, gm.Battle.damage_text.Scale.X, precision: 3);
    }

    /// <summary>
    /// The cases fix where tints start and stop: 940 is untinted white, 941 is the first blue one,
    /// and 1441 is white again.
    /// </summary>
    [Theory]
    [InlineData(940, 1, 1, 1)]
    [InlineData(941, 0.5f, 0.7f, 1)]
    [InlineData(961, 0.5f, 1, 0.5f)]
    [InlineData(1121, 0.1f, 0.3f, 0.6f)]
    [InlineData(1401, 1, 0.92f, 0.016f)]
    [InlineData(1441, 1, 1, 1)]
    public void Some_places_beyond_the_street_are_tinted(int stage, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b), StageScenery.Future(stage).Tint);

    /// <summary>
    /// Only the alpha tells space apart: it is 0.15 at 601 and 660 with a white ground, and back to
    /// 1 at 661.
    /// </summary>
    [Theory]
    [InlineData(20, 0.93f, 0.78f, 0.58f, 1)]
    [InlineData(481, 0.5f, 0.5f, 0.5f, 1)]
    [InlineData(601, 1, 1, 1, 0.15f)]
    [InlineData(660, 1, 1, 1, 0.15f)]
    [InlineData(661, 0.7f, 0.6f, 0.5f, 1)]
    public void Out_in_space_the_ground_is_nearly_clear(int stage, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), StageScenery.Ground(stage));

    [Theory]
    [InlineData(441, 1, 1, 1)]
    [InlineData(461, 0.5f, 0.5f, 0.5f)]
    [InlineData(481, 1, 0, 1)]
    [InlineData(500, 1, 0, 1)]
    public void The_sea_takes_the_tint_of_its_band_half_clear(int stage, float r, float g, float b)
    {
        using var game = TestGame.Start(Players.Late);
        var gm = game.Scene<gamemanager>();
        SetUpAt(gm, stage);

        // Single fails both when the sea is missing and when it is shown twice, so the dye below
        // belongs to the one sea there is.
        var sea = gm.Battle.ShownNodes().OfType<Image>().Single(image => image.Picture == "buildings/sea");
        Assert.Equal(new Color(r, g, b, 0.5f), sea.Dye);
    }

    /// <summary>
    /// A missing picture becomes an empty string, which fails the prefix test before index 10 is
    /// read. The list keeps the order of ShownNodes, on which the comparison of two streets relies.
    /// </summary>
    private static List<string> Buildings(gamemanager gm) =>
        [
            .. gm
                .Battle.ShownNodes()
                .OfType<Image>()
                .Select(image => image.Picture ?? "")
                .Where(picture => picture.StartsWith("buildings/") && char.IsDigit(picture[10])),
        ];

    /// <summary>
    /// Builds a fresh code with no game around it, so nothing carries over between calls. The
    /// default limit is the last stage, so a stage up to it is locked only when a test passes a
    /// lower limit.
    /// </summary>
    private static CodePicture CodeOf(int stage, int lastUnlocked = gamemanager.mon_limit)
    {
        var code = new CodePicture();
        code.qr_set(stage, lastUnlocked);
        return code;
    }

    [Fact]
    public void The_second_cycles_codes_are_locked_past_the_last_unlocked_stage()
    {
        // The limit is inclusive: with 1361 as the last unlocked stage, 1361 itself is open, and
        // with 1360 it is locked.
        var (open, locked) = (CodeOf(1361, lastUnlocked: 1361), CodeOf(1361, lastUnlocked: 1360));
        Assert.Equal((Color.White, Color.Grey), (open.Light, locked.Light));
        Assert.NotEqual(open.Dark, locked.Dark);
        Assert.Equal((open.Position, open.Scale), (locked.Position, locked.Scale));
        // Locked stages share one pattern: 1361 and 1379 give the same dark squares here, although
        // open stages of this cycle each have their own.
        Assert.Equal(locked.Dark, CodeOf(1379, lastUnlocked: 1378).Dark);
        // Only the second cycle has a lock.
        Assert.Equal(Color.White, CodeOf(641, lastUnlocked: 1).Light);
        Assert.Equal(Color.White, CodeOf(2081, lastUnlocked: 1).Light);
    }

    /// <summary>Which stages of a band share their code: every stage its own in the first two cycles, one for
    /// the whole band in the third, and one for each half after that.</summary>
    [Theory]
    [InlineData(641, 642, false)]
    [InlineData(641, 1361, false)]
    [InlineData(1361, 1362, false)]
    [InlineData(2081, 2099, true)]
    [InlineData(2801, 2810, true)]
    [InlineData(2810, 2811, false)]
    [InlineData(2811, 2819, true)]
    [InlineData(3530, 3531, false)]
    [InlineData(4241, 4250, true)]
    [InlineData(4251, 4259, true)]
    [InlineData(2801, 3521, false)]
    public void Stages_share_a_code_by_their_cycle(int stage, int other, bool same) =>
        Assert.Equal(same, CodeOf(stage).Dark.SequenceEqual(CodeOf(other).Dark));

    [Fact]
    public void A_code_is_turned_only_on_its_own_stages()
    {
        // Stages 646, 653 and 657 have angles of their own, while their neighbours 647 and 641
        // stay upright.
        Assert.Equal([-7, -24, -45, 0, 0], new[] { 646, 653, 657, 647, 641 }.Select(stage => CodeOf(stage).Angle));
        var code = CodeOf(4246);
        // The same object is set a second time, so an angle kept from 4246 would still show at
        // 4242; qr_set has to write the angle on every call.
        code.qr_set(4242, gamemanager.mon_limit);
        Assert.Equal(0, code.Angle);
        // These two stages share one code pattern, yet each puts it in a different place, so the
        // position cannot be looked up by pattern.
        Assert.NotEqual(CodeOf(2081).Position, CodeOf(2099).Position);
    }

    /// <summary>One game walked through the stages in turn, so that a line left on from the stage before is seen.</summary>
    [Fact]
    public void The_monsters_of_the_first_two_future_bands_have_a_dark_line_inside_their_edge()
    {
        using var game = TestGame.Start(Players.Late);
        var gm = game.Scene<gamemanager>();
        bool OutlinedAt(int stage)
        {
            SetUpAt(gm, stage);
            // The monster is found by the picture of the current target, so the lookup follows
            // each stage; Single also fails if that picture is drawn twice.
            var picture = gm
                .Battle.ShownNodes()
                .OfType<Image>()
                .Single(image => image.Picture == gm.Battle.monster.Target!.Picture);
            return picture.InnerOutline is not null;
        }

        // The line belongs to 721 through 760. The order matters: 761 right after 760 shows that
        // it is taken away, 730 after 761 that it comes back, and 700 that it goes again when
        // moving down.
        var stages = new[] { 720, 721, 740, 760, 761, 730, 700, 1441 };
        Assert.Equal([false, true, true, true, false, true, false, false], stages.Select(OutlinedAt).ToArray());
    }

    [Fact]
    public void The_thunder_plays_a_frame_each_tenth_of_a_second_and_starts_over_when_shown_again()
    {
        using var game = TestGame.Start(Players.New);
        var thunder = game.Scene<gamemanager>().Layers.Popups.Put(new Weapon_Thunder(["f0", "f1", "f2", "f3", "f4"]));
        // Switching off first is needed because the node may already be active; only the change
        // from hidden to shown starts the animation over.
        void Show()
        {
            thunder.Active = false;
            thunder.Active = true;
        }

        Show();
        // At a tenth of a second a frame, 0.25 seconds is two full frames, which gives f2.
        game.Wait(0.25);
        Assert.Equal("f2", thunder.Picture);

        Show();
        // Counted from the second showing, 0.18 seconds gives f1; without a restart the total of
        // 0.43 would give f4. After one more second the time is far past the five frames, and the
        // last one stays.
        game.Wait(0.18);
        Assert.Equal("f1", thunder.Picture);
        game.Wait(1);
        Assert.Equal("f4", thunder.Picture);
    }

    /// <summary>Puts the hero on the stage and sets the battle view up for it.</summary>
    private static void SetUpAt(gamemanager gm, int stage)
    {
        // stage_set takes no stage as an argument, so the number has to be in place before the
        // call.
        gm.cr_mon_lv = stage;
        gm.stage_set();
    }
}
