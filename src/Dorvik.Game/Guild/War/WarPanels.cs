/*
 * Lays out the lobby of the family war, its member rows, the buff board and the line-up board.
 * Each constructor builds its controls once and ties the buttons to the script object it is given;
 * the clicks run that object's methods, and no rule of the war is decided here. What changes later
 * is reached through the public properties, so their index order is part of the contract. The buff
 * board differs in that it takes its texts and apply buttons from the refine object, which must
 * therefore exist first.
 */
namespace Dorvik.Game;

/// <summary>
/// The family war's lobby: the week's message, the family buff, a row a member with his figure and war buff, and the
/// doors to the buff board, the line-up, the tier board and the rewards.
/// </summary>
public sealed class WarLobbyPanel : Window
{
    public WarLobbyPanel(Guild_Fight_Script gf)
        : base("패밀리 대전", null)
    {
        Name = "Fight_Lobby_Panel";
        this.Anchored(Engine.Anchor.Fill, (30, 200, 30, 140));
        Tools.Add(new Button("도움말", Tone.Plain, gf.Btn_Help).Named("Btn_Fight_Help"));
        Tools.Add(new Button("티어 정보", Tone.Plain, gf.Btn_Fight_Tier).Named("Btn_Fight_Tier_Board"));
        Tools.Add(new Button("보상 받기", Tone.Buy, gf.Btn_GetFightReward).Named("Btn_GetFightReward"));
        Tools.Add(new Button("나가기", Tone.Plain, gf.Btn_Fight_Lobby_Exit).Named("Btn_Fight_Lobby_Exit"));
        // One row for each place is made up front, so a member beyond that number would have no
        // row. The numbers of the range are thrown away; only their count matters. Each row hides
        // itself in its own constructor, so the list is empty to the eye until rows are made
        // active.
        o_Item = [.. Enumerable.Range(1, GuildFightRequests.Places).Select(_ => new WarMemberRow())];
        var members = new ScrollView(new Column(gap: 8).Holding(o_Item)).Named("member_list").Grow();
        // Assigned before the body is built, because the row at the bottom takes the button from
        // this property.
        txt_EnterBtn = new Button("대전 신청", Tone.Confirm, gf.Btn_Fight_Enter).Named("Btn_Fight_Enter");
        var buff = new Button("대전 버프", Tone.Craft, () => gf.Btn_Fight_Buff_Board(1)).Named("Btn_Fight_Buff_Board");
        Body.Add(
            new Plate(Theme.WellPlate)
            {
                new Column(gap: 8) { Fight_Family_Name_Txt, WeekMent, Family_Name_Buff_Txt }.Anchored(
                    Engine.Anchor.Across,
                    (16, 14)
                ),
            }
        );
        Body.Add(
            new Plate(Theme.CardPlate)
            {
                new Column(gap: 12)
                {
                    new Label("패밀리원 대전 버프", 30, Theme.Accent),
                    members,
                    new Row(gap: 20) { buff.Grow(), txt_EnterBtn.Grow() },
                }.Anchored(Engine.Anchor.Fill, (16, 14)),
            }.Grow()
        );
        // The lobby starts hidden and has to be made active to be seen.
        Active = false;
    }

    /// <summary>
    /// The labels here are made by initializers, which run before the constructor's body, so they
    /// already exist when the constructor places them.
    /// </summary>
    public Label Fight_Family_Name_Txt { get; } =
        new Label(" ", 34, Theme.Accent).Outlined().Named("Fight_Family_Name_Txt");
    public Label WeekMent { get; } = new Label(" ", 30).Wrapped().Named("WeekMent");
    public Label Family_Name_Buff_Txt { get; } =
        new Label("대전버프 1배", 36, Theme.Accent).Named("Family_Name_Buff_Txt");
    /// <summary>
    /// Made in the constructor and not by an initializer, because its click needs the script passed
    /// in as gf.
    /// </summary>
    public Button txt_EnterBtn { get; }
    /// <summary>
    /// Counted from 0, so the last row is entry Places - 1.
    /// </summary>
    public WarMemberRow[] o_Item { get; }
}

/// <summary>A member of the lobby: his armor and weapon, his name and the buff of the set he applied.</summary>
public sealed class WarMemberRow : Plate
{
    public WarMemberRow()
        : base(Theme.WellPlate)
    {
        (Name, Height) = ("o_Item", 76);
        // Here lower-case name is the label that shows the member, while Name above is the node's
        // own name; mixing them up would rename the node and leave the label blank.
        this.Holding(
            new Row(gap: 14, Align.Center)
            {
                new Row(gap: 4, Align.Center) { item_icon, item_icon2 }.Named("Image"),
                name.Grow(),
                pcs,
            }.Anchored(Engine.Anchor.Fill, (14, 6))
        );
        Active = false;
    }

    /// <summary>
    /// Armor 1 and weapon 1 stand in the two pictures until others are set, matching the starting
    /// gear of s_CharData.
    /// </summary>
    public Image item_icon { get; } = new Image("armor_thumbnail/tn1", 64).Named("item_icon");
    public Image item_icon2 { get; } = new Image("weapon/w1", 64).Named("item_icon2");
    public Label name { get; } = new Label(" ", 30).AlignLeft().Named("name");
    public Label pcs { get; } = new Label(" ", 28, Theme.Accent).Named("pcs");
}

/// <summary>
/// The war's buff board: the player's two sets of five options with their products, each with its refine and apply
/// buttons. The refine board behind these buttons writes the texts.
/// </summary>
public sealed class WarBuffBoard : Dialog
{
    public WarBuffBoard(Guild_Fight_Script gf)
        : base("패밀리 대전 버프", () => gf.Btn_Fight_Buff_Board(2), width: 1200)
    {
        Name = "Fight_Buff_Board";
        // Read while the board is being built, not on a click, so fi_jerun must already hold both
        // text sets and the apply buttons when this constructor runs.
        var jerun = gf.fi_jerun;
        var sets = new Row(gap: 24);
        // The foreach gives each pass its own set, so the click below keeps 1 or 2. With a
        // counting for loop both clicks would share one variable and pass its final value.
        foreach (var set in new[] { 1, 2 })
        {
            var texts = set == 1 ? jerun.Jerun_Text1 : jerun.Jerun_Text2;
            // Sets count from 1 and Apply from 0, so set 2 takes Apply[1].
            var apply = jerun.Apply[set - 1];
            sets.Add(
                new Plate(Theme.CardPlate)
                {
                    new Column(gap: 10, Align.Center)
                        .Holding([
                            new Label($"버프 세트 {set}", 32, Theme.Accent).Outlined(),
                            .. texts,
                            new Row(gap: 14)
                            {
                                new Button("변경", Tone.Craft, () => jerun.Btn_Jerun_Popup(set))
                                    .Named($"Btn_Jerun_Popup{set}")
                                    .Grow(),
                                apply.Grow(),
                            },
                        ])
                        .Anchored(Engine.Anchor.Fill, (18, 16)),
                }.Grow()
            );
        }
        Body.Add(sets.High(500));
        Body.Add(new Label("적용중인 버프 세트가 패밀리 대전 버프에 곱해집니다.", 26, Theme.Muted).Wrapped());
    }
}

/// <summary>The line-up of the week: fifty places, ten on each of the five lines, and the master's swap button.</summary>
public sealed class WarOrderBoard : Dialog
{
    public WarOrderBoard(Guild_Fight_Order_Script order)
        : base("대전 위치 신청", () => order.Btn_Fight_Order_Table_Parent(2), width: 1600)
    {
        Name = "Fight_Order_Table_Parent";
        // Places count from 1 and each click passes its own number to Btn_Order, while the array
        // counts from 0: entry 10 is place 11. All start in the Free colour.
        Places =
        [
            .. Enumerable
                .Range(1, GuildFightRequests.Places)
                .Select(place =>
                    new FlatButton("신청", () => order.Btn_Order(place), height: 56)
                    {
                        Fill = Guild_Fight_Order_Script.Free,
                    }
                        .Named($"place ({place})")
                        .Wide(280)
                ),
        ];
        var table = new Row(gap: 14).Named("Fight_Order_Table");
        for (var line = 0; line < GuildFightRequests.Lines; line++)
        {
            table.Add(
                new Column(gap: 8, Align.Center)
                    .Holding([
                        new Label($"{line + 1}라인", 28, Theme.Accent).Outlined(),
                        .. Places.Skip(line * GuildFightRequests.PerLine).Take(GuildFightRequests.PerLine),
                    ])
                    .Grow()
            );
        }
        Body.Add(table);
        Body.Add(
            new Row(gap: 20, Align.Center)
            {
                new Label("월~목요일 신청, 금요일은 짱,부짱이 위치를 변경합니다.", 26, Theme.Muted).Grow(),
                new Button("위치 변경", Tone.Craft, order.Btn_ChangePos).Named("Btn_ChangePos"),
            }
        );
    }

    /// <summary>Place p is entry p - 1.</summary>
    public FlatButton[] Places { get; }
}
