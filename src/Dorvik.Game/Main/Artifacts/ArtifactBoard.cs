/*
 * Lays out the artifact menu as three tabs over three lists, and makes the rows that the lists
 * show. A tab press only calls the callback given to the constructor; the page changes when the
 * owner answers with ShowPage, which moves the tab mark, the list and the info line together. Page
 * is worked out from the list in view, so no second copy has to be kept in step. Levels and piece
 * counts are not held here: the owner writes them into the rows.
 */
namespace Dorvik.Game;

/// <summary>
/// The order must match that of the tabs and of the lists given to Pages, because a page becomes an
/// index by subtracting Artifacts: Tiles is 3 - 1 = 2.
/// </summary>
public enum ArtifactPage
{
    Artifacts = 1,
    SpecialTreasures,
    Tiles,
}

/// <summary>The artifact menu: a list each of artifacts, special treasures and picture tiles.</summary>
public sealed class ArtifactBoard : Window
{
    private readonly Tabs tabs;
    private readonly Pages pages;
    private readonly Label info_text = new Label(
        "펫 사냥과 뽑기로 얻을 수 있습니다",
        Theme.Small,
        Theme.Muted
    ).Hidden();

    public ArtifactBoard(Action<ArtifactPage> choose, Action close)
        : base(gamemanager.title_names((int)Mode.Artifacts), close)
    {
        Name = "treasure_board";
        tabs = Lead.Add(new Tabs(tab => choose(ArtifactPage.Artifacts + tab), "유물", "특산유물", "그림패"));
        tabs.Buttons[0].Named("treasure_btn");
        tabs.Buttons[1].Named("treasure_sp_btn");
        tabs.Buttons[2].Named("treasure_sp_go_btn");
        Tools.Add(info_text);
        pages = Body.Add(new Pages(Artifacts, SpecialTreasures, Tiles).Grow());
    }

    public ListView<ArtifactRow> Artifacts { get; } = MakeList("treasure", TreasureRules.Artifacts, ArtifactOf);

    public ListView<ArtifactRow> SpecialTreasures { get; } =
        MakeList("treasure_sp", TreasureRules.SpecialTreasures, SpecialTreasureOf);

    public ListView<ArtifactRow> Tiles { get; } = MakeList("tile", gamemanager.Sp_GO_MaxCount, TileOf);

    public ArtifactPage Page => ArtifactPage.Artifacts + pages.Shown;

    public void ShowPage(ArtifactPage page)
    {
        pages.Show(tabs.Selected = page - ArtifactPage.Artifacts);
        info_text.Active = page == ArtifactPage.SpecialTreasures;
    }

    /// <summary>
    /// Lists count from 0 but treasures and tiles from 1, so index 0 makes number 1, named for
    /// example "treasure (1)".
    /// </summary>
    private static ListView<ArtifactRow> MakeList(string name, int count, Func<int, ArtifactRow> makeRow) =>
        new(index => makeRow(index + 1).Named($"{name} ({index + 1})"), count, columns: 2);

    private static ArtifactRow ArtifactOf(int number) =>
        new($"treasure/t{number}", Theme.Good, TreasureTexts.Artifact(number));

    private static ArtifactRow SpecialTreasureOf(int number)
    {
        // The last three came with the three strongest attacks, and are named with the goods.
        const int FirstLate = 17;
        // From 17 on, the effect names an attack by its distance from Ent: 17 gives Ent itself,
        // and 19 the attack two places after it.
        var text =
            number < FirstLate
                ? TreasureTexts.Special(number)
                : new(Goods.Treasure[number].Name, $"{(AttackKind.Ent + (number - FirstLate)).Name} 공격력 증가");
        return new($"treasure/nt{number}", Theme.Accent, text);
    }

    private static ArtifactRow TileOf(int number) =>
        new(
            $"tile/{number}",
            Theme.Bad,
            TileTexts.Of(number)!,
            TileValues.Sp_GO_Upgrade_MaxLevel(number),
            buttonWidth: 270
        );
}
