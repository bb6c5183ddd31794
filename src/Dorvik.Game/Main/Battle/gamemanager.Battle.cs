/*
 * Builds the battle's views, those that need a handler of this object on first use, and
 * SetUpBattle hangs them in the home view's slots. It also subscribes to the fighters' clip
 * events, which deal the blows, so a second call would make each event count twice.
 */
namespace Dorvik.Game;

// The battle's view, and its pieces of the home view.
public sealed partial class gamemanager
{
    public BattleView Battle => field ??= World.Add(new BattleView(attack));
    public Hero hun_anim => Battle.Hero;

    public StageTitle stage_name { get; } = new();
    public BallRow balls => field ??= new(click_ball);
    public BossBar BossBar { get; } = new BossBar().Hidden();
    public BossButton boss_btn => field ??= new(call_bossmon);
    public FeverPanel FeverPanel { get; } = new();

    private BossResultBoard boss_result_board =>
        field ??= Layers.Popups.Put(new BossResultBoard(close: () => menu_link(Mode.BossResult)));

    private void SetUpBattle()
    {
        Home.StageTitle.Add(stage_name);
        Home.balls.Add(balls);
        Home.BossBar.Add(BossBar);
        Home.BossButton.Add(boss_btn);
        Home.fever_panel.Add(FeverPanel);
        AddMenu(Mode.BossResult, () => boss_result_board);

        new dorvik_mgr(this, Battle.Sparks).Follow(hun_anim);
        new girlfriend_manager(this).Follow(girl_anim);
        // Setting the value to itself still matters: SetAuto also tints the button to match the
        // loaded record.
        RecordLoaded += () => SetAuto(Run.auto);
        SetUpWantedList();
    }

    /// <summary>
    /// Must run again whenever either speed changes, since SetSpeeds works out the clips' speeds
    /// only when called.
    /// </summary>
    private void ShowAttackSpeeds() => hun_anim.SetSpeeds(PlaybackSpeed, hun_kind_speed);
}
