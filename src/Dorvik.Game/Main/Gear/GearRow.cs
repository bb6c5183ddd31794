/*
 * Builds the row's nodes once in the constructor; after that, Show only refills them and switches
 * them on or off. A gear that is neither held nor opened hides its controls under a cover, which
 * carries either a production offer or a lock. Otherwise the controls show, with the enhancement
 * buttons or the possession group sharing one slot. The row binds no clicks itself: its buttons
 * are public so that the board's builder can attach the rules. It doesn't watch the gear either,
 * so Show has to run again after a change.
 */
namespace Dorvik.Game;

/// <summary>One weapon or armor in its list. All that it shows follows from the player's state, in <see cref="Show"/>.</summary>
public sealed class GearRow : Card
{
    public const float RowHeight = 152;

    private const float UpgradeWidth = 550;
    private const float OfferWidth = 400;
    private const float SaleGaugeWidth = 260;

    private readonly Label level = new Label("", Theme.Body, Theme.Accent).Named("level");
    private readonly Label effect = new Label("", Theme.Small, Theme.Muted).AlignLeft().Named("desc");
    private readonly Gauge pieces = new Gauge().Named("pcs").Wide(200);
    private readonly Row controls = new(gap: 12);
    private readonly Row enhancing = new(gap: 12);
    private readonly Cover iconShade = new Cover(radius: 18).Named("cover3");
    private readonly Cover enhancingShade = Opaque(new Cover("보유한 장비만 강화할 수 있습니다")).Named("cover4");
    private readonly Cover cover = new();
    private readonly Cover productionLock = Opaque(new Cover("쿵쿵타 100% 필요", locked: true));
    private readonly EnhancementFlash flash;

    public GearRow(Gear gear)
    {
        // Has to be set before IsSold is read further down, since that compares Gear.Code.
        Gear = gear;
        flash = gear.IsWeapon ? new(delay: 0.1, fade: 0.5) : new(delay: 0.2, fade: 0.3);
        Possession = new PossessionGroup(
            gear.TakesDogHoney ? Currency.DogHoney : Currency.GearPiece,
            "enchant_btn_DogHoney"
        );
        Merge = IsSold ? new Button("판매", Tone.Danger) : new Button("합성", Tone.Craft);
        // Off on the row numbered GearValues.Count. Show leaves this flag alone, and ShowPieces
        // reads it to decide whether a goal is worth printing.
        Merge.Named("merge_btn").Wide(132).Active = gear.Code < GearValues.Count;

        var texts = new Column(gap: 2, Align.Center)
        {
            new Row(gap: 14) { new Label(gear.Name).Named("name"), level },
            effect,
        };
        if (!gear.IsWeapon)
            texts.Add(new Label(GearEffects.Speed(gear.Code).Replace("\n", " / "), Theme.Tiny, Theme.Ice).AlignLeft());

        var upgrades = new Node
        {
            enhancing.Holding(EnhanceWithGold.Grow(), EnhanceWithDiamonds.Wide(160), enhancingShade),
            Possession,
        };
        // The last grade has nothing to merge into; its slot stays, so that its row lines up with the others.
        var mergeSlot = new Node { Merge }.Wide(132);
        if (IsSold)
            pieces.Wide(SaleGaugeWidth); // its count runs to hundreds of thousands
        controls.Holding(pieces, mergeSlot, upgrades.Wide(UpgradeWidth), Equip.Wide(150));
        // The comparison is strict: the gear that is sold still gets the plain lock, and the next
        // number is the first with a production button.
        cover.Content.Holding(new Spacer(), gear.Code > GearRules.SoldGear ? ProductionOffer() : Lock());

        this.Named($"{(gear.IsWeapon ? "weapon" : "armor")} ({gear.Code})").High(RowHeight);
        this.Holding(
            new Row(gap: 18) { new ItemIcon().Showing(gear).Holding(iconShade), texts.Grow(), controls },
            flash,
            cover.Padded((18, 0))
        );
    }

    public Gear Gear { get; }

    /// <summary>Merges; on the row of the gear that is sold, it sells.</summary>
    public Button Merge { get; }

    public PriceButton EnhanceWithGold { get; } =
        new PriceButton(Currency.Gold, caption: "강화").Named("enchant_btn_gold");

    public Button EnhanceWithDiamonds { get; } =
        new Button("강화", Tone.Craft, icon: Currency.Diamond.Icon).Named("enchant_btn_ruby").High(104);

    public PossessionGroup Possession { get; }

    public Button Equip { get; } = new Button("장착").Named("equip_btn");

    public PriceButton Produce { get; } =
        new PriceButton(Currency.GearPiece, caption: "제작", tone: Tone.Craft).Named("prod_btn");

    public bool IsSold => Gear.Code == GearRules.SoldGear;

    /// <summary>
    /// Level, effect and cover are set for every gear, the controls only when they can be seen. The
    /// order matters: ShowPieces and the choice of upgrade buttons come after the early return.
    /// </summary>
    public void Show(GearListState state)
    {
        var isHeld = Gear.Pieces > 0;
        level.Text = $"Lv.{Gear.Level}";
        effect.Text = Gear.IsWeapon
            ? GearEffects.Attack(Gear.Code, Gear.Level)
            : GearEffects.Gold(Gear.Code, Gear.Level);
        // With FirstLockedProduct at 58, number 57 can be produced and 58 is locked; int.MaxValue
        // leaves all of them unlocked.
        productionLock.Active = Gear.Code >= state.FirstLockedProduct;
        // A gear whose pieces have all been used up keeps its controls as long as it was opened
        // once.
        controls.Active = isHeld || Gear.Opened;
        cover.Active = !controls.Active;
        // Shades an opened gear with no piece left. At the top level the shade stays off, since it
        // would otherwise keep the possession group from showing clearly.
        iconShade.Active = enhancingShade.Active = controls.Active && !isHeld && !Gear.IsAtTopLevel;
        // Controls that are switched off keep their old texts and prices; they are refreshed by
        // the first Show that finds the gear held or opened.
        if (!controls.Active)
            return;

        ShowPieces();

        Highlighted = Gear.IsWorn && Gear.IsWearable;
        (Equip.Text, Equip.Tone) = Highlighted ? ("장착중", Tone.Confirm) : ("장착", Tone.Plain);
        // A worn, wearable gear keeps its button live even with no pieces held.
        Equip.Interactable = isHeld || Highlighted;

        // Without possession, as in a Drag run, a gear at the top level keeps its enhancement
        // buttons, so the slot is never empty.
        Possession.Active = Gear.IsAtTopLevel && state.HasPossession;
        enhancing.Active = !Possession.Active;
        if (Possession.Active)
            ShowPossession(state.PossessionLevelsPerPress);
        else
            ShowEnhancing(state);
    }

    public void PlaySuccess()
    {
        flash.PlaySuccess();
        Swell(effect, 1.1f);
        Swell(level, 1.2f);

        static void Swell(Label label, float scale)
        {
            // A held button may succeed every 0.1 seconds while a swell lasts 0.2, so the running
            // one is stopped before the label is scaled up again.
            label.KillTweens();
            label.Scaled(scale).ScaleTo(1, 0.2);
        }
    }

    public void PlayFailure() => flash.PlayFailure();

    private void ShowPieces()
    {
        var goal = IsSold ? GearRules.PiecesPerSale : GearRules.PiecesPerMerge;
        // The cast keeps this from being a whole-number division, which would stay at 0 until the
        // goal is reached. The value passes 1 when more pieces are held than the goal.
        pieces.Value = (float)Gear.Pieces / goal;
        var held = GameUtil.num_show(Gear.Pieces);
        pieces.Label.Text = Merge.Active ? $"{held} / {GameUtil.num_show(goal)}" : held;
        // The sale button stays live with too few pieces; the shortage is reported once the sale
        // is confirmed. Merging needs the full count here.
        Merge.Interactable = IsSold || Gear.Pieces >= GearRules.PiecesPerMerge;
    }

    private void ShowPossession(int levelsPerPress) =>
        Possession.Show(
            Gear.PossessionLevel,
            GearEffects.Possession(Gear.Code, Gear.PossessionLevel),
            Gear.PossessionPrice(levelsPerPress),
            Gear.PossessionFunds,
            firstLevel: Gear.PossessionPrice(levels: 1)
        );

    private void ShowEnhancing(GearListState state)
    {
        var price = Gear.GoldPrice;
        EnhanceWithGold.Text = $"성공확률 {GearRules.SuccessPercent(Gear.Level)}%";
        EnhanceWithGold.SetPrice(price);
        EnhanceWithGold.Affordable = state.Gold >= price;
        // Enough for a single level is enough to press, as the number of levels is chosen in the
        // dialog that follows.
        EnhanceWithDiamonds.Interactable = state.Diamonds >= GearRules.DiamondsPerLevel;
    }

    private Node ProductionOffer()
    {
        // Set once, because the price depends on the gear's number alone; Show doesn't touch it.
        Produce.SetPrice(BalanceManager.Gear_Prod_Need_Pcs(Gear.Code));
        return new Node { Produce.Wide(OfferWidth), productionLock };
    }

    private static Row Lock() =>
        new Row(gap: 10, Align.Center)
        {
            new Image("icon/lock", 52),
            new Label("미획득", Theme.Body, Theme.Muted),
        }.Wide(OfferWidth);

    /// <summary>Hides the texts beneath it, which would show through its own.</summary>
    private static Cover Opaque(Cover cover)
    {
        // The with expression makes a changed copy, so a style shared with other covers keeps its
        // own fill.
        cover.Style = cover.Style with { Fill = Theme.Ink };
        return cover;
    }
}
