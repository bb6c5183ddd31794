namespace Dorvik.Game;

/// <summary>How one buff refine board differs from the other: its words, prices, timings and busy flags.</summary>
/// <param name="Prefixes">What a roll writes before a multiplier: six with a dot somewhere, then the plain one.</param>
/// <param name="Separator">What joins the codes of a roll's reply.</param>
/// <param name="Roll">The price of a single roll.</param>
/// <param name="Rows">The price of eleven rows.</param>
/// <param name="FlexRoll">The price of each roll a flex run used.</param>
/// <param name="FlexSizes">The sizes of a flex run, with the full price of each.</param>
/// <param name="RevealStep">How long each of a set's six texts pops, in seconds.</param>
/// <param name="RowProductStep">How long a candidate row's product pops; its lines pop in 0.01 s.</param>
/// <param name="FlexTitle">The flex result's title up to the rolls used, which "회 실행)" follows.</param>
/// <param name="FlexFailTitle">The failed run's title up to the run's length.</param>
/// <param name="FlexQuestion">What the confirm box asks before a run.</param>
/// <param name="FlexHoldsScene">Whether a run holds the scene's busy flag too, from the confirm until its result is closed.</param>
/// <param name="FlexDrawsPrefix">Whether a run's set is written with drawn prefixes and tilts, as a roll's is.</param>
/// <param name="SwitchNeedsOk">Whether only "OK" applies the set; else every reply but the refusals does.</param>
/// <param name="NoItemClosesPopup">Whether a roll refused for want of goods closes the popup and the eleven rows.</param>
/// <param name="FlexColoursResult">Whether the result box's lines take the colours of the set's; else they keep their own.</param>
/// <param name="PressesHeedFlags">Whether the single roll and the flex sizes wait out both busy flags; else the roll goes, or goes again, at once, and a size asks at once.</param>
/// <param name="LoadCountsEveryGrade">Whether a loaded line below a grade of 1 counts in its product too; else only lines of a grade do.</param>
/// <param name="OddFlexBits">The bit coins per roll that a run of a size not listed sets as its price; 0 leaves the price.</param>
public sealed record RefineStyle(
    string[] Prefixes,
    char Separator,
    (int Cubes, int Bits) Roll,
    (int Cubes, int Bits) Rows,
    (int Cubes, int Bits) FlexRoll,
    (int Count, int Cubes, int Bits)[] FlexSizes,
    double RevealStep,
    double RowProductStep,
    string FlexTitle,
    string FlexFailTitle,
    string FlexQuestion,
    bool FlexHoldsScene,
    bool FlexDrawsPrefix,
    bool SwitchNeedsOk,
    bool NoItemClosesPopup,
    bool FlexColoursResult,
    bool PressesHeedFlags,
    bool LoadCountsEveryGrade,
    int OddFlexBits
)
{
    public string PlainPrefix => Prefixes[^1];

    public static readonly RefineStyle War = new(
        ["대.전버프 ", "대전.버프 ", "대전버.프 ", "대.전버.프 ", "대.전.버프 ", "대전.버.프 ", "대전버프 "],
        '#',
        (GuildJerunRequests.RollCubes, GuildJerunRequests.RollBits),
        (GuildJerunRequests.RowsCubes, GuildJerunRequests.RowsBits),
        (GuildJerunRequests.FlexCubes, GuildJerunRequests.FlexBits),
        [(100, 10_000, 4_500), (500, 50_000, 22_500), (1000, 100_000, 45_000)],
        RevealStep: 0.01,
        RowProductStep: 0.01,
        "옵션 플렉스 결과 (",
        "옵션 플렉스 뽑기실패 (",
        "해당 기능은 재화 소비가 크므로 반드시 이용방법에 대한 숙지 후\n이용해주시기 바랍니다.\n진행하시겠습니까?",
        FlexHoldsScene: false,
        FlexDrawsPrefix: false,
        SwitchNeedsOk: false,
        NoItemClosesPopup: false,
        FlexColoursResult: false,
        PressesHeedFlags: true,
        LoadCountsEveryGrade: true,
        OddFlexBits: GuildJerunRequests.FlexBits
    );

    public static readonly RefineStyle Nogari = new(
        [
            "노.가리버프 ",
            "노가.리버프 ",
            "노가리.버프 ",
            "노가리버.프 ",
            "노.가리.버프 ",
            "노가.리버.프 ",
            "노가리버프 ",
        ],
        NogariJerunRequests.Separator,
        (NogariJerunRequests.RollCubes, NogariJerunRequests.RollBits),
        (NogariJerunRequests.RowsCubes, NogariJerunRequests.RowsBits),
        (NogariJerunRequests.FlexCubes, NogariJerunRequests.FlexBits),
        [
            .. NogariJerunRequests.FlexCounts.Select(n =>
                (n, n * NogariJerunRequests.FlexCubes, n * NogariJerunRequests.FlexBits)
            ),
        ],
        RevealStep: 0.2,
        RowProductStep: 0.05,
        "옵션 결과 (",
        "옵션 뽑기실패 (",
        "해당 기능은 재화 소비가 많습니다.\n진행하시겠습니까?",
        FlexHoldsScene: true,
        FlexDrawsPrefix: true,
        SwitchNeedsOk: true,
        NoItemClosesPopup: true,
        FlexColoursResult: true,
        PressesHeedFlags: false,
        LoadCountsEveryGrade: false,
        OddFlexBits: 0
    );
}
