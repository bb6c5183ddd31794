using System.Globalization;

namespace Dorvik.Game;

/// <summary>The bit view: the family's stock and the gift's total, the members with an amount each, and the gift.</summary>
public sealed class BitList : Plate
{
    private readonly BitRow[] rows = new BitRow[GuildRequests.BitRows];

    public BitList(GuildManager gm)
        : base(Theme.CardPlate)
    {
        Name = "p_MyFamily_Bit_List";
        this.Grow();
        Rows = new ListView<BitRow>(i => rows[i] = new BitRow(i + 1), GuildRequests.BitRows) { Count = 0 };
        var header = new Row(gap: 14, Align.Center)
        {
            new Label("패밀리 비뜨", Theme.Title, Theme.Accent).Outlined(),
            t_Family_Bit_Status,
            new Spacer(),
            new Button("+1000", Tone.Plain, gm.Btn_Present_1000).Named("Btn_Present_1000"),
            new Button("초기화", Tone.Plain, gm.Btn_Present_Reset).Named("Btn_Present_Reset"),
            new Button("선물하기", Tone.Buy, gm.Btn_Presnet_Bit, "onlinedungeon/bitcoin").Named("Btn_Presnet_Bit"),
        };
        this.Holding(new Column(gap: 12) { header, Rows }.Anchored(Engine.Anchor.Fill, (18, 14)));
    }

    public ListView<BitRow> Rows { get; }

    /// <summary>All fifty rows, those of no list too.</summary>
    public IReadOnlyList<BitRow> AllRows => rows;

    public Label t_Family_Bit_Status { get; } = new Label("", 26).AlignLeft().Named("t_Family_Bit_Status");

    public void ShowStatus(long familyBits, long present) =>
        t_Family_Bit_Status.Text = $"패밀리 보유 비뜨 : {familyBits}\n선물할 비뜨 : {present}";
}

/// <summary>One approved member: his gear, name, points, war buff and nogari score, and the amount to give him.</summary>
public sealed class BitRow : Plate
{
    public BitRow(int order)
        : base(Theme.WellPlate)
    {
        (Name, Height) = ($"bit ({order})", 130);
        this.Holding(
            new Row(gap: 18, Align.Center)
            {
                Gear,
                new Column(gap: 4) { name, pcs }.Grow(),
                txt_cube,
                item_script,
            }.Anchored(Engine.Anchor.Fill, (14, 8))
        );
    }

    public Label name { get; } = new Label("", 30).AlignLeft().Named("name");
    public Label pcs { get; } = new Label("", 22, Theme.Muted).AlignLeft().Named("pcs");
    public MemberGear Gear { get; } = new(110);
    public Label txt_cube { get; } = new Label("", 24, Theme.Muted).AlignLeft().Named("txt_cube").Wide(300);
    public bit_item_script item_script { get; } = new();

    public void Show(GuildBitRow member, bool own)
    {
        (name.Text, pcs.Text) = (member.Nickname, member.Note);
        Gear.Show(member.Armor, member.Weapon);
        txt_cube.Text =
            $"대전 버프 {member.Buff().ToString("#,##0.00", CultureInfo.InvariantCulture)}배\n노가리 성적 : {member.NogariScore}";
        Style = own ? MemberRow.Mine : Theme.WellPlate;
    }
}

/// <summary>The amount of one row: what is typed, as last read.</summary>
public sealed class bit_item_script : Node
{
    public bit_item_script()
    {
        Name = "item_script";
        Input_Field = new InputBox("0", 10, 30).Named("Input_Field").Wide(240);
        Input_Field.Text = "0";
        Input_Field.Changed += _ => SetData();
        this.Holding(Input_Field);
    }

    public InputBox Input_Field { get; }

    /// <summary>The amount as last read; an unreadable text reads as 0.</summary>
    public int input_value { get; private set; }

    public void SetData() => input_value = Read();

    public int GetData() => input_value;

    /// <summary>The amount as typed now: a signed whole number, or 0 for anything else.</summary>
    public int Read() =>
        int.TryParse(
            Input_Field.Text.Trim(),
            NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : 0;

    public void Set(int amount)
    {
        Input_Field.Text = amount.ToString(CultureInfo.InvariantCulture);
        SetData();
    }
}

/// <summary>The family's settings of bit gifts and of the nogari payout: switches on the settings panel, sent by its save.</summary>
public sealed class FamilyGiftSettings(GuildManager gm)
{
    /// <summary>Whether the bit caption has been switched here, which spells it apart.</summary>
    private bool bitsSwitched;

    public Button Bits { get; } = new Button("불가능", Tone.Plain, gm.Btn_Bit_OnOff).Named("p_Bit_OnOff_Button");
    public Button Nogari { get; } =
        new Button("개인지급", Tone.Plain, gm.Btn_Nogari_OnOff).Named("p_Nogari_OnOff_Button");

    /// <summary>As the family's settings stand.</summary>
    public void Show()
    {
        GuildSettingsPanel.ShowSwitch(Bits, gm.t_Bit_OnOff, bitsSwitched ? "가 능" : "가능", "불가능");
        GuildSettingsPanel.ShowSwitch(Nogari, gm.t_Nogari_OnOff, "패밀리지급", "개인지급");
    }

    public void Toggled()
    {
        bitsSwitched = true;
        Show();
    }
}
