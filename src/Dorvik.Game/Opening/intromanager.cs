using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>What the title shows, and so what the back key does there.</summary>
public enum Lobby
{
    Title,
    ExitQuestion,

    /// <summary>The story or an ending is playing.</summary>
    Story,

    /// <summary>The prize entry's description is open: the back key does nothing.</summary>
    PrizeEntry,

    SlotBox,
}

/// <summary>The opening scene: it logs the player in behind a cover, and then shows the title.</summary>
[SceneName("opening")]
public sealed partial class intromanager : GameScene, IHasEffects
{
    public const string TitleMusic = "music/title";

    public Lobby lobby;

    private readonly TitleView canvas1;
    private readonly ConfirmDialog exit_panel;

    public intromanager(GameRun run)
        : base(run)
    {
        (bgm, effect) = (new SoundSource(Stage), new SoundSource(Stage));
        canvas1 = new TitleView(scene_main, exit_ask);
        nickname_panel = new NicknamePanel(NickCheck, GetNewbiewNick);
        update_btn = LoginNotice.Update(go_update);
        Cafe_btn = LoginNotice.Inspection(go_Cafe);
        restart_panel = new RestartPanel(restart_game);
        (roulette, tigerrace, prize_entry) = (new(this), new(this), new(this));
        christmas_event_panel = new TitlePanel("christmas_event_panel", roulette_backdrop, roulette);
        tiger_derby_panel = new TitlePanel("tiger_derby_panel", tigerrace);
        (icon_roulette, icon_tiger, icon_christmas, event_notice, event_2022_view, event_2022_panel, aprilfool) =
            MakeEventDoors();
        (event_obj, event_obj2, dorvikland_panel) = MakeDailyDoors();
        exit_panel = new ConfirmDialog(
            "게임 종료",
            "게임을 종료하시겠습니까?",
            exit_game,
            back_command,
            "종료",
            Tone.Danger
        ).Named("exit_panel");
        Ui.Holding(canvas1)
            .Holding(EventLayers())
            .Holding(black_window.Holding(test), nickname_panel, update_btn, Cafe_btn, restart_panel, exit_panel);
    }

    public SoundSource bgm { get; }

    public SoundSource effect { get; }

    /// <summary>The version that is shown, and compared with the server's.</summary>
    private int ver => Run.ios_ver;

    public void exit_ask() => (lobby, exit_panel.Active) = (Lobby.ExitQuestion, true);

    public void exit_game() => Stage.Quit();

    public void back_command()
    {
        if (lobby == Lobby.Title && OpenTitlePanelsBack() is { } back)
            back();
        else if (lobby == Lobby.Title)
            exit_ask();
        else if (lobby == Lobby.SlotBox)
            Btn_Open_DorLand(0);
        else if (lobby == Lobby.ExitQuestion)
            (lobby, exit_panel.Active) = (Lobby.Title, false);
    }

    protected override void OnStart()
    {
        var stored = Stage.Settings;
        loading(1);
        if (Run.gid is "")
            GetUesrID();
        Start(Version_Check());

        introboy_set();
        bgm.Enabled = stored.GetInt("bgm") != 1;
        effect.Enabled = stored.GetInt("effect") != 1;
        bgm.Loop(TitleMusic);
        OfferEndings();
        canvas1.version.Text = $"Ver 4.{ver % 100}";

        // The main scene may make its two special offers, and check for the seasonal event, once more.
        stored.Set("sp1_shown", 0);
        stored.Set("sp2_shown", 0);
        Run.christmas_off = false;
        if (stored.GetInt("cos0") == 0)
        {
            for (var part = 1; part <= 6; part++)
                stored.Set($"cos{part}", 1);
        }
        stored.Save();
    }

    protected override void OnBack() => back_command();

    /// <summary>Dresses the title's hero in what the player wore last.</summary>
    private void introboy_set()
    {
        var costume = Stage.Settings.WornCode("ac");
        canvas1.hun.Dress(HeroFigure.Armor(part => BalanceManager.armor_ads(costume, part)));
        canvas1.hun.Dress(HeroFigure.Weapon(Stage.Settings.WornCode("wc")));
    }
}

internal static class WornGear
{
    /// <summary>The stored costume ("ac") or weapon ("wc"); the first one if none is stored.</summary>
    public static int WornCode(this StoredSettings stored, string key) =>
        stored.GetInt(key) is not 0 and var code ? code : 1;
}
