namespace Dorvik.Game;

// The scene's feedback: toasts, popups, the confirm box, failures and the ways out.
public sealed partial class GuildManager
{
    public SceneNotice s_Popup { get; }

    /// <summary>Set by a lobby whose notice must reload the scene when it is closed.</summary>
    public bool _Reload_Scene { get; set; }

    /// <summary>A notice with one button; a written "\n" in the text breaks the line.</summary>
    public void Popup(string text) => s_Popup.Open(text.Replace("\\n", "\n"));

    public void Popup_Close()
    {
        s_Popup.Active = false;
        if (_Reload_Scene)
            Delay_Go_Scene();
    }
}

/// <summary>The two-button question of the family scene; its left button acts, its right one closes.</summary>
public sealed class GuildConfirmBox : Dialog
{
    public GuildConfirmBox(FamilyScene gm)
        : base("확인", gm.Btn_Right_Box_Button)
    {
        Name = "s_Box";
        Box_Title = AddText().Named("Box_Title");
        PriceLine = Body.Add(new Row(gap: 10, Align.Center) { img_NeedBit, txt_NeedBit }.Hidden());
        (Left, Right) = (
            new Button("확인", Tone.Confirm, gm.Btn_Left_Box_Button).Named("Btn_Left_Box_Button"),
            new Button("취소", Tone.Plain, gm.Btn_Right_Box_Button).Named("Btn_Right_Box_Button")
        );
        AddButtons(Left, Right);
    }

    public Label Box_Title { get; }
    public Button Left { get; }
    public Button Right { get; }

    /// <summary>The price of what the left button does, for the boxes that have one.</summary>
    public Row PriceLine { get; }
    public Image img_NeedBit { get; } = new Image(null, 56).Named("img_NeedBit");
    public Label txt_NeedBit { get; } = new Label("", 34).Named("txt_NeedBit");

    /// <summary>Opens the box without a price line.</summary>
    public void Open(string title, string left, string right)
    {
        (Box_Title.Text, Left.Text, Right.Text) = (title, left, right);
        PriceLine.Active = false;
        this.ShowInFront();
    }

    public void ShowPrice(string icon, string text)
    {
        (img_NeedBit.Picture, txt_NeedBit.Text) = (icon, text);
        PriceLine.Active = true;
    }
}
