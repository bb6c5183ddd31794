/*
 * Keeps the main quest as a fixed chain in which a task's position is its number. A task carries
 * its text, the reward as shown, the reward as goods and the reply word that stands for it. Find
 * is the way in from outside.
 */
namespace Dorvik.Protocol;

/// <summary>A task of the main quest, with what it pays and the reply word that says so.</summary>
public sealed record QuestTask(string Text, string RewardText = "다이아 500개", string Word = Words.Ok)
{
    /// <summary>
    /// Equals the length of Chain, so both change together when a task is added or removed.
    /// </summary>
    public const int Last = 26;
    public const int UsualDiamonds = 500;

    /// <summary>
    /// The order is the numbering: inserting a task shifts the number of each one after it. A task
    /// with only a text pays the usual 500 diamonds.
    /// </summary>
    private static readonly QuestTask[] Chain =
    [
        new("[강화]\n치명타 공격력을 강화해보세요."),
        new("[강화]\n치명타 확률을 높여보세요."),
        new("[장비]\n무기를 강화해보세요."),
        new("[엎적]\n다이아 보상을 받아보세요."),
        new("[뽑기]\n무기를 뽑아보세요."),
        new("[뽑기]\n무기를 장착해보세요."),
        new("[뽑기]\nS등급 이상 갑옷을 뽑아보세요."),
        new("[뽑기]\n갑옷을 장착해보세요."),
        new("[강화]\n기본 공격력을 100레벨 이상 강화해보세요."),
        new("[강화]\n치명타 공격력을 100레벨 이상 강화해보세요."),
        new("[강화]\n치명타 확률을 100레벨 이상 강화해보세요."),
        new("<10단계>\n10단계 구미호 보스를 처치해보세요."),
        new("[던전]-[펫던전]\n펫을 뽑아보세요."),
        new("[던전]-[펫던전]\n펫을 장착해보세요."),
        new("[던전]-[펫던전]\n떡밥을 받아보세요"),
        new("[던전]-[펫던전]\n펫 사냥을 해보세요.", "짱깸뽀 50장", "OK2") { Reward = new(Goods.Medal, 50) },
        new("[짱깸뽀]-[짱깸뽀]\n게임에 이겨서 새우를 뽑아보세요."),
        new("[펫던전]\n새우강화를 해보세요"),
        new("[맞짱]-[도르빅맞짱]\n도르빅 맞짱에 도전해 보세요"),
        new("[선물함]\n선물함을 눌러보세요."),
        new("[뽑기]\n유물을 뽑아보세요."),
        new("[유물]\n유물을 합성해보세요."),
        new("<20단계>한국\n한국용을 처치해보세요."),
        new("[패스]-[스테이지패스]\n20스테이지 보상을 받아보세요.", "랜덤박스 5개", "OK5")
        {
            Reward = new(Goods.RandomBox, 5),
            IsMailed = true,
        },
        new("[패스]-[랜덤박스]\n랜덤박스를 사용해 보세요."),
        new("[숙제완료]\n즐거운 도르빅 플레이되시기 바랍니다.", "다이아 5000개", "OK4")
        {
            Reward = new(Goods.Diamond, 5000),
        },
    ];

    /// <summary>
    /// Not derived from RewardText or Word, so a special task sets all three in agreement: task 16
    /// has its text for 50 medals, "OK2" and a Reward of 50 medals.
    /// </summary>
    public Reward Reward { get; private init; } = new(Goods.Diamond, UsualDiamonds);
    public bool IsMailed { get; private init; }

    /// <param name="number">From 1.</param>
    public static QuestTask? Find(int number) => Chain.ElementAtOrDefault(number - 1);
}
