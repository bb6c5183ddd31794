/*
 * Lets the player try on a costume, with a model on the left and a stepper for each slot on the
 * right. The editor holds no costume: steppers, switch and buttons only call the actions given to
 * the constructor. What is seen changes when Show is called with the whole costume, which dresses
 * the model and fills in the values.
 */
using Dorvik.Art;

namespace Dorvik.Game;

/// <summary>The gear menu's third page: a hero who tries the costume on, and a stepper for each of its choices.</summary>
public sealed class CostumeEditor : Row
{
    /// <summary>
    /// The order on the page, two to a line, and not that of the enum: HeadSize is numbered 5 but
    /// stands beside Head. Show needs a stepper for each slot it is given, so a new slot must be
    /// added here too.
    /// </summary>
    private static readonly (CostumeSlot Slot, string Caption)[] Choices =
    [
        (CostumeSlot.Head, "머리"),
        (CostumeSlot.HeadSize, "머리 크기"),
        (CostumeSlot.UpperBody, "상의"),
        (CostumeSlot.LowerBody, "하의"),
        (CostumeSlot.Wings, "날개"),
        (CostumeSlot.Weapon, "무기"),
    ];

    private readonly Figure model = new(HeroFigure.Rig, HeroFigure.Idle);
    /// <summary>
    /// Filled by Stepper while the constructor builds the page, and read by Show.
    /// </summary>
    private readonly Dictionary<CostumeSlot, Label> costume_val = [];

    /// <param name="step">Told of a slot, and -1 or 1.</param>
    public CostumeEditor(Action<CostumeSlot, int> step, Action reset, Action apply, Action<bool> switchOn)
        : base(gap: 20)
    {
        custom_check = new Switch("커스텀 사용", switchOn).Named("custom_check");
        var note = new Label(
            "켜 두면 외형과 상관없이, 보유한 가장 좋은 장비의 능력치가 적용됩니다.",
            Theme.Small,
            Theme.Muted
        );
        var stand = new Plate(Theme.WellPlate with { Fill = Theme.Violet }) { Clips = true };

        Add(stand.Holding(model.At(-40, -240)).Anchored(Engine.Anchor.Fill).Wide(640));
        Add(
            new Column(gap: 14)
            {
                new Grid(columns: 2, gap: 14).Holding(
                    Choices.Select(choice => Stepper(choice.Slot, choice.Caption, step))
                ),
                new Well
                {
                    new Column(gap: 4, Align.Center) { custom_check, note.AlignLeft() },
                }
                    .Padded((28, 8))
                    .Grow(),
                new Row
                {
                    new Button("초기화", Tone.Plain, reset, "icon/reset").Grow(),
                    new Button("적용", Tone.Confirm, apply, "icon/check").Grow(),
                },
            }.Grow()
        );
    }

    public Switch custom_check { get; }

    /// <summary>
    /// The costume must contain HeadSize, or the lookup throws. Head size 1 gives a scale of 0.9,
    /// and size 3 gives 0.9 / 1.2 = 0.75.
    /// </summary>
    public void Show(IReadOnlyDictionary<CostumeSlot, int> costume)
    {
        model.WearCostume(costume);

        // The model shrinks as his head grows, to stay on his stand.
        model.Scaled(0.9f / (1 + 0.1f * (costume[CostumeSlot.HeadSize] - 1)));
        // Wings show what wing_int makes of their value, or nothing if that is null; the other
        // slots show the plain number.
        foreach (var (slot, value) in costume)
            costume_val[slot].Text = slot == CostumeSlot.Wings ? BalanceManager.wing_int(value) ?? "" : $"{value}";
    }

    /// <summary>
    /// Also enters the slot's value label in costume_val. A second stepper for the same slot would
    /// take the entry over, and the first would no longer be updated.
    /// </summary>
    private Card Stepper(CostumeSlot slot, string caption, Action<CostumeSlot, int> step) =>
        new Card
        {
            new Row(gap: 10)
            {
                new Label(caption).AlignLeft().Padded((10, 0)).Grow(),
                Button.Square("down_btn", "icon/left", () => step(slot, -1)),
                (costume_val[slot] = new Label("", Theme.Heading, Theme.Accent).Wide(90)),
                Button.Square("up_btn", "icon/right", () => step(slot, 1)),
            },
        }
            .Named($"{slot}")
            .High(124);
}
