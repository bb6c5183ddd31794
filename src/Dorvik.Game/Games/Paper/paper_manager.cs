namespace Dorvik.Game;

/// <summary>
/// The paper lottery: one board of 400 folded papers per paper type and day. The player picks a paper, pays tickets
/// and the server tells which of 13 grades it held; the grade's name and prize depend on the type on show, and the
/// prize goes to the mailbox. Two boards of types are played through their own requests; the scene opens on board 2,
/// type 1, and the main scene reloads the whole record when the player goes home.
/// </summary>
[SceneName(SceneName)]
public sealed partial class paper_manager : SideScene
{
    public const string SceneName = "paper";

    public paper_manager(GameRun run)
        : base(run, SideFrame.Paper)
    {
        Lobby.Add(gacha_board.Anchored(Engine.Anchor.Left, (40, 0)));
        Layers.Board.Add(Lobby);
        Layers.Panels.Add(item_show);
    }

    /// <summary>What the scene is doing, which the panels' buttons and the back key read.</summary>
    public int mode { get; set; }

    public const int ModeBoard = 0,
        ModeHelp = 5,
        ModeRecord = 6,
        ModeChat = 7,
        ModeBuy = 8,
        ModePaper = 11,
        ModeGone = -1;

    /// <summary>The paper type on show; 0 before the first choice.</summary>
    public int paper_type { get; set; }

    /// <summary>The chosen cell, 1 to 400; 0 for none.</summary>
    public int picked_paper { get; set; }

    public Node Lobby { get; } = new Node { Name = "paper_lobby", Anchor = Engine.Anchor.Fill };

    /// <summary>The 400 papers of the type on show.</summary>
    public PaperGrid gacha_board { get; } = new();

    /// <summary>The place of an opened paper's result, over the board.</summary>
    public Node item_show { get; } =
        new Node
        {
            Name = "item_show",
            Anchor = Engine.Anchor.Fill,
            Active = false,
        };

    protected override void OnStart() { }
}
