/*
 * Lays out one row of the pet board and turns the state of the roster into texts, colours and
 * usable buttons. The constructor fixes the layout by the kind of run; after that Show redraws the
 * row, and ShowPossession fills the part that only a normal run has. ShowPossession reads the
 * cover that Show sets, so Show has to come first. The row changes nothing in the roster itself:
 * its buttons are public, and the owner of the board binds them.
 */
namespace Dorvik.Game;

/// <summary>One kind of pet on the board. All that it shows follows from the roster, in <see cref="Show"/>.</summary>
public sealed class PetRow : Card
{
    private static readonly Color Absent = new(0.3f, 0.3f, 0.3f);
    private static readonly PlateStyle EquippedPlate = new(Color.Lerp(Theme.Card, Theme.Good, 0.22f), 22)
    {
        Outline = Theme.Good,
        OutlineWidth = 5,
    };

    private readonly bool isDragRun;
    private readonly ItemIcon icon = new ItemIcon().Named("pet_thumbnail");
    private readonly Label level = new Label("", Theme.Small, Theme.Accent).AlignLeft().Named("level");
    private readonly Label effect = new Label("", Theme.Tiny, Theme.Muted).AlignLeft().Named("desc");
    private readonly Label copies = new Label("", Theme.Small).Named("pcs");
    private readonly Label closedBonus = new("", Theme.Tiny, Theme.Muted);
    private readonly Well notOpen = new Well().Named("NotOpen").Anchored(Engine.Anchor.Fill, (0, 8));

    // Stamped, as the cover lies over the captions of the buttons in the middle of the row.
    private readonly Cover cover = new("미보유", locked: true, stamped: true);
    private readonly Cover buttonLock = new Cover("버튼 잠금", locked: true).Named("lock");

    /// <param name="isDragRun">A Drag run has no possession levels: gold and shrimp levels are bought in their place.</param>
    public PetRow(int kind, bool isDragRun)
    {
        (Kind, this.isDragRun) = (kind, isDragRun);
        Enchant.Label.FontSize = Theme.Tiny;
        Sell.Label.FontSize = Equip.Label.FontSize = RaiseWithGold.PriceLabel.FontSize = Theme.Small;
        RaiseWithShrimp.PriceLabel.FontSize = Theme.Small;
        // Opaque, or the prices beneath would show through its own text.
        buttonLock.Style = buttonLock.Style with
        {
            Fill = Theme.Ink,
        };
        notOpen.Add(new Row(gap: 12, Align.Center) { new Image("icon/lock", 44), closedBonus });

        // Only one of the two sets of controls joins the tree. The other set's buttons still exist
        // as properties, so handlers can be bound to them in either kind of run.
        Node extras = isDragRun
            ? new Row(gap: 8) { RaiseWithGold.Grow(1.3f), RaiseWithShrimp.Grow() }
            : new Node { notOpen, Possession }.Named("Retention");
        var spending = new Row(gap: 12)
        {
            new Column(gap: 2, Align.Center) { copies, Enchant }.Wide(200),
            extras.Wide(490),
        };
        var name = new Label(PetKinds.Name(kind), 30).AlignLeft().Named("name");
        this.Named($"pet ({kind})").High(160);
        Add(
            new Row(gap: 12)
            {
                icon.ShowingPet(kind),
                new Column(gap: 0, Align.Center) { name, level, effect }.Grow(),
                spending.Anchored(Engine.Anchor.Fill).Holding(buttonLock),
                new Column(gap: 2, Align.Center) { Equip.High(68), Sell.High(64) }.Wide(124),
            }
        );
        Add(cover);
    }

    public int Kind { get; }

    /// <summary>Opens the enchant window; in a Drag run, it merges.</summary>
    public Button Enchant { get; } = new Button("강화", Tone.Craft).Named("enchant_btn_pet");

    public PriceButton RaiseWithGold { get; } = new PriceButton(Currency.Gold, caption: "강화").Named("str_btn_gold");

    public PriceButton RaiseWithShrimp { get; } =
        new PriceButton(Currency.Shrimp, caption: "강화").Named("str_btn_shrimp");

    public PossessionGroup Possession { get; } =
        new PossessionGroup(Currency.Shrimp, "enchant_btn_Shrimp").Named("Open");

    public Button Equip { get; } = new Button("장착").Named("equip_btn");

    public Button Sell { get; } = new Button("판매", Tone.Danger).Named("sell_btn");

    public void Show(PetManager pm, bool isLocked)
    {
        cover.Active = !pm.Owns(Kind);
        Enchant.Active = copies.Active = !cover.Active;
        // An unowned pet already has its buttons under the cover, so the lock is shown only for
        // owned ones.
        buttonLock.Active = isLocked && !cover.Active;
        // Ownership goes by grade but the tint goes by copies, so a pet with a grade and a count
        // of 0 is uncovered and still dark.
        icon.Image.Color = pm.m_Pet_Count[Kind] > 0 ? Color.White : Absent;
        (level.Text, effect.Text, copies.Text) = (pm.LevelText(Kind), pm.EffectText(Kind), pm.CopiesText(Kind));

        var isEquipped = pm.IsEquipped(Kind);
        Style = isEquipped ? EquippedPlate : Theme.CardPlate;
        (Equip.Text, Equip.Tone) = isEquipped ? ("해제", Tone.Confirm) : ("장착", Tone.Plain);

        // MergeCapText is null below the last merge level, and only then does the kind of run
        // choose the caption: a Drag run adds the copies needed on a second line, a normal run
        // shows the plain word.
        Enchant.Text = pm.MergeCapText(Kind) ?? (isDragRun ? $"합성강화\n{pm.MergeText(Kind)}" : "강화");
        Enchant.Label.FontSize = Enchant.Text.Contains('\n') ? Theme.Tiny : Theme.Body;
        // Compares with the bare MAX text. An Ultra at its last grade gets the phoenix caption
        // instead, so its button stays usable, and in a Drag run that press leads to the phoenix
        // merge.
        Enchant.Interactable = Enchant.Text != PetTexts.Max;
        if (isDragRun)
            ShowLevelPrices(pm);
    }

    public void ShowPossession(VEK_PetRetentionEffect bonuses, int levelsPerPress, BigInt shrimp)
    {
        var bonusLevel = bonuses.Pet_RetenLevel[Kind];
        // The factor is rounded to two decimals before it is compared and shown. Up to and
        // including 1,000,000 it is written out in full; above that num_showD formats it.
        var factor = (BigFloat)Math.Round(RetentionBalance.Pet_RetentionStat_Calculation(bonusLevel, Kind), 2);
        var bonus = factor > 1_000_000 ? $"공격력 {GameUtil.num_showD(factor)}배 증가" : $"공격력 {factor} 배 증가";

        Possession.Active = bonuses.Pet_RetentionEffect[Kind];
        // Three states exclude each other: an unowned pet has only the cover, an owned one without
        // the effect has the notice, and one with the effect has the buying controls.
        notOpen.Active = !Possession.Active && !cover.Active;
        if (Possession.Active)
            Possession.Show(bonusLevel, bonus, PetPrices.Possession(Kind, bonusLevel, levelsPerPress), shrimp);
        else
            closedBonus.Text =
                $"<보유효과> <color=#FFC61A>LV.{bonusLevel}</color>\n{bonus}\n골드 강화 MAX 달성 시 개방";
    }

    private void ShowLevelPrices(PetManager pm)
    {
        // IsFullyGrown looks at the pet's whole level. The gold track has a cap of its own, which
        // reaches the caption through GoldPriceText as the same MAX.
        RaiseWithGold.Interactable = !pm.IsFullyGrown(Kind);
        RaiseWithGold.Price = RaiseWithGold.Interactable ? pm.GoldPriceText(Kind) : PetTexts.Max;
        // ShrimpRoom is the smaller of what the shrimp track and the whole level still allow, so
        // either cap closes this button.
        RaiseWithShrimp.Interactable = pm.ShrimpRoom(Kind) > 0;
        RaiseWithShrimp.Price = RaiseWithShrimp.Interactable
            ? GameUtil.num_show(pm.Get_Power_Need_Shrimp(Kind))
            : PetTexts.Max;
    }
}
