namespace Dorvik.Game;

/// <summary>The family's members, each row with his gear, his points, his figures and the buttons of the grades.</summary>
public sealed class MemberList : Plate
{
    public MemberList(GuildManager gm)
        : base(Theme.CardPlate)
    {
        Name = "p_MyFamilyList_Sub_List";
        this.Grow();
        Rows = new ListView<MemberRow>(i => new MemberRow(gm, i + 1), GuildManager.ListRows) { Count = 0 };
        var header = new Row(gap: 16, Align.Center)
        {
            new Label("멤버 목록", Theme.Title, Theme.Accent).Outlined(),
            new Spacer(),
            new Label("인원", 28, Theme.Muted),
            Places,
        };
        this.Holding(new Column(gap: 12) { header, Rows }.Anchored(Engine.Anchor.Fill, (18, 14)));
    }

    public ListView<MemberRow> Rows { get; }

    /// <summary>Members and places, as "7/30".</summary>
    public Label Places { get; } = new Label("", 30).Named("member_places");
}

/// <summary>
/// One member: armor and weapon, name, points of the week, the five figures (this week / all time), and up to two
/// buttons that his grade and the player's allow.
/// </summary>
public sealed class MemberRow : Plate
{
    public const string Appoint = "부짱임명",
        Revoke = "부짱\n권한박탈",
        Expel = "탈퇴처리",
        Reject = "승인거절",
        Approve = "승인처리",
        Leave = "패밀리\n탈퇴",
        Dissolve = "패밀리\n해체";

    /// <summary>
    /// The figures of another's row while the family keeps them to the masters: a line a kind, each flush with the
    /// shown figures' lines.
    /// </summary>
    public const string HiddenFigures =
        "대전큐브 : 비공개\n노가리큐브 : 비공개\n빨간딱지 : 비공개\n파란딱지 : 비공개\n용3성딱지 : 비공개";

    /// <summary>The grades' names, by grade.</summary>
    public static readonly string[] GradeNames = ["", "짱", "부짱", "멤버", "승인 대기"];

    /// <summary>The player's own row, in the member list and the bit view.</summary>
    public static readonly PlateStyle Mine = new(Color.Hex(0x5C2B3D), 18) { Outline = Theme.Bad, OutlineWidth = 3 };

    public MemberRow(GuildManager gm, int order)
        : base(Theme.WellPlate)
    {
        (Name, Height) = ($"member ({order})", 190);
        Left_Btn = new Button("", Tone.Plain, () => gm.Btn_MyFamily_List_UP_Btn(order)).Named("Left_Btn").Wide(190);
        Right_Btn = new Button("", Tone.Plain, () => gm.Btn_MyFamily_List_Right_Btn(order))
            .Named("Right_Btn")
            .Wide(190);
        Left_Btn.Label.Named("Left_Btn_Text");
        Right_Btn.Label.Named("Right_Btn_Text");
        this.Holding(
            new Row(gap: 18, Align.Center)
            {
                Gear,
                new Column(gap: 6, Align.Start)
                {
                    new Row(gap: 12, Align.Center) { name, grade, new Spacer() },
                    pcs,
                }.Grow(),
                txt_cube,
                new Row(gap: 12, Align.Center) { new Spacer(), Left_Btn, Right_Btn }.Wide(392),
            }.Anchored(Engine.Anchor.Fill, (14, 10))
        );
    }

    public Label name { get; } = new Label("", 32).AlignLeft().Named("name");
    public Label grade { get; } = new Label("", 24, Theme.Accent).Named("grade");
    public Label pcs { get; } = new Label("", 24, Theme.Muted).AlignLeft().Named("pcs");
    public MemberGear Gear { get; } = new(140);
    public Label txt_cube { get; } = new Label("", 24, Theme.Muted).AlignLeft().Named("txt_cube").Wide(480);
    public Button Left_Btn { get; }
    public Button Right_Btn { get; }
    public Label Left_Btn_Text => Left_Btn.Label;
    public Label Right_Btn_Text => Right_Btn.Label;

    /// <summary>The figures of each kind: this week's and all time's.</summary>
    public static string Figures(GuildMemberRow member) =>
        string.Concat(
            MemberFigures.Captions.Select(
                (caption, kind) =>
                    $"{caption} : {GameUtil.num_show(member.Week[kind])}/{GameUtil.num_show(member.All[kind])}개\n"
            )
        );

    public void Show(GuildManager gm, GuildMemberRow member)
    {
        (name.Text, pcs.Text, grade.Text) = (member.Nickname, member.Note, GradeNames[member.Grade]);
        Gear.Show(member.Armor, member.Weapon);
        var own = member.Number == gm.m_Guild_My_DBNum;
        txt_cube.Text = own || gm.SeesFigures ? Figures(member).TrimEnd('\n') : HiddenFigures;
        Offer(Left_Btn, null);
        Offer(Right_Btn, null);
        var viewer = gm.m_Guild_My_Master;
        switch (member.Grade)
        {
            case 2 when viewer == 1:
                Offer(Right_Btn, Revoke);
                break;
            case 3 when viewer == 1:
                Offer(Left_Btn, Appoint);
                Offer(Right_Btn, Expel);
                break;
            case 3 when viewer == 2:
                Offer(Right_Btn, Expel);
                break;
            case 4 when viewer is 1 or 2:
                Offer(Left_Btn, Reject, Tone.Confirm);
                Offer(Right_Btn, Approve, Tone.Confirm);
                break;
        }
        Style = own ? Mine : Theme.WellPlate;
        if (own)
            Offer(Right_Btn, viewer == 1 ? Dissolve : Leave, Tone.Danger);
    }

    /// <summary>Shows the button with the caption, or hides it (null); its caption stays for the button's own rule.</summary>
    private static void Offer(Button button, string? caption, Tone tone = Tone.Plain)
    {
        button.Active = caption is not null;
        button.Text = caption ?? "";
        button.Tone = tone;
    }
}

/// <summary>A member's armor with his weapon over its corner.</summary>
public sealed class MemberGear : Node
{
    public MemberGear(float size)
    {
        Name = "Image";
        item_icon = new Image("armor_thumbnail/tn1", size - 10).Named("item_icon");
        item_icon2 = new Image("weapon/w1", size / 2).Named("item_icon2");
        this.Holding(item_icon, item_icon2.Floating(Engine.Anchor.BottomRight, 6, 6)).Sized(size, size);
    }

    public Image item_icon { get; }
    public Image item_icon2 { get; }

    public void Show(int armor, int weapon) =>
        (item_icon.Picture, item_icon2.Picture) = ($"armor_thumbnail/tn{armor}", $"weapon/w{weapon}");
}
