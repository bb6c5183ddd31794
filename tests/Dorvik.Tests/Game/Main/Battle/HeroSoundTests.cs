using System.Globalization;
using Dorvik.Balance;
using Dorvik.Game;
using Dorvik.Workbench;

namespace Dorvik.Tests;

public sealed class HeroSoundTests
{
    /// <summary>
    /// Plain blows of the hero, a number first in one way (m the melody off, l low-spec mode, d as in a duel), and then one more, in the
    /// home view or behind an open panel (p): what that last blow is heard as, the melody's note first.
    /// </summary>
    [Theory]
    [InlineData(0, "", "", "hit_1 0.2, hit_0 0.2")]
    [InlineData(0, "", "p", "hit_1 0.05, hit_0 0.05")]
    [InlineData(0, "", "m", "hit_0 0.2")]
    [InlineData(0, "", "l", "")]
    [InlineData(0, "", "d", "hit_0 0.2")] // a duel has no melody
    [InlineData(4, "d", "", "hit_2 0.2, hit_0 0.2")]
    [InlineData(4, "m", "", "hit_2 0.2, hit_0 0.2")] // the melody moves on while it is not heard
    [InlineData(4, "l", "", "hit_1 0.2, hit_0 0.2")] // but stands in low-spec mode
    [InlineData(95, "m", "", "hit_11 0.2, hit_0 0.2")]
    [InlineData(96, "m", "", "hit_1 0.2, hit_0 0.2")] // and starts again after its 96th note
    public void Each_blow_plays_the_melodys_next_note_softly_behind_a_panel(
        int blows,
        string first,
        string last,
        string heard
    )
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = AtHome(game);
        foreach (var kind in AttackKinds.Triggered)
            gm.hun_start_per[kind] = 0;
        // The hero's blows, not his sparks nor the girlfriend's hits.
        var played = Heard(gm, clip => char.IsDigit(clip[^1]) && clip != "hit_15");

        for (var blow = 0; blow < blows; blow++)
            Blow(first);
        played.Clear();
        Blow(last);
        Assert.Equal(heard, string.Join(", ", played));

        void Blow(string way)
        {
            (game.Run.melody, game.Run.low_idle) = (way != "m", way == "l");
            if (way == "p")
                gm.menu_link(Mode.Info);
            gm.attack();
            // The duel's flag is read as the blow lands.
            gm.pvp = way == "d";
            game.WaitUntil(() => !gm.anti_touch, seconds: 5);
            if (way == "p")
                gm.menu_link(Mode.Info);
            gm.pvp = false;
        }
    }

    /// <summary>
    /// One blow of a kind, with the melody off, in the home view, behind an open panel (p) or in a pet hunt (h), whose
    /// panel is open all along: the sounds it makes, the spark of the kinds from 바르크타 on first.
    /// </summary>
    [Theory]
    [InlineData(AttackKind.Basic, "", "hit_0 0.2")]
    [InlineData(AttackKind.Crt, "", "hit_14 0.2")]
    [InlineData(AttackKind.Et, "", "hit_15 0.2, hit_14 0.3")]
    [InlineData(AttackKind.Asr, "", "hit_15 0.2, hit_16 0.6")]
    [InlineData(AttackKind.Av, "", "hit_15 0.2, hit_14 0.8")]
    [InlineData(AttackKind.Ent, "", "hit_15 0.2, hit_14 0.8")]
    [InlineData(AttackKind.Asr, "p", "hit_15 0.05, hit_16 0.05")]
    [InlineData(AttackKind.Asr, "h", "hit_15 0.05, hit_16 0.6")] // the spark is muffled all the same
    public void A_blow_sounds_by_its_kind_and_is_muffled_behind_a_panel_outside_a_pet_hunt(
        AttackKind kind,
        string way,
        string heard
    )
    {
        using var game = TestGame.Start(Players.Mid);
        var gm = AtHome(game);
        foreach (var other in AttackKinds.All)
            gm.hun_start_per[other] = other == kind ? 1000 : 0;
        game.Run.melody = false;
        var played = Heard(gm);

        if (way == "p")
            gm.menu_link(Mode.Info);
        if (way == "h")
        {
            (game.Run.mode, game.Run.pet_mode) = (Mode.PetHunt, true);
            (gm.pm.m_Pet_NowStage, gm.pm.Save_Pet_HP, gm.pm.m_Pet_Hunting_Play) = (1, 10, true);
        }
        gm.attack();
        game.WaitUntil(() => !gm.anti_touch, seconds: 5);

        Assert.Equal(kind, gm.attack_type);
        Assert.Equal(heard, string.Join(", ", played));
    }

    /// <summary>
    /// One blow of the duel's opponent, of a kind, at the volumes shown and never muffled; in low-spec mode (l) it is
    /// silent, and from 길동타 on it lifts the hero's input block and shows nothing.
    /// </summary>
    [Theory]
    [InlineData(AttackKind.Basic, "", "hit_1 0.2", true)]
    [InlineData(AttackKind.Asr, "", "hit_16 0.6", true)]
    [InlineData(AttackKind.Av, "", "hit_14 0.6", true)]
    [InlineData(AttackKind.Avt, "", "hit_14 0.6", true)]
    [InlineData(AttackKind.Av, "l", "", true)]
    [InlineData(AttackKind.Avt, "l", "", false)]
    public void The_opponents_blow_sounds_by_its_kind_and_in_low_spec_mode_its_strongest_lift_the_block(
        AttackKind kind,
        string way,
        string heard,
        bool blocked
    )
    {
        using var game = TestGame.Start(Players.New);
        var gm = game.Tap("맞짱").Tap("pvp_btn_dvk").Wait(1).Scene<gamemanager>();
        gm.auto_attack_off();
        var opponent = new DuelHero();
        (opponent.Chance[(int)kind], opponent.Power[(int)kind]) = (kind == AttackKind.Basic ? 0 : 1000, 5);
        (gm.op, gm.pvp, gm.anti_touch, game.Run.low_idle) = (opponent, true, true, way == "l");
        var played = Heard(gm);

        gm.attack2();
        game.WaitUntil(() => gm.my_damage_sum > 0, seconds: 5).Wait(0.5);
        Assert.Equal((heard, blocked), (string.Join(", ", played), gm.anti_touch));
    }

    /// <summary>The game's main scene with the automatic attack off, once the first blows have settled.</summary>
    private static gamemanager AtHome(TestGame game)
    {
        var gm = game.Scene<gamemanager>();
        gm.auto_attack_off();
        game.Wait(3);
        return gm;
    }

    /// <summary>Each blow sound started from now on, as "hit_n volume", of those that <paramref name="which"/> takes.</summary>
    private static List<string> Heard(gamemanager gm, Func<string, bool>? which = null)
    {
        var played = new List<string>();
        gm.effect.Played += (path, volume) =>
        {
            if (!path.StartsWith("clip/hit_"))
                return;
            var clip = path["clip/".Length..];
            if (which?.Invoke(clip) ?? true)
                played.Add($"{clip} {volume.ToString(CultureInfo.InvariantCulture)}");
        };
        return played;
    }
}
