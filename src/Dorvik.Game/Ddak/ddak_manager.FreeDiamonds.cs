namespace Dorvik.Game;

// The main game's free diamonds for a video and its free bait, each on a button in the status bar whose caption counts
// the wait down. The free bait waits as long as the server says, and a lost reply loads the record again.
public sealed partial class ddak_manager
{
    public const string Free = SceneFreeRewards.Free;

    public SceneFreeRewards FreeRewards =>
        field ??= new(this, () => free_dia_btn, () => free_dduk_btn, effect)
        {
            Package = () => package,
            SoundsWanted = () => Stage.Settings.GetInt("ddak_effect") == 0,
            DiamondsPaid = diamonds => Credit(0, diamonds),
            BaitPaid = bait => Credit(bait, 0),
            Answered = close_cr_panel,
            Lost = ReloadRecord,
        };

    public Button free_dia_btn { get; } = new Button(Free, Tone.Buy, icon: Currency.Diamond.Icon).Named("free_dia_btn");

    public Button free_dduk_btn { get; } = new Button(Free, Tone.Buy, icon: Currency.Bait.Icon).Named("free_dduk_btn");

    public Label dia_time => FreeRewards.dia_time;
    public Label dduk_time => FreeRewards.dduk_time;

    /// <summary>Seconds until the next free diamonds: the main scene's wait goes on here.</summary>
    public int dia_cooltime
    {
        get => FreeRewards.dia_cooltime;
        set => FreeRewards.dia_cooltime = value;
    }

    public int dduk_cooltime => FreeRewards.dduk_cooltime;

    /// <summary>Each button stands beside what it brings.</summary>
    private void SetUpFreeRewards()
    {
        free_dia_btn.Clicked += get_free_dia;
        free_dduk_btn.Clicked += get_free_dduk;
        var bar = Lobby.status_panel;
        foreach (var (button, pill) in new[] { (free_dia_btn, Lobby.dia_pill), (free_dduk_btn, Lobby.dduk_pill) })
        {
            pill.Wide(240);
            bar.Add(button.Wide(210)).SetIndex(bar.Children.ToList().IndexOf(pill) + 1);
        }
    }

    /// <summary>Both countdowns start with the scene.</summary>
    private void StartBuffTimers()
    {
        buff_timer_routine(1);
        buff_timer_routine(2);
    }

    public void get_free_dia() => FreeRewards.get_free_dia();

    public void get_free_dduk() => FreeRewards.get_free_dduk();

    /// <summary>1 the free diamonds' countdown, 2 the free bait's, each in the place of the one running.</summary>
    public void buff_timer_routine(int bc) => FreeRewards.buff_timer_routine(bc);
}
