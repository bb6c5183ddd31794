namespace Dorvik.Balance;

/// <summary>The names, effect lines and grade labels of weapons and armors. An unknown number has the empty text.</summary>
public static class GearTexts
{
    // csharpier-ignore
    private static readonly string[] WeaponNames =
    [
        "불끈 뿅망치", "프랑스산 파리채", "강냉이 원펀치", "불효자손", "매 소드",
        "SAS 우산", "도르빅일보", "오동목 지팡이", " 오죽헌 대뿌리", "등짝 프라이팬",
        "삼선패들", "공병삽", "요단강 우드", "알로이 압축배트", "육포방망이",
        "티타늄 빠루", "참교육 방망이", "M16", "AK47", "전기 파리채 Pro",
        "제논 광선검", "크립톤 광선검", "토르의 망치", "동해 삼지창", "내가망할것갓도끼",
        "토르의 황금망치", "한반도", "독도 노가리", "용가리 통뼈", "과금수저",
        "엿장수 가위", "청룡월미도", "방천하극상", "기절초풍기", "하나빼기일",
        "펜트로피", "옵티칼", "빠따코코낫", "불타는 닭다리", "얼음 동태검",
        "번개창", "칠지도", "마법지팡이", "만다라", "문어남자검",
        "마녀빗자루", "무식 뚝배기", "용슨", "뻐끔점박이", "딱대지팡이",
        "커져라여의봉", "안티프리져져져", "고드름 쌍쌍검", "네가 미워켓", "니컴에 스파이 웹",
        "뚫어뻥 뻥뻥", "Car타나 Bus타나", "왕대파 한단", "월급 루팡검", "럭키 셉터",
        "회오리 감자창", "어서 오사,팔리 오삼", "운수 좋은 봉", "원기 회봉", "별똥별 국자",
        "초보운전, 범플카", "꽈배기 드릴", "보름달 부메랑", "No.오~09", "도르빅 십자회 봉",
        "FAM을 위한 팬봉", "지브 뿅망치", "울트라 번개 멀티탭",
    ];

    // csharpier-ignore
    private static readonly string[] ArmorNames =
    [
        "편의점 가는길", "주부 9단", "참숯 불가마", "목욕탕 가는날", "단백한 남자",
        "드롭킥 장인", "아이 스크림", "사라미아 닌자", "버마 킥복서", "동네 보안관",
        "손오공", "프로포 폴", "우리동네특공대", "1뚝", "2뚝",
        "3뚝", "아폴로 21호", "서늘한 간담", "소드 마스터", "야근의 기사",
        "날개 잃은 백수", "철밥통 장군", "나도우자펴스", "틀링가", "복면 곶감",
        "태풍의신 헥토르", "탄 호스", "용인블랙", "기분이 조커든요", "누가 쿠폰 소릴 내었는가",
        "츤데레인저", "불금의 불새", "한겨울 냉면", "깡통 로봇", "밤샘 박쥐",
        "홍길동", "마당쇠 대장", "용승사자", "아임백", "데빌",
        "제우스", "용왕님 잠옷", "지각한 마법사", "닥터 전자레인지", "카리브 해적",
        "돌쇠 골렘", "차용식", "용백호", "그게 무슨 말이오", "정전기 도사",
        "츄리닝", "겨울잠 곰탱이", "눈사람 아저씨", "로켓 배달부", "날씨가 습하더만",
        "마구니는 다구리", "떡볶이 무사", "방구석 황제", "온몸 브루스", "행운의 복돼지",
        "잇몸 탄 조", "조이 더 퓨리", "크롬슨 보이", "원기 충전맨", "도끼야, 토껴",
        "무면허 레이서", "우주 미아", "마우니 뭐아나?", "앞잡이 맨", "도르빅의 이름으로",
        "핑크한 넷 팔자", "지브 난닝구", "벼락 맞은 용",
    ];

    // csharpier-ignore
    private static readonly string[] AttackWords =
    [
        "1", "2", "5", "10", "50", "100", "500", "1000", "5000", "1만",
        "5만", "10만", "50만", "100만", "500만", "1천만", "5천만", "1억", "5억", "100억",
        "1000억", "1조", "10조", "50조", "200조", "1000조", "5000조", "2경", "10경", "50경",
        "200경", "1000경", "5000경", "2해", "10해", "50해", "200해", "1000해", "5000해", "2자",
        "10자", "50자", "200자", "1000자", "5000자", "2양", "10양", "50양", "200양", "1000양",
        "5000양", "5000양", "5000양", "2구", "2구", "2구", "2구", "10구", "10구", "10구",
        "50구", "50구", "50구", "200구", "1000구", "5000구", "2간", "10간", "50간", "200간",
        "1000간", "5000간", "2정",
    ];

    /// <summary>The last word holds for all later armors.</summary>
    // csharpier-ignore
    private static readonly string[] GoldWords =
    [
        "1", "2", "5", "10", "50", "100", "500", "1000",
        "5000", "1만", "5만", "10만", "50만", "100만", "500만", "1천만",
        "5천만", "1억", "5억", "10억", "100억", "1000억", "5000억", "1조",
        "5조", "10조", "20조", "40조", "80조", "160조", "320조", "640조",
        "1280조", "2560조", "5120조", "1경240조", "2경480조", "4경960조", "9경1920조", "16경3840조",
        "32경7680조", "65경5360조", "131경720조", "262경1440조", "524경2880조", "848경5760조",
    ];

    /// <summary>What each run of armors speeds up, and by how much, armor by armor.</summary>
    private static readonly (string Label, string Steps)[] SpeedRuns =
    [
        ("공격속도", "1 1.2 1.4 1.6 1.8 2 2.2 2.4 2.6 2.8 3 3.2 3.4 3.6 3.8 4 4.2 4.4 4.6 4.8 5.0 5.2"),
        ("바르크타 공속", "1.5 2.0 2.5 3.0 3.5 4.0 4.5"),
        ("발발타 공속", "1.5 2 2.5"),
        ("비디오타 공속", "1.2 1.4 1.6"),
        ("길동타 공속", "1.4 1.8 2.2 2.6 3.0"),
        ("나미타 공속", "1.4 1.8"),
        ("해리타 공속", "1.4 1.8 2.2"),
        ("쿵쿵타 공속", "1.4 1.8 2.2 2.6"),
        ("에네르기타 공속", "1.4 1.8 2.0 2.2"),
    ];

    private static readonly string[] WeaponEffects = [.. AttackWords.Select(word => $"공격력 {word}배")];

    private static readonly string[] ArmorEffects =
    [
        .. SpeedRuns
            .SelectMany(run => run.Steps.Split().Select(step => $"{run.Label} {step}배"))
            .Select((speed, i) => $"{speed}\n골드획득 {GoldWords[Math.Min(i, GoldWords.Length - 1)]}배"),
    ];

    private static readonly string[] Grades =
    [
        .. "CBASRULMYGKWJZ".SelectMany(letter => Enumerable.Range(1, 3).Select(count => new string(letter, count))),
        .. "MON TUE WED THU FRI SAT SUN JAN FEB MAR APR MAY JUN JUL AUG SEP OCT NOV DEC".Split(),
        .. "H He Li Be Bor Car N O F Ne Na Mg".Split(),
    ];

    public static string WeaponName(int weapon) => WeaponNames.Numbered(weapon);

    public static string WeaponEffect(int weapon) => WeaponEffects.Numbered(weapon);

    public static string ArmorName(int armor) => ArmorNames.Numbered(armor);

    public static string ArmorEffect(int armor) => ArmorEffects.Numbered(armor);

    /// <summary>The label of a weapon, armor, pet or accessory of this number.</summary>
    public static string Grade(int number) => Grades.Numbered(number);

    public static string HoneyGrade(int number) =>
        number switch
        {
            < 7 or > 20 => "",
            <= 12 => "2뚝",
            <= 18 => "3뚝",
            _ => "4뚝",
        };
}
