using static Dorvik.Protocol.Goods;

namespace Dorvik.Protocol;

/// <summary>
/// The names and prizes of a paper's 13 grades, which several paper types share: grade n is entry n - 1. The prize is
/// shown as its text and mailed as its reward.
/// </summary>
/// <param name="EndsWithBreak">The prize list is shown with a line break after its last line too.</param>
public sealed record PaperList(string[] Names, PaperPrize[] Prizes, bool EndsWithBreak = false)
{
    /// <summary>The prizes of grades 7 to 13 that board 1's types 1, 2, 4 and 7 share.</summary>
    private static readonly PaperPrize[] LowerPrizes =
    [
        new("짱깸뽀 1000개", Medal, 1_000),
        new("울트라 2000마리", Ultra, 2_000),
        new("울트라 1000마리", Ultra, 1_000),
        new("울트라 500마리", Ultra, 500),
        new("강장제 30개", Artifact[2], 30),
        new("콜라 30개", Artifact[3], 30),
        new("비타민 30개", Artifact[4], 30),
    ];

    /// <summary>Board 1's list of type 1.</summary>
    public static readonly PaperList A = new(
        ["백두", "한라", "금강", "태백", "소백", "설악", "칠갑", "팔공", "계룡", "지리", "치악", "관악", "맛동"],
        [
            new("개꿀 3000만개", DogHoney, 30_000_000),
            new("개꿀 1000만개", DogHoney, 10_000_000),
            new("개꿀 500만개", DogHoney, 5_000_000),
            new("개꿀 300만개", DogHoney, 3_000_000),
            new("개꿀 100만개", DogHoney, 1_000_000),
            new("개꿀 50만개", DogHoney, 500_000),
            .. LowerPrizes,
        ]
    );

    /// <summary>Board 1's list of types 2, 4 and 7.</summary>
    public static readonly PaperList B = new(
        ["한한", "금금", "낙동", "영산", "섬진", "소양", "홍천", "만경", "두만", "압록", "대동", "임진", "줄리엔"],
        [
            new("새우 1경마리", Shrimp, Units(1, 16)),
            new("새우 5000조마리", Shrimp, Units(5, 15)),
            new("새우 1000조마리", Shrimp, Units(1, 15)),
            new("새우 500조마리", Shrimp, Units(5, 14)),
            new("새우 100조마리", Shrimp, Units(1, 14)),
            new("새우 10조마리", Shrimp, Units(1, 13)),
            .. LowerPrizes,
        ]
    );

    /// <summary>Board 1's list of types 3, 5, 6, 8, 9 and 10.</summary>
    public static readonly PaperList C = new(
        ["사과", "포도", "수박", "딸기", "참외", "자두", "살구", "체리", "망고", "메론", "키위", "레몬", "두리안"],
        [
            new("올리고당 50개", Treasure[13], 50),
            new("올리고당 40개", Treasure[13], 40),
            new("올리고당 30개", Treasure[13], 30),
            new("맛나 30개", Treasure[12], 30),
            new("맛나 20개", Treasure[12], 20),
            new("곰탕 20개", Treasure[1], 20),
            new("통뼈찜 20개", Treasure[2], 20),
            new("강장제 20개", Artifact[2], 20),
            new("콜라 20개", Artifact[3], 20),
            new("비타민 20개", Artifact[4], 20),
            new("비타민 5개", Artifact[4], 5),
            new("콜라 5개", Artifact[3], 5),
            new("강장제 1개", Artifact[2], 1),
        ]
    );

    /// <summary>Board 2's list of types 1 to 4.</summary>
    public static readonly PaperList D = new(
        ["백두", "한라", "금강", "태백", "한한", "금금", "낙동", "영산", "용산", "팔공", "계룡", "지리", "자라"],
        [
            new("개꿀 45억개", DogHoney, 4_500_000_000),
            new("개꿀 15억개", DogHoney, 1_500_000_000),
            new("개꿀 7억5000만개", DogHoney, 750_000_000),
            new("새우 2400경마리", Shrimp, Units(24, 18)),
            new("새우 1200경마리", Shrimp, Units(12, 18)),
            new("새우 600경마리", Shrimp, Units(6, 18)),
            new("새우 120경마리", Shrimp, Units(12, 17)),
            new("새우 60경마리", Shrimp, Units(6, 17)),
            new("새우 36경마리", Shrimp, Units(36, 16)),
            new("울트라 90만마리", Ultra, 900_000),
            new("울트라 45만마리", Ultra, 450_000),
            new("울트라 22만5천마리", Ultra, 225_000),
            new("울트라 13만5천마리", Ultra, 135_000),
        ],
        EndsWithBreak: true
    );

    /// <summary>Board 2's list of types 10 to 12.</summary>
    public static readonly PaperList E = new(
        ["태평해", "동해", "서해", "남해", "백두", "한라", "금강", "한한", "금금", "낙동", "팔공", "계룡", "지리"],
        [
            new("K구슬 2개", Bead[10], 2),
            new("석판소탕권 10장", TabletSweep, 10),
            new("용 6성 80개", DragonDdakji[6], 80),
            new("용 6성 40개", DragonDdakji[6], 40),
            new("도르쌤의 푸아그라 80개", Treasure[12], 80),
            new("도르쌤의 푸아그라 40개", Treasure[12], 40),
            new("도르빅랜드 리셋권 1개", LandReset, 1),
            new("새우 28해8000경마리", Shrimp, Units(288, 19)),
            new("새우 14해4000경마리", Shrimp, Units(144, 19)),
            new("새우 7해2000경마리", Shrimp, Units(72, 19)),
            new("새우 1해4400경마리", Shrimp, Units(144, 18)),
            new("번갯불에 볶은콩 20개", Treasure[19], 20),
            new("번갯불에 볶은콩 10개", Treasure[19], 10),
        ],
        EndsWithBreak: true
    );

    /// <summary>The list of a paper type on a board, or null for a type that the board doesn't play.</summary>
    public static PaperList? Of(int board, int type) =>
        (board, type) switch
        {
            (1, 1) => A,
            (1, 2 or 4 or 7) => B,
            (1, 3 or 5 or 6 or 8 or 9 or 10) => C,
            (2, >= 1 and <= 4) => D,
            (2, >= 10 and <= 12) => E,
            _ => null,
        };

    /// <summary>
    /// Whether a type's plays count in the period's second count, whose price rises by 1,000 tickets a play rather
    /// than by 10: board 2's types 10 to 12.
    /// </summary>
    public static bool InThousands(int board, int type) => board == 2 && type is >= 10 and <= 12;

    /// <summary>The price of the next play of a type, by the period's two play counts.</summary>
    public static long Price(int board, int type, int playTimes, int playTimes2) =>
        InThousands(board, type) ? 1_000L * (playTimes2 + 1) : 10L * (playTimes + 1);

    /// <summary>The name of a grade, 1 to 13; empty for any other.</summary>
    public string Name(int grade) => grade is >= 1 and <= PaperRequests.Grades ? Names[grade - 1] : "";

    /// <summary>The names, a line each.</summary>
    public string NameLines => string.Join('\n', Names);

    /// <summary>The prizes, a line each.</summary>
    public string PrizeLines => string.Join('\n', Prizes.Select(prize => prize.Text)) + (EndsWithBreak ? "\n" : "");

    private static Goods Ultra => Pet[25];

    private static BigInt Units(int digits, int zeros) => digits * BigInt.Pow(10, zeros);
}

/// <summary>A grade's prize: its text and the goods that it mails.</summary>
public sealed record PaperPrize(string Text, Goods Goods, BigInt Amount)
{
    public Reward Reward => new(Goods, Amount);
}
