/*
 * RecordSaver calls MoveTo once a move's save is accepted and no more saves will be sent. MoveTo
 * looks up the destination by save type, has HandOver write the values that scene needs into the
 * stored settings, and only then loads it. HandOver picks the values by type: every move stores
 * the buff times, and some add package and guild values, the girlfriend or the hero.
 */
namespace Dorvik.Game;

// Leaving the main scene after an accepted save. What the next scene needs to know goes into the stored settings.
public sealed partial class gamemanager
{
    /// <summary>The scene that a type of save leads to.</summary>
    public static string SceneOf(int type) => Destinations[type].Scene;

    /// <summary>
    /// The moving notice appears only when both picture and text are given, so the ending and the
    /// reload go without one.
    /// </summary>
    private sealed record Destination(string Scene, string? Picture = null, string? Text = null);

    private static readonly Dictionary<int, Destination> Destinations = new()
    {
        [SaveType.Honey] = new("HoneyScene", "ui/go_honey", "꿀던전으로 이동 중"),
        [SaveType.Ddak] = new("ddak", "ui/go_ddak", "딱지던전으로 이동 중"),
        [SaveType.Guild] = new("GuildScene", "guild/guild_icon2", "패밀리로 이동 중"),
        [SaveType.GirlfriendDuel] = new("girl_pvp", "ui/go_pvp_gf", "여친맞짱으로 이동 중"),
        [SaveType.Paper] = new("paper", "ui/go_paper", "종이뽑기으로 이동 중"),
        [SaveType.Ending] = new("canta_ending"),
        [SaveType.BeadDungeon] = new("OnlineDungeon", "ui/go_bead", "구슬던전으로 이동 중"),
        [SaveType.Reload] = new("main"),
        [SaveType.WorldBoss] = new("World_Boss_Scene", "world_boss/sq0", "월드보스로 이동 중"),
        [SaveType.MiniGame] = new("Tong", "ui/go_bead", "미니게임으로 이동 중"),
        [SaveType.Tarot] = new("tarot", "ui/go_bead", "타로게임으로 이동 중"),
        [SaveType.Star] = new("Star", "ui/go_bead", "별의자리로 이동 중"),
    };

    /// <summary>Stores the seconds left of the running buffs, for the next start of this scene to resume.</summary>
    public void StoreBuffTimes()
    {
        // ResumeTimers reads these keys back: in a normal run without a package, a buff resumes if
        // its stored seconds are above 0.
        for (var buff = 1; buff <= 3; buff++)
        {
            if (buff_type[buff])
                Stage.Settings.Set($"buff_time_{buff}", buff_cooltime[buff]);
        }
    }

    internal void MoveTo(int type)
    {
        // A type without an entry, such as a plain save, throws here before anything is stored.
        var (scene, picture, text) = Destinations[type];
        HandOver(type);
        if (type == SaveType.Reload)
        {
            Run.LoadScene(scene);
            return;
        }

        Stage.Settings.Save();
        StopAllRoutines();
        if (picture is not null && text is not null)
            ShowMove(picture, text);
        // The short delay applies even where no notice is shown; only a reload loads at once.
        Invoke(() => Run.LoadScene(scene), 0.1);
    }

    private void HandOver(int type)
    {
        var stored = Stage.Settings;
        StoreBuffTimes();
        if (
            type
            is SaveType.Ddak
                or SaveType.GirlfriendDuel
                or SaveType.Paper
                or SaveType.Ending
                or SaveType.BeadDungeon
        )
        {
            if (package > 0)
                stored.Set("pn", package);
            stored.Set("buff_time_5", buff_cooltime[5]);
            stored.Set("gn", m_Guild_My_Num);
        }

        // With girlfriend 3 equipped, package 5 hands over number 2 and package 6 hands over 3.
        // The last branch compares by number, so a new type numbered above WorldBoss gets the hero
        // too.
        if (type is SaveType.GirlfriendDuel)
        {
            // The third girlfriend fights only for owners of package 6 or higher.
            pvp_girl_num = equipped_girlfriend == 3 && package < 6 ? 2 : equipped_girlfriend;
            stored.Set("m_Girl_Power", pvp_girlfriend_power.ToString("F0"));
            stored.Set("m_Girl_Num", pvp_girl_num);
        }
        else if (type is SaveType.BeadDungeon)
        {
            // The dungeon applies its own bonuses.
            HandOverHero(hun_power);
        }
        else if (type is SaveType.Honey or SaveType.Guild or >= SaveType.WorldBoss)
        {
            HandOverHero(honey_hun_power);
        }
    }

    /// <summary>
    /// Only the powers depend on the destination. SceneHandOver.Read must find the same keys that
    /// Store writes.
    /// </summary>
    private void HandOverHero(ByAttack<BigFloat> powers) =>
        new SceneHandOver(
            powers,
            hun_start_per,
            weapon_code,
            armor_code,
            gold_gain_fever,
            pm.Get_Hero_Pet_Max_Count()
        ).Store(Stage.Settings);
}
