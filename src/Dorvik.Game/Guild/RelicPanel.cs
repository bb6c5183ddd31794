namespace Dorvik.Game;

/// <summary>
/// The family's fifteen relics beside the left menu: each with its bonus line, the price of its next step and its
/// upgrade button; above them the step modes and the family's members with the button that adds a place.
/// </summary>
public sealed class RelicPanel : Plate
{
    public RelicPanel(GuildManager gm)
        : base(Theme.CardPlate)
    {
        Name = "p_ArtList";
        this.Anchored(Engine.Anchor.Fill, GuildManager.ListRoom);
        // The marks sit in the boxes' corners, clear of their captions.
        _Check_Img10 = new Image("icon/check", 40)
            .Named("_Check_Img10")
            .Floating(Engine.Anchor.TopRight, 6, 6)
            .Hidden();
        _Check_Img50 = new Image("icon/check", 40)
            .Named("_Check_Img50")
            .Floating(Engine.Anchor.TopRight, 6, 6)
            .Hidden();
        var head = new Row(gap: 16, Align.Center)
        {
            new Label("패밀리 인원", 26, Theme.Muted),
            t_Art_Family_MaxUser,
            new Button("인원 +1", Tone.Craft, gm.Btn_MaxUser_Upgrade).Named("Btn_MaxUser_Upgrade"),
            new Spacer(),
            new Button("10단계씩", Tone.Plain, gm.Btn_CheckBox10) { _Check_Img10 }.Named("Btn_CheckBox10"),
            new Button("50단계씩", Tone.Plain, gm.Btn_CheckBox50) { _Check_Img50 }.Named("Btn_CheckBox50"),
        };
        Rows =
        [
            .. Enumerable
                .Range(1, FamilyRelics.Count)
                .Select(n => new FamilyRelicRow(n, () => gm.Btn_Art_Upgrade_Btn(n))),
        ];
        var list = new Column(gap: 10).Holding(Rows);
        this.Holding(
            new Column(gap: 14)
            {
                new Label("패밀리 유물", Theme.Title, Theme.Accent).Outlined(),
                head,
                new ScrollView(list.Anchored(Engine.Anchor.Across)).Grow(),
            }.Anchored(Engine.Anchor.Fill, (20, 16))
        );
    }

    public Label t_Art_Family_MaxUser { get; } = new Label("", 28).Named("t_Art_Family_MaxUser");
    public Image _Check_Img10 { get; }
    public Image _Check_Img50 { get; }

    /// <summary>Relics 1 to 15, from index 0.</summary>
    public IReadOnlyList<FamilyRelicRow> Rows { get; }
}

/// <summary>One relic: its number, bonus line, step price and upgrade button.</summary>
public sealed class FamilyRelicRow : Plate
{
    public FamilyRelicRow(int relic, Action upgrade)
        : base(Theme.WellPlate)
    {
        (Name, Height) = ($"relic{relic}", 84);
        Ment = new Label("", 26).AlignLeft().Named($"t_Art{relic}_Ment");
        Price = new Label("", 26, Theme.Accent).Named($"Ruby_Art{relic}_Val");
        this.Holding(
            new Row(gap: 16, Align.Center)
            {
                new Label($"유물 {relic}", 26, Theme.Muted).Wide(110),
                Ment.Grow(),
                new Image(GuildBoard.Ruby.Icon, 40),
                Price.Wide(170),
                new Button("업그레이드", Tone.Buy, upgrade).Named($"Btn_Art_Upgrade_Btn{relic}"),
            }.Anchored(Engine.Anchor.Fill, (16, 6))
        );
    }

    public Label Ment { get; }
    public Label Price { get; }
}
