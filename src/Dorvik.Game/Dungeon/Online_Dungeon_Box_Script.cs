namespace Dorvik.Game;

/// <summary>The dungeon's common two-button question. Its code names what the confirmation does.</summary>
public sealed class Online_Dungeon_Box_Script : GameScript
{
    /// <summary>What a code does when it is confirmed; each feature puts its own.</summary>
    private readonly Dictionary<int, Action> confirmations = [];
    private readonly Online_Dungeon_Manager odm;
    private int code;

    public Online_Dungeon_Box_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        s_Box = odm.Layers.Popups.Put(new BoxDialog(Btn_Left_Box_Button, Btn_Right_Box_Button));
        Flex_Result = odm.Layers.Popups.Put(new FlexResultDialog());
    }

    /// <summary>The result of a flex run.</summary>
    public FlexResultDialog Flex_Result { get; }

    public BoxDialog s_Box { get; }

    public bool IsOpen => s_Box.Active;

    /// <summary>The code that the open question carries.</summary>
    public int Code => code;

    public void On(int boxCode, Action confirm) => confirmations[boxCode] = confirm;

    public void Box(string title, string confirm, string cancel, int boxCode)
    {
        code = boxCode;
        (s_Box.Question.Text, s_Box.Confirm.Text, s_Box.Cancel.Text) = (title, confirm, cancel);
        s_Box.ShowInFront();
    }

    /// <summary>
    /// Shows what a flex run spent and won: the three options, none when a is 0. While a ticket's hour runs it cost
    /// cubes only.
    /// </summary>
    public void Box3(string res, int a, int b, int c, int cube, int bit)
    {
        var popup = Flex_Result;
        popup.Window.Title.Text = res;
        popup.Spend.Text =
            odm.ob_jerun._FlexTicketMode == 1
                ? $"큐브 {cube}개가 사용되었습니다."
                : $"큐브 {cube}개 , 비뜨코인 {bit}개가 사용되었습니다.";
        foreach (var (label, code) in popup.Options.Zip([a, b, c]))
        {
            label.Text = "";
            if (a != 0)
                odm.ob_jerun.ShowOption(label, code);
        }
        popup.ShowInFront();
    }

    public void Btn_Left_Box_Button()
    {
        if (!odm.m_Click_Blocked.Press(0.2))
            return;
        s_Box.Active = false;
        if (confirmations.TryGetValue(code, out var confirm))
            confirm();
    }

    public void Btn_Right_Box_Button()
    {
        s_Box.Active = false;
        odm.m_Click_Blocked2.Release();
        if (code == BoxCode.Candidates)
            odm.ob_jerun.ResetKey2();
        if (code == BoxCode.Leave)
        {
            odm.Hud.JoyStickUI.Active = true;
            odm.Hud.panel_Stage_Info.Active = true;
        }
    }
}

/// <summary>The codes of the common question.</summary>
public static class BoxCode
{
    public const int OptionRoll = 1,
        BankSwap = 2,
        OptionReset = 3,
        PartyOrder = 5,
        PartyExit = 6,
        Leave = 7,
        Dalgona = 8,
        DalgonaStop = 9,
        Extraction = 10,
        Candidates = 16,
        CandidatesLeave = 17,
        Flex = 18,
        FlexTicket = 20,
        Boss50 = 27,
        Boss500 = 30;
}

/// <summary>A question with a confirm and a cancel button whose captions the caller sets.</summary>
public sealed class BoxDialog : Dialog
{
    public BoxDialog(Action confirm, Action cancel)
        : base("알림", width: 900)
    {
        Name = "s_Box";
        Question = AddText().Named("Box_Title");
        Confirm = new Button("확인", Tone.Confirm, confirm).Named("Btn_Left_Box_Button");
        Cancel = new Button("취소", Tone.Plain, cancel).Named("Btn_Right_Box_Button");
        AddButtons(Cancel, Confirm);
    }

    public Label Question { get; }
    public Button Confirm { get; }
    public Button Cancel { get; }
}
