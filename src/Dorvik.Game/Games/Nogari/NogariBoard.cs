namespace Dorvik.Game;

/// <summary>
/// The scene's board: the top bar with the nogari and the balance that buys them (diamonds alone, bits and cubes in
/// the family), the start button with the cost of the next play, and the ways out.
/// </summary>
public sealed class NogariBoard : Node
{
    public NogariBoard(NogariManager gm)
    {
        (Name, Anchor) = ("nogari_board", Engine.Anchor.Fill);
        var family = gm.Mode.Family;
        txt_My_Dia = new CurrencyPill(family ? Currency.Bit : Currency.Diamond, 300).Named("txt_My_Dia");
        Top = new Row(gap: 16, Align.Center)
        {
            new Label(family ? "패밀리 노가리 날리기" : "노가리 날리기", Theme.Title, Theme.Accent).Outlined(),
            txt_My_Nogari,
            txt_My_Dia,
        }.Anchored(Engine.Anchor.TopEdge, (30, 20));
        if (family)
            Top.Add(txt_My_Cube);
        Top.Add(new Spacer());
        Top.Add(
            new Button(family ? "패밀리로" : "딱지던전", Tone.Plain, gm.go_ddak).Named(family ? "go_guild" : "go_ddak")
        );
        Top.Add(new Button("본국으로", Tone.Danger, gm.Go_Main).Named("Go_Main"));

        t_Btn_Text = new Button("시 작", Tone.Confirm, () => StartPressed?.Invoke())
            .Named("t_Start_Btn")
            .Sized(340, 120);
        t_Start_Btn = new Column(gap: 6, Align.Center) { t_Btn_Text2, t_Btn_Text }.Anchored(
            Engine.Anchor.Bottom,
            (0, 0, 0, 50)
        );
        go_panel = new NogariLoading().Named("go_panel");
        this.Holding(Top, t_Start_Btn, go_panel);
        go_panel.Active = false;
    }

    public Row Top { get; }

    public CurrencyPill txt_My_Nogari { get; } = new CurrencyPill(NogariManager.Nogari, 300).Named("txt_My_Nogari");

    /// <summary>Diamonds alone, bits in the family.</summary>
    public CurrencyPill txt_My_Dia { get; }

    public CurrencyPill txt_My_Cube { get; } = new CurrencyPill(Currency.Cube, 300).Named("txt_My_Cube");

    /// <summary>The start button with its cost caption above it.</summary>
    public Column t_Start_Btn { get; }

    /// <summary>The start button; its caption reads "시 작", "날리기" or "재도전".</summary>
    public Button t_Btn_Text { get; }

    /// <summary>The cost of the next play, shown while none runs.</summary>
    public Label t_Btn_Text2 { get; } = new Label("", Theme.Heading, Theme.Accent).Outlined().Named("t_Btn_Text2");

    /// <summary>The flight takes the start button's press.</summary>
    public event Action? StartPressed;

    /// <summary>Covers the scene while the way back loads.</summary>
    public NogariLoading go_panel { get; }

    public void ShowProperty(NogariManager gm)
    {
        txt_My_Nogari.Text = gm.m_My_Nogari.ToString();
        txt_My_Dia.Text = gm.m_My_Dia.ToString();
        txt_My_Cube.Text = gm.m_My_Cube.ToString();
    }
}
