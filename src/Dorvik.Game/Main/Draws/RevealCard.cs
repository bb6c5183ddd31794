/*
 * Shows one drawn card in up to three steps: LayFaceDown resets it, Tremble builds suspense for a
 * rare one, and Turn fills in and reveals the face. The card is reused from draw to draw, so each
 * step sets the state it relies on. Tremble only waits and shakes; the caller must call Turn
 * afterwards.
 */
namespace Dorvik.Game;

/// <summary>One card of a draw: its back, and the face that it turns to.</summary>
public sealed class RevealCard : Node
{
    private static readonly Color[] Sparkle = [Theme.Accent, Theme.Ice, Color.White, Color.Hex(0xFF9EC4)];

    private readonly Image glow;
    private readonly Image back;
    private readonly Plate face = new Plate(Theme.Card).Anchored(Engine.Anchor.Fill);
    private readonly Plate flash = new Plate(Color.White, 18).Floating(Engine.Anchor.Fill);
    private readonly Image halo;
    private readonly Image result;
    private readonly Label name;
    private readonly Label desc;
    private readonly Label grade;
    private readonly Label count = new Label("", Theme.Tiny)
        .Outlined(0.18f)
        .Floating(Engine.Anchor.BottomRight, -10, 8);
    private readonly Particles sparks;
    private readonly Particles gacha_pt;

    /// <param name="hasTexts">Whether there is room for a name and a description.</param>
    public RevealCard(float width, float height, bool hasTexts)
    {
        var textSize = width > 300 ? Theme.Heading : Theme.Small;
        // Without texts the picture may fill more of the card: 132 × 0.84 is about 111, while a
        // card 272 wide with texts gets about 174.
        var pictureSize = width * (hasTexts ? 0.64f : 0.84f);
        // The rays are half as tall again as the card and reach over its neighbours, so they must
        // not catch the pointer.
        glow = new Image("particle/rays", height * 1.5f) { CatchesPointer = false }
            .Colored(Theme.Accent)
            .At(0, 0);
        back = new Image { Stretches = true }
            .Floating(Engine.Anchor.Fill)
            .Sized(width, height);
        halo = new Image("particle/glow", pictureSize * 1.3f).At(0, 0);
        result = new Image(null, pictureSize);
        name = new Label("", textSize).Outlined().Wrapped();
        desc = new Label("", textSize - 2, Theme.Muted).Outlined().Wrapped();
        grade = new Label("", hasTexts ? textSize + 4 : Theme.Tiny)
            .Outlined(0.18f)
            .Floating(Engine.Anchor.TopLeft, 12, -8);
        sparks = new Particles(new("particle/bolt", 3, width * 0.3f, 0.4f) { Speed = width * 2, Colors = Sparkle }).At(
            0,
            0
        );
        gacha_pt = new Particles(
            new("particle/star", 22, width * 0.2f, 0.9f)
            {
                Speed = width * 2.4f,
                Growth = 0.3f,
                Colors = Sparkle,
            }
        ).At(0, 0);

        var texts = new Column(gap: 4, Align.Center) { name, desc }.Grow();
        texts.Active = hasTexts;
        var picture = new Node { halo, result }.Anchored(Engine.Anchor.Center);
        face.Holding(
            new Column(gap: 4, Align.Center) { picture, texts }.Anchored(
                Engine.Anchor.Fill,
                hasTexts ? (12, 26, 12, 14) : default(Insets)
            ),
            grade,
            count,
            flash
        );
        // The glow goes in first, to lie behind the card, and the particles last, to fly in front
        // of it.
        this.Sized(width, height).Holding(glow, back, face, sparks, gacha_pt);
    }

    public void LayFaceDown()
    {
        // Tweens left from the last draw would go on changing the position and scale that are
        // reset next.
        this.KillTweens();
        (Position, Scale, back.Picture) = (Vector2.Zero, Vector2.One, "card/back");
        (back.Active, face.Active, glow.Active) = (true, false, false);
    }

    /// <summary>Shows that something rare lies beneath, more and more wildly.</summary>
    public async Routine Tremble(double seconds)
    {
        const double Beat = 0.2;
        (back.Picture, glow.Active) = ("card/back_rare", true);
        // The last beat is cut to the time that is left: 3.1 seconds give fifteen beats of 0.2 and
        // one of 0.1, and 0.11 seconds a single short one.
        for (var passed = 0.0; passed < seconds; passed += Beat)
        {
            var (strain, beat) = ((float)(passed / seconds), Math.Min(Beat, seconds - passed));
            // Strain starts at 0 and stays below 1, so the glow grows from 0.7 towards 1.2 and the
            // shake from 4 towards 18.
            glow.Scale = new Vector2(0.7f + 0.5f * strain);
            sparks.Play();
            this.Shake(4 + 14 * strain, beat);
            await Wait(beat);
        }
    }

    /// <summary>A special find keeps its glow once it has turned.</summary>
    public bool Glows => glow.Active;

    /// <summary>The colour that the face was last turned with.</summary>
    public Color FaceTint { get; private set; }

    public void Turn(CardFace card)
    {
        // Ends any shake still running and puts position and scale back, so that the pop below
        // starts from full size. The back shown here is hidden again at once.
        LayFaceDown();
        FaceTint = card.Tint;
        (back.Active, face.Active, glow.Active, glow.Scale) = (false, true, card.IsSpecial, Vector2.One);
        face.Style = new PlateStyle(Color.Lerp(Theme.Panel, card.Tint, 0.3f), 18)
        {
            Outline = card.Tint,
            OutlineWidth = 6,
        };
        (result.Picture, halo.Color) = (card.Picture, card.Tint.WithAlpha(0.6f));
        (name.Text, desc.Text, grade.Text, count.Text) = (card.Name, card.Desc, card.Grade, card.Count);
        // An empty description is taken out of the column, so that it leaves no gap under the
        // name.
        desc.Active = card.Desc != "";

        flash.Opacity = 1;
        if (card.Pop is { } pop)
        {
            this.ScaleTo(1.2f, pop.Grow);
            // Waits until the growth is over, as both tweens drive the same scale.
            this.ScaleTo(1, pop.Settle).After(pop.Grow);
            flash.FadeTo(0, pop.FlashFade).After(pop.FlashDelay);
        }
        else
        {
            // Starts as a thin, tall strip, so that springing to full size looks like a card
            // turning. The flash holds for 0.1 seconds and is gone after 0.3.
            Scale = new Vector2(0.1f, 1.2f);
            this.ScaleTo(1, 0.2).Eased(Ease.OutBack);
            flash.FadeTo(0, 0.2).After(0.1);
        }
        if (card.IsSpecial)
            gacha_pt.Play();
    }
}
