namespace Dorvik.Game;

/// <summary>One weapon or armor in its list. All that it shows follows from the player's state, in <see cref="Show"/>.</summary>
public sealed class GearRow : Card
{
    private const float UpgradeWidth = 560;

    private readonly Label level = new Label("", Theme.Body, Theme.Accent).Named("level");
    private readonly Label effect = new Label("", Theme.Small, Theme.Muted).AlignLeft().Named("desc");
    private readonly Gauge pieces = new Gauge().Named("pcs").Wide(190);
    private readonly Row enhancing = new(gap: 12);
    private readonly Cover iconShade = new Cover(radius: 18).Named("cover3");
    private readonly Cover enhancingShade = new Cover("미보유").Named("cover4");
    private readonly Cover cover = new();
    private readonly Cover productionLock = new("쿵쿵타 100% 필요", locked: true);
    private readonly EnhancementFlash flash = new();

    public GearRow(Gear gear)
    {
        Gear = gear;
        Possession = new PossessionGroup(gear);
        Merge = IsSold ? new Button("판매", Tone.Danger) : new Button("합성", Tone.Craft);
        Merge.Named("merge_btn").Active = gear.Code < GearValues.Count;

        var texts = new Column(gap: 2, Align.Center)
        {
            new Row(gap: 14) { new Label(gear.Name).Named("name"), level },
            effect,
        };
        if (!gear.IsWeapon)
            texts.Add(new Label(GearEffects.Speed(gear.Code).Replace("\n", " / "), Theme.Tiny, Theme.Ice).AlignLeft());

        this.Named($"{(gear.IsWeapon ? "weapon" : "armor")} ({gear.Code})").High(152);
        Add(
            new Row(gap: 12)
            {
                new ItemIcon().Showing(gear).Holding(iconShade),
                texts.Padded((6, 0)).Grow(),
                pieces,
                Merge.Wide(132),
                new Node
                {
                    enhancing.Holding(EnhanceWithGold.Grow(), EnhanceWithDiamonds.Wide(160), enhancingShade),
                    Possession,
                }.Wide(UpgradeWidth),
                Equip.Wide(150),
            }
        );
        Add(flash);
        Add(cover).Content.Add(gear.Code > GearRules.SoldGear ? ProductionOffer() : new Image("icon/lock", 64));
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

    public void Show(GearListState state)
    {
        var isHeld = Gear.Pieces > 0;
        level.Text = $"Lv.{Gear.Level}";
        effect.Text = Gear.IsWeapon
            ? GearEffects.Attack(Gear.Code, Gear.Level)
            : GearEffects.Gold(Gear.Code, Gear.Level);
        ShowPieces();

        cover.Active = !isHeld && !Gear.Opened;
        productionLock.Active = Gear.Code >= state.FirstLockedProduct;
        iconShade.Active = enhancingShade.Active = !isHeld && !Gear.IsAtTopLevel && !cover.Active;

        Highlighted = Gear.IsWorn && Gear.IsWearable;
        (Equip.Text, Equip.Tone) = Highlighted ? ("장착중", Tone.Confirm) : ("장착", Tone.Plain);
        Equip.Interactable = isHeld || Highlighted;

        Possession.Active = Gear.IsAtTopLevel && state.HasPossession;
        enhancing.Active = !Possession.Active;
        if (Possession.Active)
            Possession.Show(state.PossessionLevelsPerPress);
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
            label.KillTweens();
            label.Scaled(scale).ScaleTo(1, 0.2);
        }
    }

    public void PlayFailure() => flash.PlayFailure();

    private void ShowPieces()
    {
        if (Merge.Active)
            pieces.Show(Gear.Pieces, IsSold ? GearRules.PiecesPerSale : GearRules.PiecesPerMerge);
        else
            (pieces.Value, pieces.Label.Text) = (Math.Min(Gear.Pieces, 1), $"{Gear.Pieces}");
        Merge.Interactable = IsSold || Gear.Pieces >= GearRules.PiecesPerMerge;
    }

    private void ShowEnhancing(GearListState state)
    {
        var price = Gear.GoldPrice;
        EnhanceWithGold.Text = $"성공확률 {GearRules.SuccessPercent(Gear.Level)}%";
        EnhanceWithGold.SetPrice(price);
        EnhanceWithGold.Affordable = state.Gold >= price;
        EnhanceWithDiamonds.Interactable = state.Diamonds >= GearRules.DiamondsPerLevel;
    }

    private Node ProductionOffer()
    {
        Produce.SetPrice(BalanceManager.Gear_Prod_Need_Pcs(Gear.Code));
        productionLock.Style = productionLock.Style with { Fill = Theme.Ink };
        return new Node { Produce.Wide(380), productionLock };
    }
}

/// <summary>What the rows need to know beside their own gear.</summary>
/// <param name="HasPossession">A Drag run has no possession levels.</param>
/// <param name="FirstLockedProduct">From this number on, gear can't be produced yet.</param>
public readonly record struct GearListState(
    BigInt Gold,
    BigInt Diamonds,
    bool HasPossession,
    int PossessionLevelsPerPress,
    int FirstLockedProduct
);
