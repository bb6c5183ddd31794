using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// The bead option window of the selected bead, with its bank, its saved sets, the flex roll and the eleven candidates.
/// </summary>
public sealed partial class Online_Dungeon_Jerun_Script(Online_Dungeon_Manager odm) : GameScript(odm)
{
    private const string HelpMessage =
        "※ 속성 옵션은 각각 곱연산으로 적용됩니다. \n예) 1.5 , 1.5 의 동일 옵션을 가지고 있을 경우 1.5 x 1.5 = 2.25 능력치가 적용됩니다.";

    private static readonly int[] GradeFactorTexts = [26, 52, 416, 3744, 37440, 411840, 4942080, 64247040];

    private static readonly CultureInfo Numbers = CultureInfo.InvariantCulture;

    public BeadOptionWindow Jerun_Panel => field ??= odm.Layers.Popups.Put(new BeadOptionWindow(odm, this));

    /// <summary>The option bank's three codes; empty when the first is 0 or less.</summary>
    public int[] _bank => odm.Record._bank;

    /// <summary>The saved sets 1 to 8, each 24 codes followed by ",".</summary>
    public string[] TotalBank => odm.Record.TotalBank;

    public bool BankIsEmpty => _bank[0] <= 0;

    /// <summary>The title of an option kind, as the tables give it.</summary>
    private string Title(int kind) => odm.bm.GetJerunTitle(kind);

    /// <summary>The boxes of the window's questions.</summary>
    public void SetUp()
    {
        odm.ob_box.On(BoxCode.Candidates, Btn_Jerun11_Popup_Interchange);
        odm.ob_box.On(BoxCode.CandidatesLeave, Btn_Jerun11_Close_Interchange);
        odm.ob_box.On(
            BoxCode.Flex,
            () =>
            {
                odm.loading(1);
                FlexPlay();
            }
        );
        odm.ob_box.On(BoxCode.FlexTicket, FlexTicketPlay);
    }

    /// <summary>Writes an option into a text, coloured; its top band flickers.</summary>
    public void ShowOption(Label label, int code) => BeadOptionText.Show(label, code, Title, Stage.Whim);

    /// <summary>Colours an option's text of a kind by its factor.</summary>
    public void Jerun_Text_Color(int t_Head, Label obj, double t_tail) =>
        obj.Color = BeadOptionText.ColorOf(t_Head, t_tail, Stage.Whim);

    /// <summary>Colours a dragon bead's stat value of a kind; a kind outside 1 to 9 or no value keeps the colour.</summary>
    public void DrgJerun_Text_Color(int t_Head, Label obj, double t_tail)
    {
        if (BeadOptionText.DragonColorOf(t_Head, t_tail) is { } color)
            obj.Color = color;
    }

    /// <summary>The bank's codes into three texts, in the bank's fixed colours.</summary>
    private void ShowBank(Label[] texts)
    {
        foreach (var text in texts)
            text.Text = "";
        if (BankIsEmpty)
            return;
        for (var i = 0; i < 3; i++)
            BeadOptionText.Show(texts[i], _bank[i], Title, null);
    }

    /// <summary>Redraws the whole window for the selected bead.</summary>
    public void Print_Jerun_Option()
    {
        var window = Jerun_Panel;
        foreach (var text in window.Jerun_Text.SelectMany(line => line))
            text.Text = "";
        var bead = odm.SelectedBead;
        if (bead is not null)
            odm.DrawCell(window.o_item, bead);
        ShowBank(window.Bank_Text);
        if (bead is not null)
        {
            for (var i = 0; i < 7; i++)
                window.Jerun_Lock_Cover[i].Active = bead.grade < i + 2;
            for (var j = 0; j < 24; j++)
            {
                if (bead.jerun[j] > 0)
                    ShowOption(window.Jerun_Text[j / 3][j % 3], bead.jerun[j]);
            }
        }
        var help = HelpMessage;
        if (bead is { grade: <= 16 and var grade })
        {
            var (letter, factor) = grade <= 9 ? ("Y", 26) : (BeadGrades.Letter(grade), GradeFactorTexts[grade - 9]);
            help += $"\n<color=#ff8888>※ {letter} 구슬은 최종옵션의 {factor}배 추가 효과가 적용됩니다.</color>";
        }
        window.txt_HelpMsg.Text = help;
        reload_Total_Spec();
    }

    /// <summary>The selected bead's product of each kind, and its summary.</summary>
    public void reload_Total_Spec()
    {
        var products = BeadOptionText.Products(odm.SelectedBead?.jerun ?? []);
        var totals = Jerun_Panel.Jerun_Total_Text;
        for (var kind = 1; kind <= 9; kind++)
        {
            var p = products[kind];
            totals[kind - 1].Text =
                (
                    kind == 9 && p > 1_000_000
                        ? GameUtil.num_show((BigInt)BigFloat.Round(p))
                        : ((double)p).ToString("N2", Numbers)
                ) + "배";
        }
        Option_Total_Save.Total_Save_Text.Text = BeadOptionText.Summary(products);
    }

    /// <summary>A freshly rolled line: its three texts fall into place one after the other, some of them askew.</summary>
    public void Play_Jerun_Text(Label[] obj)
    {
        var random = Stage.Whim;
        var (a, b, c) = (random.Next(-200, 400) * 0.1f, random.Next(-200, 400) * 0.1f, random.Next(-20, 20) * 0.1f);
        foreach (var text in obj)
        {
            if (random.Next(0, 4) == 0)
                text.Rotation = new(a, b, c);
        }
        obj[1].Scale = obj[2].Scale = Vector2.Zero;
        obj[0].Scale = new(10);
        odm.PlayClip(12);
        obj[0]
            .ScaleTo(1, 0.3)
            .Eased(Ease.InCubic)
            .Then(() =>
            {
                obj[1].Scale = new(10);
                odm.PlayClip(12);
                obj[1]
                    .ScaleTo(1, 0.3)
                    .Eased(Ease.InCubic)
                    .Then(() =>
                    {
                        odm.PlayClip(12);
                        obj[2].Scale = new(10);
                        obj[2].ScaleTo(1, 0.3).Eased(Ease.InCubic);
                    });
            });
    }

    /// <summary>Hides the indicator.</summary>
    public void StopLoading() => odm.loading(0);

    /// <summary>Lets the option window's buttons act again.</summary>
    public void ResetKey2()
    {
        odm.m_Click_Blocked2.Release();
        foreach (var button in BottomButtons)
            button.Interactable = true;
    }
}
