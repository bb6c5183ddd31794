namespace Dorvik.Game;

// The scrolling popup that the help texts open in.
public sealed partial class Online_Dungeon_Manager
{
    public ScrollPopup s_Popup_Scroll => field ??= Layers.Popups.Put(new ScrollPopup(ob_party.Btn_Help_Close));

    public Label Popup_Scroll_Title => s_Popup_Scroll.Text;

    /// <summary>The field's drop-rate button: the floor's chances on the field floors, the boss floor's drops above.</summary>
    public void Btn_PerBoard()
    {
        if (Run.InBossDungeon)
            ob_party.Btn_Help3();
        else
            ob_party.Btn_Help();
    }

    /// <summary>The field's help button: the guide.</summary>
    public void Btn_Help() => ob_party.Btn_Help2();

    public void ClickSound() => PlayClip(4);

    public void CloseSound() => PlayClip(5);
}

/// <summary>A long text in a window of its own, scrolled by the player.</summary>
public sealed class ScrollPopup : Dialog
{
    public ScrollPopup(Action close)
        : base("도움말", close, width: 1300, height: 860)
    {
        Name = "s_Popup_Scroll";
        Scroll = new ScrollView(new Column(gap: 0) { Text }.Padded((20, 14)));
        Body.Add(new Well { Scroll }.Grow());
    }

    public Label Text { get; } = new Label("", Theme.Small).Wrapped().AlignLeft().Named("Popup_Scroll_Title");

    public ScrollView Scroll { get; }

    /// <summary>Shows a text from its top.</summary>
    public void Show(string text)
    {
        Text.Text = text;
        Scroll.Offset = 0;
        this.ShowInFront();
    }
}
