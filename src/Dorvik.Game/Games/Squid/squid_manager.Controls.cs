namespace Dorvik.Game;

// The controls over the field: start, reset and aim on the left, the run control on the right.
public sealed partial class squid_manager
{
    public Button start_btn { get; private set; } = null!;

    /// <summary>Held to run, let go to stop.</summary>
    public Button run_btn { get; private set; } = null!;

    private void BuildControls()
    {
        start_btn = new Button("시작", Tone.Confirm, game_start).Named("start_btn");
        run_btn = new Button("달리기", Tone.Danger)
            .Named("run_btn")
            .Sized(260, 180)
            .OnHold(() => hero_run(1), () => hero_run(2));
        Ui.Add(
            new Row(gap: 16)
            {
                start_btn,
                new Button("조준", Tone.Plain, aiming).Named("aim_btn"),
                new Button("리셋", Tone.Plain, game_reset).Named("reset_btn"),
            }.Anchored(Engine.Anchor.BottomLeft, 40)
        );
        Ui.Add(run_btn.Anchored(Engine.Anchor.BottomRight, 40));
    }
}
