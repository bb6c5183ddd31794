namespace Dorvik.Protocol;

/// <summary>
/// The doll save's sections over the arrays that hold them: levels and copies by family (C 0 to L 6) and kind, the
/// awakened levels and pieces by kind, and the board codes of the pages by page and position. The client writes the
/// record's own arrays; the server reads into fresh ones and checks them before it takes them.
/// </summary>
public sealed class DollSave(int[][] levels, int[][] counts, long[] awakeLevels, long[] awakePieces, int[][] pages)
{
    /// <summary>The families that the save carries, C to L.</summary>
    public const int Families = 7;

    /// <summary>Kinds by family, with the three that no doll shows.</summary>
    public const int Kinds = 12;

    public const int AwakeKinds = 9;

    public static readonly string[] Pages = ["SlotA", "SlotB", "SlotC", "SlotD", "SlotE", "SlotF", "SlotG"];

    public const string Log = "_Upgrade_Log";

    public static readonly string[] Sections =
    [
        .. Enumerable
            .Range(1, Kinds)
            .SelectMany(j =>
                Enumerable
                    .Range(0, Families)
                    .SelectMany(f => new[] { $"_Doll{f * 100}_Lv{j}", $"_Doll{f * 100}_Count{j}" })
            ),
        .. Enumerable.Range(1, AwakeKinds).SelectMany(i => new[] { $"_Doll_M_Lv{i}", $"_Doll_M_Count{i}" }),
        .. Pages,
        Log,
    ];

    /// <summary>A save to read into.</summary>
    public static DollSave Blank() =>
        new(
            [.. Enumerable.Range(0, Families).Select(_ => new int[Kinds + 1])],
            [.. Enumerable.Range(0, Families).Select(_ => new int[Kinds + 1])],
            new long[AwakeKinds + 1],
            new long[AwakeKinds + 1],
            [.. Enumerable.Range(0, Pages.Length).Select(_ => new int[10])]
        );

    public int[][] Levels => levels;
    public int[][] Counts => counts;
    public long[] AwakeLevels => awakeLevels;
    public long[] AwakePieces => awakePieces;

    /// <summary>Board codes by page and position 1 to 8.</summary>
    public int[][] PageCodes => pages;

    /// <summary>The level changes since the last save, each entry with its blank.</summary>
    public string UpgradeLog { get; set; } = "";

    public Request ToRequest() => DollRequests.SaveData.With(FormWalk.Write(Form).Select(field => field.Value));

    /// <exception cref="FormatException">A section is missing or a number does not parse.</exception>
    public void Read(RequestValues values) => FormWalk.Read(name => values[name], Form);

    /// <summary>A page as eight board codes, each followed by ",".</summary>
    public static string PageText(int[] page) => string.Concat(page.AsSpan(1, 8).ToArray().Select(code => $"{code},"));

    private void Form(FormWalk f)
    {
        for (var j = 1; j <= Kinds; j++)
        for (var family = 0; family < Families; family++)
            f.Value($"_Doll{family * 100}_Lv{j}", ref levels[family][j])
                .Value($"_Doll{family * 100}_Count{j}", ref counts[family][j]);
        for (var i = 1; i <= AwakeKinds; i++)
            f.Value($"_Doll_M_Lv{i}", ref awakeLevels[i]).Value($"_Doll_M_Count{i}", ref awakePieces[i]);
        foreach (var (name, page) in Pages.Zip(pages))
            f.Text(name, () => PageText(page), text => ReadPage(text, page));
        f.Text(Log, () => " " + UpgradeLog, text => UpgradeLog = text.TrimStart(' '));
    }

    private static void ReadPage(string text, int[] page) =>
        FieldWalk.Read(
            text,
            ',',
            list =>
            {
                if (list.Remaining != 8)
                    throw new FormatException($"A page of {list.Remaining} positions.");
                list.Values(page, 1, 8);
            }
        );
}
