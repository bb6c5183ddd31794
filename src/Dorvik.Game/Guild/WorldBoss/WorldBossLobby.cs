namespace Dorvik.Game;

/// <summary>
/// The lobby's screen: the top bar with the goods, the total buff and the type powers; five boards (the buff sets,
/// the worlds, the ranking, the rewards and the help); and the bottom menu of six.
/// </summary>
public sealed class WorldBossLobby : Node
{
    private static readonly string[] MenuCaptions = ["버프 옵션", "월드 도전", "랭킹", "보상", "도움말", "본국으로"];

    public WorldBossLobby(World_Boss_Script gm)
    {
        (Name, Anchor) = ("world_boss_lobby", Engine.Anchor.Fill);
        t_text_Tar = [.. World_Boss_Script.ShownKinds.Select(kind => new Label("0", 26, Theme.Accent))];
        var powers = new Row(gap: 10, Align.Center);
        foreach (var (i, kind) in World_Boss_Script.ShownKinds.Index())
        {
            powers.Add(
                new Plate(Theme.ChipPlate)
                {
                    new Column(gap: 0, Align.Center) { new Label(kind.ShortName, 20, Theme.Muted), t_text_Tar[i] },
                }.Padded((12, 4))
            );
        }
        var top = new Column(gap: 10)
        {
            new Row(gap: 16, Align.Center)
            {
                new Label("월드보스", Theme.Title, Theme.Accent).Outlined(),
                top_view_txt_dia,
                top_view_txt_bit,
                top_view_txt_cube,
                new Spacer(),
                new Plate(Theme.ChipPlate) { t_text_buff.Anchored(Engine.Anchor.Fill, (18, 4)) }.Sized(260, 64),
            },
            powers,
        }.Anchored(Engine.Anchor.TopEdge, (30, 20));

        Txt_Buff = new Label[WorldBossRequests.Sets][];
        var sets = new Row(gap: 12);
        for (var set = 0; set < WorldBossRequests.Sets; set++)
        {
            var number = set + 1;
            Txt_Buff[set] =
            [
                .. Enumerable
                    .Range(0, WorldBossRequests.OptionsPerSet + 1)
                    .Select(_ => new Label("1.00배", 24) { ReadsTags = true }),
            ];
            var card = new CardButton(() => gm.Btn_Buff_Option(number)).Named($"Buff_Set{number}").Grow();
            card.Content.Add(
                new Column(gap: 6, Align.Center)
                    .Holding([new Label($"버프 {number}", 28, Theme.Accent).Outlined(), .. Txt_Buff[set]])
                    .Anchored(Engine.Anchor.Fill)
            );
            sets.Add(card);
        }
        Board_Option = new Column(gap: 18) { sets.High(420), Txt_Total_Value.Anchored(Engine.Anchor.Across) }.Named(
            "Board_Option"
        );

        var worlds = new Grid(columns: 10, gap: 12).Named("World_Play_Back");
        for (var world = 1; world <= WorldBossRequests.Worlds; world++)
        {
            var number = world;
            var mark = new Label("도전중", 20, Theme.Good).Outlined().Named("mark").Floating(Engine.Anchor.Top, 0, 6);
            mark.Active = false;
            marks[world - 1] = mark;
            var card = new CardButton(() => gm.Btn_Fight_World_Boass(number)).Named($"World{number}").High(190);
            card.Content.Add(
                new Column(gap: 4, Align.Center)
                {
                    new Label($"월드 {number}", 26, Theme.Accent).Outlined(),
                    new Image(WorldBossWorlds.RewardIcon(number), 72),
                    new Label(WorldBossWorlds.RewardName(number), 20, Theme.Muted),
                }.Anchored(Engine.Anchor.Fill)
            );
            card.Content.Add(mark);
            worlds.Add(card);
        }
        Board_Play = new Column(gap: 12) { new Label("도전할 월드를 선택하세요", 30, Theme.Muted), worlds }.Named(
            "Board_Play"
        );
        Board_Ranking = new Column(gap: 12).Named("Board_Ranking");
        Board_Reward = new Column(gap: 12).Named("Board_Reward");
        Board_Help = new Plate(Theme.CardPlate)
        {
            new ScrollView(
                new Label(WorldBossHelp.Text, 28) { ReadsTags = true }
                    .Wrapped()
                    .Anchored(Engine.Anchor.Across, (20, 20))
            ).Anchored(Engine.Anchor.Fill),
        }.Named("Board_Help");
        boards = [Board_Option, Board_Play, Board_Ranking, Board_Reward, Board_Help];
        var body = new Node { Anchor = Engine.Anchor.Fill }
            .Holding(boards)
            .Anchored(Engine.Anchor.Fill, (30, 200, 30, 140));
        foreach (var board in boards)
            board.Anchored(Engine.Anchor.Fill);

        Bottom_Menu =
        [
            .. MenuCaptions.Select(
                (caption, i) =>
                    new Button(caption, Tone.Plain, () => gm.Btn_Bottom_Menu(i + 1)).Named($"Bottom_Menu{i + 1}").Grow()
            ),
        ];
        var bottom = new Row(gap: 12)
            .Holding(Bottom_Menu)
            .Named("Bottom_Menu")
            .Anchored(Engine.Anchor.BottomEdge, (30, 20));
        var backdrop = new Image("buildings/bg12").Anchored(Engine.Anchor.Fill);
        var dim = new Plate(new PlateStyle(Theme.Ink.WithAlpha(0.6f), 0)).Anchored(Engine.Anchor.Fill);
        this.Holding(backdrop, dim, top, body, bottom);
    }

    public CurrencyPill top_view_txt_dia { get; } = new CurrencyPill(Currency.Diamond, 260).Named("top_view_txt_dia");
    public CurrencyPill top_view_txt_bit { get; } = new CurrencyPill(Currency.Bit, 280).Named("top_view_txt_bit");
    public CurrencyPill top_view_txt_cube { get; } = new CurrencyPill(Currency.Cube, 260).Named("top_view_txt_cube");
    public Label t_text_buff { get; } = new Label("1.00배", 32, Theme.Accent).Named("t_text_buff");
    public Label[] t_text_Tar { get; }
    public Label[][] Txt_Buff { get; }
    public Label Txt_Total_Value { get; } =
        new Label("최종 버프 옵션 : 1.00배", 36, Theme.Accent).Outlined().Named("Txt_Total_Value");
    public Node Board_Option { get; }
    public Node Board_Play { get; }
    public Node Board_Ranking { get; }
    public Node Board_Reward { get; }
    public Node Board_Help { get; }
    public Button[] Bottom_Menu { get; }

    private readonly Node[] boards;
    private readonly Label[] marks = new Label[WorldBossRequests.Worlds];

    /// <summary>Board 1 to 5 alone; the bottom button of n is chosen.</summary>
    public void ShowBoard(int n)
    {
        foreach (var (i, board) in boards.Index())
            board.Active = i + 1 == n;
        foreach (var (i, button) in Bottom_Menu.Index())
            button.Tone = i + 1 == n ? Tone.Craft : Tone.Plain;
    }

    public void ShowSet(int set, string[] options, string product)
    {
        for (var i = 0; i < options.Length; i++)
            Txt_Buff[set][i].Text = options[i];
        Txt_Buff[set][^1].Text = product;
    }

    public void ShowGoods(long dia, long bits, long cubes) =>
        (top_view_txt_dia.Text, top_view_txt_bit.Text, top_view_txt_cube.Text) = ($"{dia}", $"{bits}", $"{cubes}");

    /// <summary>Marks the world of the player's record; 0 marks none.</summary>
    public void MarkWorld(int world)
    {
        foreach (var (i, mark) in marks.Index())
            mark.Active = i + 1 == world;
    }
}
