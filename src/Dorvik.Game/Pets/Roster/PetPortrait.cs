/*
 * Shows one pet's name, level, effect and copy count beside its animated figure. Show may be
 * called after each change: it rewrites the texts every time but swaps the figure only when the
 * rig differs. Cheer acts on the figure that Show has put in place, and does nothing before that.
 */
namespace Dorvik.Game;

/// <summary>The pet that a pop-up is about, alive, beside its level and what it does.</summary>
public sealed class PetPortrait : Card
{
    private readonly ItemIcon frame = new(size: 230);
    private readonly Label name = new Label("", Theme.Title).AlignLeft().Named("name");
    private readonly Label level = new Label("", Theme.Heading, Theme.Accent).AlignLeft().Named("level");
    private readonly Label effect = new Label("", Theme.Small, Theme.Muted).AlignLeft().Named("desc");
    private readonly Amount copies = new Amount(Currency.Pet, "", Theme.Body, Align.Start).Named("pcs");
    private Figure? figure;

    public PetPortrait()
    {
        var texts = new Column(gap: 4, Align.Center) { name, level, effect, copies };
        this.Named("pet_show").Add(new Row(gap: 28) { frame, texts.Grow() });
    }

    public void Show(PetManager pm, int kind)
    {
        (name.Text, level.Text) = (PetKinds.Name(kind), pm.LevelText(kind));
        (effect.Text, copies.Text) = (pm.EffectText(kind), pm.CopiesText(kind));
        // Keeps the figure while the rig stays the same, so that a refresh during a held button
        // doesn't cut off its clip. The texts above are already up to date by then.
        if (figure?.RigPath == PetKinds.Figure(kind))
            return;

        figure?.Remove();
        figure = frame.Add(new Figure(PetKinds.Figure(kind), PetFollowers.Idle).At(0, -96));
        frame.Showing(picture: null, kind).Mark.BringToFront();
    }

    /// <summary>A hop of joy, which a held button doesn't restart.</summary>
    public void Cheer()
    {
        if (figure?.ClipName == PetFollowers.Idle)
            figure.Play("a1");
    }
}
