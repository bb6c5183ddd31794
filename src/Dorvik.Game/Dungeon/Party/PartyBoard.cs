namespace Dorvik.Game;

/// <summary>The players on the floor: the own row first, then a row for each other, with its party button.</summary>
public sealed class PartyBoard : Plate
{
    public PartyBoard(Action<int> order, Button setting, Button mail, Button close)
        : base(Theme.WindowPlate)
    {
        Name = "Panel_Party_Board";
        CatchesPointer = true;
        var list = new Column(gap: 10);
        for (var i = 0; i < PresenceRecord.MaxEntries; i++)
        {
            var index = i;
            var row = new PartyRow(own: i == 0, () => order(index)).Named($"row ({i})");
            row.Active = i == 0;
            Rows.Add(list.Add(row));
        }
        Add(
            new Column(gap: 18)
            {
                new Label("파티", Theme.Heading).Outlined(),
                new Label("같은 채널과 층의 용사들 · 최대 4명", Theme.Small, Theme.Muted),
                new Well { new ScrollView(list).Padded(12) }.Grow(),
                new Row(gap: 12, Align.Center) { setting, mail, close },
            }.Padded(28)
        );
    }

    public List<PartyRow> Rows { get; } = [];
}

/// <summary>A player of the board: his dalgona mark, his nickname, and "+" to ask him, or "-" on the own row to leave.</summary>
public sealed class PartyRow : Card
{
    public const float RowHeight = 84;

    public PartyRow(bool own, Action order)
    {
        this.High(RowHeight);
        PartyButton = new Button(own ? "-" : "+", own ? Tone.Danger : Tone.Confirm, order)
            .Named("Btn_Party_Button")
            .Sized(96, 72);
        PartyButton.Active = !own;
        Add(new Row(gap: 14, Align.Center) { Img_Use_Dalgoni, NameLabel, PartyButton }.Padded((18, 6)));
    }

    public Label NameLabel { get; } =
        new Label("", Theme.Body) { ReadsTags = false }
            .AlignLeft()
            .Named("text_User_List")
            .Grow();

    public Button PartyButton { get; }

    /// <summary>The mark of a dalgona level in use.</summary>
    public Image Img_Use_Dalgoni { get; } = new Image("onlinedungeon/dalgona2", 56).Named("Img_Use_Dalgoni");

    /// <summary>Shows the row with a nickname; dalgona 1 marks it white, 2 tinted, anything else not at all.</summary>
    public void Show(string nickname, int dalgona)
    {
        (Active, NameLabel.Text, NameLabel.Color) = (true, nickname, Color.White);
        Img_Use_Dalgoni.Active = dalgona is 1 or 2;
        Img_Use_Dalgoni.Color = dalgona == 2 ? PartyColors.StrongDalgona : Color.White;
    }
}

/// <summary>The player's own party setting: how he takes requests.</summary>
public sealed class PartySettingBox : Dialog
{
    public PartySettingBox(Action<int> pick, Action close)
        : base("파티 설정", close, width: 900)
    {
        Name = "Party_Setting_Box";
        string[] captions = ["파티신청 자동 수락", "파티신청 승인 후 수락", "파티신청 거부"];
        for (var n = 1; n <= 3; n++)
        {
            var setting = n;
            var tick = new Image("icon/check", 56).Named($"Setting_Box_Check_Img{n}");
            tick.Active = false;
            Ticks.Add(tick);
            var option = Body.Add(new CardButton(() => pick(setting)).Named($"Btn_Setting_Box ({n})").High(104));
            option.Content.Add(
                new Row(gap: 18, Align.Start)
                {
                    new Well { tick }.Sized(76, 76),
                    new Label(captions[n - 1], Theme.Body).AlignLeft().Grow(),
                }
            );
        }
        AddText("자동 수락은 바로 파티를 맺고, 거부는 신청을 받지 않습니다.").FontSize = Theme.Small;
    }

    /// <summary>The ticks of settings 1, 2 and 3.</summary>
    public List<Image> Ticks { get; } = [];
}

/// <summary>An invitation into another player's party.</summary>
public sealed class PartyInvitation : Dialog
{
    public PartyInvitation(Action accept, Action refuse)
        : base("파티 신청", width: 900)
    {
        Name = "s_Party_Box";
        Party_Box_Title = AddText().Named("Party_Box_Title");
        Party_Box_Title.ReadsTags = false;
        AddButtons(
            new Button("거절", Tone.Danger, refuse).Named("Party_Agree_NO"),
            new Button("수락", Tone.Confirm, accept).Named("Party_Agree_OK")
        );
    }

    public Label Party_Box_Title { get; }
}
