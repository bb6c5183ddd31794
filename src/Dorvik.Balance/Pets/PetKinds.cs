namespace Dorvik.Balance;

/// <summary>The kinds of pet, numbered from 1.</summary>
public static class PetKinds
{
    public const int Count = 30;

    /// <summary>From the bat to Ultra, pets are too large to stand in line, and shrimp raises them at one flat price.</summary>
    public const int Bat = 22,
        Reaper = 23,
        Mammoth = 24,
        Ultra = 25;

    // csharpier-ignore
    private static readonly (string Name, string Sprite)[] Table =
    [
        ("치쥐", "pet_14"), ("진진자라", "pet_03"), ("개뿔", "pet_02"), ("왕코슴도치", "pet_04"), ("대머리독수리", "pet_08"),
        ("펀치냥", "pet_05"), ("끼라소니", "pet_18"), ("야광물개", "pet_10"), ("지쳤어요땡벌", "pet_12"), ("바바리문어", "pet_09"),
        ("앵그리뿔가재", "pet_01"), ("뚜까팬더", "pet_20"), ("다노스", "pet_07"), ("볼빨간 악어", "pet_15"), ("야광코브라", "pet_11"),
        ("쭈구리사자", "pet_13"), ("짜파구리", "pet_17"), ("인싸펭귄", "pet_19"), ("안보여우", "pet_06"), ("곤드래만드래곤", "pet_16"),
        ("백호", "pet_21"), ("황금박쥐", "pet_22"), ("사신", "pet_23"), ("맘모스", "pet_24_drop"), ("울트라", "pet_25"),
        ("불사조", "pet_26"), ("청룡", "pet_27"), ("주작", "pet_28"), ("현무", "pet_29"), ("황룡", "pet_30"),
    ];

    public static IEnumerable<int> All => Enumerable.Range(1, Count);

    public static string Name(int kind) => Exists(kind) ? Table[kind - 1].Name : $"NONAME{kind}";

    public static string Sprite(int kind) => Exists(kind) ? Table[kind - 1].Sprite : "";

    public static string Figure(int kind) => $"pet/{Sprite(kind)}";

    /// <summary>Null for kind 0, which stands for an empty place.</summary>
    public static string? Thumbnail(int kind) => Exists(kind) ? $"pet/t{Sprite(kind)}" : null;

    /// <summary>The phoenix and the four gods grow by merging alone.</summary>
    public static bool IsDivine(int kind) => kind >= CompanionPowers.Phoenix;

    private static bool Exists(int kind) => kind is >= 1 and <= Count;
}
