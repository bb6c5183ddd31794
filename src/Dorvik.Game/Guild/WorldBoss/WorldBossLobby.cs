/*
 * Builds the whole lobby once, in the constructor, for the mode that World_Boss_Script carries.
 * Presses go out to that script, which writes results back through the Show and Mark methods or
 * straight into the exposed labels. The boards lie on top of each other in one area, and ShowBoard
 * switches one on and the rest off; the constructor itself chooses none, so the script has to call
 * it first. Boards, worlds and menu entries are numbered from 1 in calls, while the arrays behind
 * them start at 0.
 */
namespace Dorvik.Game;

/// <summary>
/// The lobby's screen: the top bar with the goods, the total buff and the type powers; five boards (the buff sets,
/// the worlds, the ranking, the rewards and the help); and the bottom menu of six. The family's has no goods and no
/// buff sets, eight worlds whose entry buttons carry a caption, and the way back to the family scene first in its menu.
/// </summary>
public sealed class WorldBossLobby : Node
{
    public WorldBossLobby(World_Boss_Script gm)
    {
        var mode = gm.Mode;
        (Name, Anchor) = ("world_boss_lobby", Engine.Anchor.Fill);
        // One label per shown kind, in the order of ShownKinds; ShowPowers later writes by the
        // same index, so both must walk the same list.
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
                new Label(mode.Family ? "패밀리 월드보스" : "월드보스", Theme.Title, Theme.Accent).Outlined(),
                top_view_txt_dia,
                top_view_txt_bit,
                top_view_txt_cube,
                new Spacer(),
                new Plate(Theme.ChipPlate) { t_text_buff.Anchored(Engine.Anchor.Fill, (18, 4)) }.Sized(260, 64),
            },
            powers,
        }.Anchored(Engine.Anchor.TopEdge, (30, 20));

        // The buff cards are built in both modes, so code that writes to Txt_Buff finds its labels
        // even when the family's lobby leaves the board out.
        Txt_Buff = new Label[WorldBossRequests.Sets][];
        var sets = new Row(gap: 12);
        for (var set = 0; set < WorldBossRequests.Sets; set++)
        {
            // A copy made inside the loop, because the press handler would otherwise capture the
            // shared loop variable and every card would send its value after the last round.
            var number = set + 1;
            // The extra label at the end is for the set's product: six options give seven labels,
            // with the product at index 6.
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

        marks = new Label[mode.Worlds];
        // Made for both modes, but placed on the cards only with the family; in the solo lobby
        // these labels belong to no card.
        txt_Btn_Msg = [.. Enumerable.Range(0, mode.Worlds).Select(_ => new Label("입장", 24).Outlined())];
        var worlds = new Grid(columns: mode.Family ? 4 : 10, gap: 12).Named("World_Play_Back");
        var cards = new List<CardButton>();
        for (var world = 1; world <= mode.Worlds; world++)
        {
            // Copied for the press handler for the same reason as the set number above: each card
            // must keep its own world.
            var number = world;
            var mark = new Label("도전중", 20, Theme.Good).Outlined().Named("mark").Floating(Engine.Anchor.Top, 0, 6);
            mark.Active = false;
            marks[world - 1] = mark;
            var card = new CardButton(() =>
            {
                // The family's entry first asks the server through Btn_World_Check, which refuses
                // while no world is open; the solo entry has its own method.
                if (mode.Family)
                    gm.Btn_World_Check(number);
                else
                    gm.Btn_Fight_World_Boass(number);
            }).Named($"World{number}").High(mode.Family ? 300 : 190);
            var face = new Column(gap: 4, Align.Center)
            {
                new Label($"월드 {number}", 26, Theme.Accent).Outlined(),
                new Image(mode.Picture(number), mode.Family ? 110 : 72),
                new Label(mode.Title(number), 20, Theme.Muted),
            }.Anchored(Engine.Anchor.Fill);
            if (mode.Family)
                face.Add(
                    new Plate(Theme.ChipPlate) { txt_Btn_Msg[world - 1].Anchored(Engine.Anchor.Fill) }.Sized(200, 50)
                );
            card.Content.Add(face);
            card.Content.Add(mark);
            worlds.Add(card);
            cards.Add(card);
        }
        WorldCards = [.. cards];
        Board_Play = new Column(gap: 12) { new Label("도전할 월드를 선택하세요", 30, Theme.Muted), worlds }.Named(
            "Board_Play"
        );
        Board_Ranking = new Column(gap: 12).Named("Board_Ranking");
        Board_Reward = new Column(gap: 12).Named("Board_Reward");
        Board_Help = new Plate(Theme.CardPlate)
        {
            new ScrollView(
                new Label(mode.Family ? WorldBossHelp.FamilyText : WorldBossHelp.Text, 28) { ReadsTags = true }
                    .Wrapped()
                    .Anchored(Engine.Anchor.Across, (20, 20))
            ).Anchored(Engine.Anchor.Fill),
        }.Named("Board_Help");
        // The order here defines the board numbers of ShowBoard and must agree with the menu's
        // captions. Without the option board the numbers shift: the ranking is board 3 alone and
        // board 2 with the family.
        boards = mode.Family
            ? [Board_Play, Board_Ranking, Board_Reward, Board_Help]
            : [Board_Option, Board_Play, Board_Ranking, Board_Reward, Board_Help];
        // Added to a button's index to get its board number. For the ranking, index 2 + 1 gives
        // board 3 alone, and index 2 + 0 gives board 2 with the family. The family's button 0
        // would be board 0, so the way back is not lit for any board.
        firstChosen = mode.Family ? 0 : 1;
        if (mode.Family)
        {
            foreach (var pill in new Node[] { top_view_txt_dia, top_view_txt_bit, top_view_txt_cube })
                pill.Active = false;
            // One decimal, as FamilyChecked writes it once the family's state has come; level 1
            // gives the same 1.0.
            t_text_buff.Text = "1.0배";
        }
        // The insets keep the boards clear of the top bar and the bottom menu.
        var body = new Node { Anchor = Engine.Anchor.Fill }
            .Holding(boards)
            .Anchored(Engine.Anchor.Fill, (30, 200, 30, 140));
        foreach (var board in boards)
            board.Anchored(Engine.Anchor.Fill);

        // Here i is a parameter of the Select lambda, new for each caption, so the handlers need
        // no copy of it as the loops above do.
        Bottom_Menu = [.. mode.Menu.Select((caption, i) => new Button(
                        caption,
                        Tone.Plain,
                        () =>
                        {
                            // The family's menu leads back first, its boards follow as 1 to 4.
                            if (!mode.Family)
                                gm.Btn_Bottom_Menu(i + 1);
                            else if (i == 0)
                                gm.Btn_Go_Guild_Scene();
                            else
                                gm.Btn_Bottom_Menu(i);
                        }
                    ).Named($"Bottom_Menu{i + 1}").Grow())];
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

    /// <summary>The captions inside the family's world entry buttons.</summary>
    public Label[] txt_Btn_Msg { get; }

    /// <summary>
    /// World n is at index n - 1; FamilyChecked uses this to make the cards of the other worlds
    /// dead or pressable.
    /// </summary>
    public CardButton[] WorldCards { get; }

    private readonly Node[] boards;
    private readonly Label[] marks;

    /// <summary>The bottom button of board 1: the first alone, the second with the family.</summary>
    private readonly int firstChosen;

    /// <summary>Board n alone (1 to 5, or 1 to 4 with the family); the bottom button of n is chosen.</summary>
    public void ShowBoard(int n)
    {
        foreach (var (i, board) in boards.Index())
            board.Active = i + 1 == n;
        foreach (var (i, button) in Bottom_Menu.Index())
            button.Tone = i + firstChosen == n ? Tone.Buy : Tone.Plain;
    }

    /// <summary>
    /// Takes the set's index from 0, unlike the card's press, which sends it from 1. At most
    /// OptionsPerSet options fit: one more would be overwritten by the product, and beyond that the
    /// index runs out of range. With fewer, the remaining labels keep their old text.
    /// </summary>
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
        // Marks are compared from 1, so 0 matches none, and moving to another world clears the
        // earlier mark in the same pass.
        foreach (var (i, mark) in marks.Index())
            mark.Active = i + 1 == world;
    }
}
