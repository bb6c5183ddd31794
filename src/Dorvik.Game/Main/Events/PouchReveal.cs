using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>The hero strikes a pouch four times, until it gives up its prize.</summary>
public sealed class PouchReveal : Dialog
{
    private const int Strikes = 4;

    /// <summary>The frame of a swing in which the blow lands.</summary>
    private const int Blow = 2;

    /// <summary>The frames of a swing, in percent of the attack's clip.</summary>
    private static readonly int[] Swing = [15, 40, 60, 85];

    private readonly Image Gacha_Dor = new Image().Sized(750, 570).At(-170, 60);
    private readonly Image Gacha_Mon = new Image(null, 300).At(250, -50);
    private readonly Image tears = new("event/tears", 300);
    private readonly Spotlight Gacha_Item = new Spotlight(null, 360).At(250, -10);
    private readonly Label Gacha_Item_Text = new Label("", 30).High(170);

    public PouchReveal(Action close)
        : base("복주머니 열기", close: null, width: 1100)
    {
        Name = "pouch_reveal";
        Gacha_OK_Btn = new Button("확인", Tone.Confirm, close).Named("ok_btn");
        Body.Add(new Card { Gacha_Dor, Gacha_Mon.Holding(tears), Gacha_Item }.High(480)).Clips = true;
        Body.Add(Gacha_Item_Text);
        AddButtons(Gacha_OK_Btn);
    }

    public Button Gacha_OK_Btn { get; }

    public async Routine Strike(string pouch, int armor, int weapon, Action hit)
    {
        (Gacha_Mon.Picture, Gacha_Mon.Active, tears.Fill) = (pouch, true, 0);
        (Gacha_Item.Active, Gacha_Item_Text.Text) = (false, "");
        // Until the prize is out the board holds only the strikes, and grows to make room for it.
        Gacha_Item_Text.Active = Gacha_OK_Btn.Active = false;
        Gacha_Dor.Picture = HeroFigure.Pose(armor, weapon);
        Gacha_OK_Btn.KillTweens();
        (Gacha_OK_Btn.Rotation, Gacha_OK_Btn.Interactable) = (new Vector3(90, 0, 0), false);
        await Wait(0.3);

        for (var strike = 1; strike <= Strikes; strike++)
        {
            for (var frame = 0; frame < Swing.Length; frame++)
            {
                Gacha_Dor.Picture = HeroFigure.Pose(armor, weapon, "char_attack_1", Swing[frame]);
                await Wait(0.1);
                if (frame != Blow)
                    continue;
                hit();
                Gacha_Mon.PunchScale(0.2f, 0.25);
            }
            tears.Fill = (float)strike / Strikes;
        }
        Gacha_Dor.Picture = HeroFigure.Pose(armor, weapon);
    }

    public async Routine Reveal(string? picture, string text)
    {
        (Gacha_Item.Image.Picture, Gacha_Item_Text.Text) = (picture, text);
        Gacha_Item_Text.Active = Gacha_OK_Btn.Active = true;
        (Gacha_Item.Active, Gacha_Mon.Active) = (true, false);
        Gacha_Item.PunchScale(0.3f, 0.4);
        Gacha_OK_Btn.RotateTo(Vector3.Zero, 0.3).After(0.2);
        await Wait(0.5);
        Gacha_OK_Btn.Interactable = true;
    }
}
