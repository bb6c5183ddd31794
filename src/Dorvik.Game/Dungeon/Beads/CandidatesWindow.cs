namespace Dorvik.Game;

/// <summary>Eleven candidate lines for one option line, revealed one by one under their covers; one is kept.</summary>
public sealed class CandidatesWindow : Dialog
{
    public static readonly Color Normal = new(0.121f, 0.152f, 0.192f);
    public static readonly Color Chosen = new(0.41f, 0.52f, 0.7f);

    public CandidatesWindow(Online_Dungeon_Jerun_Script jerun)
        : base("11회 옵션뽑기", width: 1500)
    {
        Name = "Option_11times";
        Jerun11_Text = [.. Enumerable.Range(0, 33).Select(_ => new Label("", Theme.Tiny).AlignLeft())];
        NowJerun_Text = [.. Enumerable.Range(0, 3).Select(_ => new Label("", Theme.Small))];
        Backgrounds = new Plate[11];
        Jerun_11_Cover = new Plate[11];
        var grid = new Grid(4, 12);
        for (var p = 1; p <= 11; p++)
        {
            var candidate = p;
            var card = Candidate(
                p,
                () => jerun.Btn_Sel_Jerun(candidate),
                $"Candidate{p}",
                150,
                Normal,
                Jerun11_Text.Skip(3 * (p - 1)).Take(3),
                out Backgrounds[p - 1]
            );
            Jerun_11_Cover[p - 1] = card.Add(
                new Plate(Normal, 22) { CatchesPointer = false }
                    .Floating(Engine.Anchor.Fill)
                    .Named($"Jerun_11_Cover{p}")
            );
            grid.Add(card);
        }
        Body.Add(NowCard(NowJerun_Text));
        Body.Add(grid);
        _Bottom_Btn1 = new Button("다시뽑기 (큐브 10개)", Tone.Buy, jerun.Btn_Jerun11_Retry_Popup).Named(
            "Btn_Jerun11_Retry_Popup"
        );
        _Bottom_Btn2 = new Button("나가기", Tone.Plain, jerun.Btn_GoJerun11_Excute_Exit).Named(
            "Btn_GoJerun11_Excute_Exit"
        );
        _Bottom_Btn3 = new Button("적용", Tone.Confirm, jerun.Btn_GoJerun11_Excute).Named("Btn_GoJerun11_Excute");
        AddButtons(_Bottom_Btn1, _Bottom_Btn2, _Bottom_Btn3);
    }

    /// <summary>One candidate of an eleven-roll view: its number, its option lines and a frame behind them.</summary>
    public static CardButton Candidate(
        int p,
        Action choose,
        string name,
        float height,
        Color frameColor,
        IEnumerable<Label> lines,
        out Plate frame
    )
    {
        var card = new CardButton(choose).Named(name).High(height);
        frame = card.Content.Add(new Plate(frameColor, 16) { CatchesPointer = false }.Floating(Engine.Anchor.Fill));
        card.Content.Add(
            new Column(gap: 2).Holding([new Label($"{p}", Theme.Tiny, Theme.Accent).AlignLeft(), .. lines])
        );
        return card;
    }

    /// <summary>The line of the options that the view would replace.</summary>
    public static Card NowCard(IEnumerable<Label> texts)
    {
        var now = new Card();
        now.Add(new Row(gap: 16, Align.Center).Holding([new Label("현재 옵션", Theme.Small, Theme.Accent), .. texts]));
        return now;
    }

    /// <summary>The 33 texts of the candidates, three a candidate in order.</summary>
    public Label[] Jerun11_Text { get; }

    public Label[] NowJerun_Text { get; }

    /// <summary>Each candidate's background, by candidate from 1 at index 0.</summary>
    public Plate[] Backgrounds { get; }

    public Plate[] Jerun_11_Cover { get; }

    public Button _Bottom_Btn1 { get; }
    public Button _Bottom_Btn2 { get; }
    public Button _Bottom_Btn3 { get; }
}
