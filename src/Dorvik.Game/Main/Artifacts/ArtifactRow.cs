/*
 * Shows one entry of the artifact menu as a card with a picture, texts and a merge button. The
 * constructor fixes the name, effect text and picture, while Show rewrites what changes with the
 * player's progress. The row neither merges nor checks anything: its owner binds the Merge button,
 * calls Show after a change, and plays the success or failure flash.
 */
namespace Dorvik.Game;

/// <summary>An artifact, a special treasure or a picture tile: its level, effect and pieces, and its merge button.</summary>
public sealed class ArtifactRow : Card
{
    private readonly Label level = new Label("", Theme.Small, Theme.Accent).Named("level");
    private readonly Label value = new Label("", 28, Theme.Ice).AlignRight().Named("value");
    private readonly Label pcs = new Label("", Theme.Small).Named("pcs");
    /// <summary>
    /// It dims the whole card, so it must let the pointer through to the Merge button.
    /// </summary>
    private readonly Plate cover_lv = new(Theme.Ink.WithAlpha(0.6f), 22) { CatchesPointer = false };
    private readonly EnhancementFlash flash = new(delay: 0.1, fade: 0.5);

    /// <param name="cap">Written beside the name, if given.</param>
    public ArtifactRow(string picture, Color frame, TreasureText text, int? cap = null, float buttonWidth = 200)
    {
        Merge.Label.FontSize = Theme.Tiny;
        var texts = new Column(gap: 6, Align.Center)
        {
            new Row(gap: 8)
            {
                new Label(text.Name, 30).AlignLeft().Named("name").Grow(),
                new Label($"MAX.{cap}", Theme.Tiny, Theme.Muted) { Active = cap is not null },
            },
            new Label(text.Effect, Theme.Tiny, Theme.Muted).AlignLeft(),
            new Row(gap: 8) { level, value.Grow() },
        };
        var content = new Row(gap: 14)
        {
            new ItemIcon(picture, 120) { Frame = frame },
            texts.Grow(),
            new Column(gap: 2, Align.Center) { pcs, Merge.High(96) }.Wide(buttonWidth),
        };
        this.Padded((14, 8)).High(154).Holding(content, cover_lv.Floating(Engine.Anchor.Fill), flash);
    }

    public Button Merge { get; } = new Button("합성", Tone.Craft).Named("enchant_btn_treasure");

    public void Show(int now, string effect, long pieces, bool canMerge)
    {
        level.Text = now > 0 ? $"Lv.{now}" : "미보유";
        value.Text = effect;
        pcs.Text = pieces > 0 ? $"x{pieces}" : "-";
        // Pieces alone lift the cover: level 0 with 3 pieces still reads as not owned, but is no
        // longer dimmed.
        cover_lv.Active = now == 0 && pieces == 0;
        // Only the tone changes, so the button can still be pressed. An artifact at its cap needs
        // that, as the press starts the refund of its spare pieces.
        Merge.Tone = canMerge ? Tone.Craft : Tone.Plain;
    }

    public void PlaySuccess()
    {
        flash.PlaySuccess();
        foreach (var label in new[] { level, value })
        {
            // A held button can merge again before the 0.2 second shrink has ended, so the old
            // tween is stopped before the label is enlarged anew.
            label.KillTweens();
            label.Scaled(1.2f).ScaleTo(1, 0.2);
        }
    }

    public void PlayFailure() => flash.PlayFailure();
}
