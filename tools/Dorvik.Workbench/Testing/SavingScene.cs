using System.Text.Json.Nodes;

namespace Dorvik.Workbench;

/// <summary>
/// A scene whose own save a kill may cut short: how a player reaches it from the home view, a change that only its
/// save keeps, and what of the stored state that save writes.
/// </summary>
/// <param name="Into">The steps from the home view until the scene has loaded, in the play command's steps.</param>
/// <param name="Change">The steps in the scene whose change waits for its save.</param>
/// <param name="Writes">
/// The fields of the stored state that its save writes and its load reads, by the start of their path. The first one
/// is the change itself: a save that is in has moved it, and a store that moved without it holds another save.
/// </param>
/// <param name="Together">Fields that the save moves together: where one moved without the others, the save was cut.</param>
public sealed record SavingScene(
    string Name,
    SamplePlayer Player,
    string[] Into,
    string[] Change,
    string[] Writes,
    string[] Together
)
{
    /// <summary>The main scene, whose closing save is what the signal brings.</summary>
    public static SavingScene Main { get; } = new("main", Players.New, [], [], [], []);

    /// <summary>The bead dungeon's field, where the hero coins that the hunt earns wait for the field's save.</summary>
    public static SavingScene Bead { get; } =
        new(
            "bead",
            Players.Mid,
            ["tap:던전", "tap:구슬던전", "until:입장", "wait:1"],
            ["tap:입장", "wait:2", "tap:자동사냥", "wait:10"],
            ["_my_EthCoin", "_bead", "m_Bag_", "_MyBag", "BeadStrength", "_bank", "TotalBank"],
            []
        );

    /// <summary>The honey lobby's jar board, whose merges wait for the honey save.</summary>
    public static SavingScene Honey { get; } =
        new(
            "honey",
            Players.Late.Edit(record =>
                (record.m_Honey_Count[1], record.m_Honey_Grade[1], record.m_Honey_Level[1]) = (5_000, 1, 1)
            ),
            ["tap:던전", "tap:꿀던전", "tap:server_btn (1)", "until:영웅 슬롯", "wait:1"],
            ["hold:jar (1)/enchant_btn_jar:0.3"],
            ["m_Honey_", "Dog_Honey"],
            ["m_Honey_Count"]
        );

    /// <summary>The ddakji world's dragon entries, whose levels wait for the entries' save.</summary>
    public static SavingScene Ddak { get; } =
        new(
            "ddak",
            Players.Mid.Edit(record =>
            {
                record.ddak_pcs_s[4] = 5_000;
                for (var level = 4; level <= 8; level++)
                    record.ddak_lv_s[level] = Math.Max(record.ddak_lv_s[level], 1);
            }),
            ["tap:던전", "tap:딱지던전", "until:컬렉션", "wait:1"],
            ["tap:col_btn", "tap:sp_btn", "tap:btn_ddak104", "wait:0.5"],
            ["ddak_lv_s", "ddak_pcs_s"],
            ["ddak_lv_s", "ddak_pcs_s"]
        );

    public static IReadOnlyList<SavingScene> All { get; } = [Main, Bead, Honey, Ddak];

    public bool IsMain => Into.Length == 0;

    /// <summary>Where the player's record lies among the stored documents.</summary>
    public const string RecordPath = "StoredPlayer.Record.";

    public bool IsWritten(string path) =>
        Writes.Any(field => path.StartsWith(RecordPath + field, StringComparison.Ordinal));

    /// <summary>Whether the save's change is among the moved fields; where it is, the fields that should have moved with it and did not.</summary>
    public (bool In, List<string> Missing) Judge(List<string> moved)
    {
        bool Among(string field) => moved.Exists(path => path.StartsWith(RecordPath + field, StringComparison.Ordinal));
        return (Among(Writes[0]), [.. Together.Where(field => !Among(field))]);
    }

    /// <summary>The fields of the scene's save among those that differ between two states.</summary>
    public List<string> Moved(IReadOnlyDictionary<string, string> one, IReadOnlyDictionary<string, string> other) =>
        [.. Differing(one, other).Where(IsWritten)];

    /// <summary>The paths whose values differ, or that only one of the states has.</summary>
    public static IEnumerable<string> Differing(
        IReadOnlyDictionary<string, string> one,
        IReadOnlyDictionary<string, string> other
    ) => one.Keys.Union(other.Keys).Where(path => one.GetValueOrDefault(path) != other.GetValueOrDefault(path));

    /// <summary>A stored document as one value a path: <c>StoredPlayer.Record._bead[3].grade</c>.</summary>
    public static void Flatten(string path, JsonNode? node, Dictionary<string, string> into)
    {
        switch (node)
        {
            case JsonObject fields:
                foreach (var (name, value) in fields)
                    Flatten($"{path}.{name}", value, into);
                break;
            case JsonArray items:
                for (var item = 0; item < items.Count; item++)
                    Flatten($"{path}[{item}]", items[item], into);
                into[path + ".Count"] = $"{items.Count}";
                break;
            default:
                into[path] = node?.ToJsonString() ?? "null";
                break;
        }
    }
}
