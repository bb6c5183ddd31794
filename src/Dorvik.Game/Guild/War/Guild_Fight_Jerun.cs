using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// The war's two buff sets as the buff board shows them: five options and the product of each, and which set is
/// applied. The refine board's rolls write them too.
/// </summary>
public sealed partial class Guild_Fight_Jerun
{
    private static readonly Color AppliedBack = new(0.3f, 0.4f, 0.5f),
        AppliedCaption = new(1, 0.4f, 0.4f),
        OtherBack = new(0.1f, 0.2f, 0.3f),
        Yellow = new(1, 1, 0.5f);

    public Guild_Fight_Jerun(Guild_Fight_Script gf)
    {
        this.gf = gf;
        Jerun_Text1 = NewTexts("Jerun_Text1");
        Jerun_Text2 = NewTexts("Jerun_Text2");
        Apply =
        [
            .. new[] { 1, 2 }.Select(set =>
                new FlatButton("적용하기", () => Btn_FIGHT_JERUN_SEL(set), height: 64).Named(
                    $"Btn_FIGHT_JERUN_SEL{set}"
                )
            ),
        ];
        SetUpRefine();
    }

    private readonly Guild_Fight_Script gf;

    /// <summary>The set in play: the one applied, or the one the refine popup picked.</summary>
    public int _Sel_Jerun_Num { get; set; } = 1;

    /// <summary>The set applied when the buttons were last painted.</summary>
    public int _OriSel { get; private set; } = 1;

    /// <summary>The five options of a set, then its product.</summary>
    public Label[] Jerun_Text1 { get; }
    public Label[] Jerun_Text2 { get; }

    /// <summary>The products of the two sets as the last lobby load or roll left them.</summary>
    public double _Other_Jerun_Total1 { get; set; } = 1;
    public double _Other_Jerun_Total2 { get; set; } = 1;

    /// <summary>The apply buttons of the two sets.</summary>
    public FlatButton[] Apply { get; }

    /// <summary>The board's busy flag while a roll runs.</summary>
    public bool m_Click_Blocked2 { get; set; }

    private static Label[] NewTexts(string name) =>
        [
            .. Enumerable
                .Range(0, GuildFightRequests.OptionsPerSet + 1)
                .Select(i => new Label("꽝", 30).Named($"{name} ({i})")),
        ];

    /// <summary>
    /// Writes a set's options and its product, plainly; a blank keeps its text. Returns the product.
    /// </summary>
    public double ShowSet(Label[] texts, int[] codes)
    {
        var product = 1.0;
        foreach (var (k, code) in codes.Take(GuildFightRequests.OptionsPerSet).Index())
        {
            var grade = JerunBuff.Grade(code);
            if (grade == 0)
                continue;
            var m = JerunBuff.Multiplier(code);
            product *= m;
            texts[k].Text = $"대전버프 {m.ToString("N2", CultureInfo.InvariantCulture)}배";
            Jerun_Text_Color(grade, texts[k], m);
        }
        texts[GuildFightRequests.OptionsPerSet].Text =
            $"곱산 : {product.ToString("N2", CultureInfo.InvariantCulture)}배";
        return product;
    }

    /// <summary>Paints the apply buttons: the set in play becomes the applied one.</summary>
    public void Slot_Color()
    {
        if (_Sel_Jerun_Num is not (1 or 2))
            return;
        foreach (var (i, button) in Apply.Index())
        {
            var applied = i + 1 == _Sel_Jerun_Num;
            button.Fill = applied ? AppliedBack : OtherBack;
            button.Label.Text = applied ? "적용중" : "적용하기";
            button.Label.Color = applied ? AppliedCaption : Color.White;
        }
        _OriSel = _Sel_Jerun_Num;
    }

    /// <summary>An option's colour by its multiplier: a flickering red from 1.3, pale yellow from 1.15, else white.</summary>
    public void Jerun_Text_Color(int t_Head, Label text, double t_tail)
    {
        var random = gf.Random;
        if (t_tail >= 1.3f)
        {
            var (a, b, c) = (random.Next(10), random.Next(10), random.Next(10));
            text.Color = new Color(0.9f + 0.02f * a, 0.4f + 0.02f * b, 0.4f + 0.02f * c);
        }
        else
            text.Color = t_tail >= 1.15f ? Yellow : Color.White;
    }
}
