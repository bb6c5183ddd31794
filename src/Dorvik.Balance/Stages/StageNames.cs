namespace Dorvik.Balance;

/// <summary>What the stages and areas are called. An area is 20 stages; 36 areas come back in each of seven eras.</summary>
public static partial class StageNames
{
    private const int StagesPerArea = 20;
    private const int FirstMars = 11;
    private const int LastMars = 13;
    private const int LastJupiter = 16;
    private const int FirstUranus = 20;

    private static readonly string[] Eras =
    [
        "",
        "2080년 ",
        "아주 옛날 ",
        "아주 옛날 옛날 ",
        "제 2우주 ",
        "제 3우주 ",
        "제 4우주 ",
    ];

    // csharpier-ignore
    private static readonly string[] Areas =
    [
        "한국", "중국", "미국", "일본", "인도", "러시아", "아프리카", "알래스카", "달", "용계",
        "화성-포르도", "화성-론", "화성-푸르고뉴",
        "목성-고르곤", "목성-까망베르", "목성-모짜렐라",
        "토성-디아스포라", "토성-디아제핀", "토성-디아이와이",
        "천왕성-로부스타", "천왕성-아라비카", "천왕성-루왁",
        "해왕성-에스톤", "해왕성-라트빈", "해왕성-리투안",
        "명왕성-바로크", "명왕성-로맨틱", "명왕성-모던",
        "외계-게놈", "외계-베놈",
        "안드로메다-개념보관소", "안드로메다-청과시장", "안드로메다-전자상가",
        "까삐별-깐마을", "까삐별-삐마을", "까삐별-약국골목",
    ];

    /// <summary>The name of a stage's monster; empty outside 1 to 5040.</summary>
    public static string stage_names(int lv) =>
        lv >= 1 && lv <= Monsters.Length * Eras.Length ? Monsters[(lv - 1) % Monsters.Length] : "";

    /// <summary>The title of an area's page in the wanted list; empty outside 1 to 252.</summary>
    public static string area_names(int ac)
    {
        if (ac < 1 || ac > Areas.Length * Eras.Length)
            return "";

        var (era, area) = Locate(ac);
        return Name(era, area, era > 0 && area is >= FirstMars and <= LastJupiter ? ":" : "-");
    }

    /// <summary>The start of the battle's stage label, "&lt; 한국 &gt; "; empty above stage 5040.</summary>
    public static string AreaLabel(int stage)
    {
        var (era, area) = Locate((Math.Max(stage, 1) - 1) / StagesPerArea + 1);
        if (era >= Eras.Length)
            return "";

        var joint = area switch
        {
            >= FirstMars and <= LastMars when era > 0 => ":",
            >= FirstUranus => " - ",
            _ => "-",
        };
        return $"< {Name(era, area, joint)} > ";
    }

    private static (int Era, int Area) Locate(int ac) => ((ac - 1) / Areas.Length, (ac - 1) % Areas.Length + 1);

    private static string Name(int era, int area, string joint) => Eras[era] + Areas[area - 1].Replace("-", joint);
}
