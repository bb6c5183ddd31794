namespace Dorvik.Game;

/// <summary>
/// The dungeon's common popups: the two-button question, whose code names what the confirmation does, the dalgona
/// boost's choice and the flex run's result.
/// </summary>
public sealed class Online_Dungeon_Box_Script : GameScript
{
    /// <summary>What a code does when it is confirmed; each feature puts its own.</summary>
    private readonly Dictionary<int, Action> confirmations = [];
    private readonly Online_Dungeon_Manager odm;
    private int m_Box_Code;

    public Online_Dungeon_Box_Script(Online_Dungeon_Manager odm)
        : base(odm)
    {
        this.odm = odm;
        s_Box = odm.Layers.Popups.Put(new BoxDialog(Btn_Left_Box_Button, Btn_Right_Box_Button));
        s_Box2 = odm.Layers.Popups.Put(
            new DalgonaChoice(Btn_Left_Box_Button2, Btn_Left2_Box_Button2, Btn_Left3_Box_Button2, Btn_Right_Box_Button2)
        );
        Flex_Result = odm.Layers.Popups.Put(new FlexResultDialog(Btn_Right_Box_Button3));
    }

    /// <summary>The result of a flex run.</summary>
    public FlexResultDialog Flex_Result { get; }

    public BoxDialog s_Box { get; }

    /// <summary>The dalgona boost's choice of strength.</summary>
    public DalgonaChoice s_Box2 { get; }

    public FlexResultDialog s_Box3 => Flex_Result;

    /// <summary>Set by a confirmation, for 0.2 s: a second press in that time does nothing.</summary>
    public BusyFlag m_Click_Blocked => field ??= NewBusyFlag();

    /// <summary>Whether one of the three popups is open: the back key cancels it then.</summary>
    public bool IsOpen => s_Box.Active || s_Box2.Active || s_Box3.Active;

    /// <summary>The code that the open question carries.</summary>
    public int Code => m_Box_Code;

    public void On(int boxCode, Action confirm) => confirmations[boxCode] = confirm;

    public void Box(string title, string confirm, string cancel, int boxCode)
    {
        m_Box_Code = boxCode;
        (s_Box.Question.Text, s_Box.Confirm.Text, s_Box.Cancel.Text) = (title, confirm, cancel);
        s_Box.ShowInFront();
    }

    /// <summary>The dalgona boost's choice; its code is the x1 strength's.</summary>
    public void Box2()
    {
        m_Box_Code = BoxCode.Dalgona;
        odm.ReloadGoodsBoard();
        s_Box2.ShowInFront();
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
        odm.PlayClip(7);
        if (!m_Click_Blocked.Press(0.2))
            return;
        s_Box.Active = false;
        if (m_Box_Code is BoxCode.Dalgona or BoxCode.DalgonaStop)
            odm.Hud.JoyStickUI.Active = true;
        if (confirmations.TryGetValue(m_Box_Code, out var confirm))
            confirm();
    }

    /// <summary>The cancel of all three popups, and the back key while one is open.</summary>
    public void Btn_Right_Box_Button()
    {
        odm.PlayClip(4);
        if (m_Box_Code == BoxCode.Leave)
        {
            odm.Hud.JoyStickUI.Active = true;
            odm.Hud.panel_Stage_Info.Active = true;
        }
        if (m_Box_Code is BoxCode.Dalgona or BoxCode.DalgonaStop)
            odm.Hud.JoyStickUI.Active = true;
        if (m_Box_Code == BoxCode.Candidates)
            odm.ob_jerun.ResetKey2();
        s_Box.Active = s_Box2.Active = s_Box3.Active = false;
        odm.m_Click_Blocked2.Release();
    }

    /// <summary>The x1 strength of the dalgona boost.</summary>
    public void Btn_Left_Box_Button2() => ChooseDalgona(1);

    public void Btn_Left2_Box_Button2() => ChooseDalgona(2);

    public void Btn_Left3_Box_Button2() => ChooseDalgona(3);

    private void ChooseDalgona(int state)
    {
        odm.PlayClip(7);
        if (!m_Click_Blocked.Press(0.2))
            return;
        s_Box2.Active = false;
        odm.Hud.JoyStickUI.Active = true;
        odm.ob_goods.Choose(state);
    }

    public void Btn_Right_Box_Button2()
    {
        odm.PlayClip(4);
        odm.Hud.JoyStickUI.Active = true;
        s_Box2.Active = false;
        odm.m_Click_Blocked2.Release();
    }

    public void Btn_Right_Box_Button3()
    {
        odm.PlayClip(4);
        s_Box3.Active = false;
        odm.m_Click_Blocked2.Release();
    }
}

/// <summary>The codes of the common question.</summary>
public static class BoxCode
{
    public const int OptionRoll = 1,
        BankSwap = 2,
        OptionReset = 3,
        ExchangeBuy = 4,
        PartyOrder = 5,
        PartyExit = 6,
        Leave = 7,
        Dalgona = 8,
        DalgonaStop = 9,
        Extraction = 10,
        Package1 = 11,
        Package2 = 12,
        Package3 = 13,
        Package4 = 14,
        Package5 = 15,
        Candidates = 16,
        CandidatesLeave = 17,
        Flex = 18,
        LandReset = 19,
        FlexTicket = 20,
        Package6 = 21,
        DollOption = 22,
        DollShop = 23,
        DollOption11 = 24,
        DollOption11Close = 26,
        Boss50 = 27,
        Package7 = 28,
        DollTotalCombine = 29,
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
