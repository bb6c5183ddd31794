namespace Dorvik.Protocol;

/// <summary>What a homework step gives.</summary>
public enum HomeworkGrant
{
    Diamonds,
    Cubes,
    Bits,

    /// <summary>Beads of the lowest grade without options, into the inventory.</summary>
    Beads,

    /// <summary>Pouches of the lowest grade.</summary>
    Pouches,
}

/// <summary>
/// One step of the dungeon's homework, which teaches its features one at a time: the task, the reward line, and what
/// the server pays once the step is done. Client and server grant from this one table.
/// </summary>
public sealed record BeadHomework(string Task, string RewardText, HomeworkGrant Grant, int Amount)
{
    public const int Last = 14;

    /// <summary>The last step is done on sight: it only thanks the player.</summary>
    public const string Finished = "모든 숙제를 완료하였습니다. 구슬던전을 재미있게 즐겨주시면 감사하겠습니다.";

    private static readonly BeadHomework[] Steps =
    [
        new(". 자동사냥 버튼을 터치해보세요.", "보상 : 다이아 500개", HomeworkGrant.Diamonds, 500),
        new(". 성장 -> 구슬던전 추가공격력을 강화하세요.", "보상 : 다이아 500개", HomeworkGrant.Diamonds, 500),
        new(". 인벤 -> 뽑기에서 구슬을 뽑으세요.", "보상 : 다이아 500개", HomeworkGrant.Diamonds, 500),
        new(". 인벤 -> 구슬을 장착하세요.", "보상 : 큐브 5개", HomeworkGrant.Cubes, 5),
        new(". 인벤 -> 구슬 -> 옵션 -> 옵션뽑기 1회를 진행하세요.", "보상 : 큐브 5개", HomeworkGrant.Cubes, 5),
        new(". 우측상단 + 버튼 -> 꿀단지를 판매하여 달고나를 획득하세요.", "보상 : 큐브 5개", HomeworkGrant.Cubes, 5),
        new(". 좌측 상단메뉴에서 달고나 사용을 해보세요.", "보상 : 다이아 500개", HomeworkGrant.Diamonds, 500),
        new(
            ". 인벤->구슬주머니->주머니를 장착해보세요.\n(없을 경우 뽑기를 통해 획득 가능)",
            "보상 : 비뜨코인 50개",
            HomeworkGrant.Bits,
            50
        ),
        new(". 비뜨상점 -> 유물랜덤뽑기를 진행하세요.", "보상 : 다이아 500개", HomeworkGrant.Diamonds, 500),
        new(". 성장 -> 던전유물을 합성하세요.", "보상 : C등급 구슬 5개", HomeworkGrant.Beads, 5),
        new(". 인벤 -> 합성 -> 구슬을 합성해보세요.", "보상 : C등급 주머니 5개", HomeworkGrant.Pouches, 5),
        new(". 인벤 -> 구슬주머니 -> 주머니를 합성해보세요.", "보상 : 큐브 20개", HomeworkGrant.Cubes, 20),
        new(
            ". 인벤 -> 구슬 -> 옵션 -> 옵션뽑기 11회를 진행하세요.",
            "보상 : 다이아 500개",
            HomeworkGrant.Diamonds,
            500
        ),
        new("", "보상 : 다이아 5000개", HomeworkGrant.Diamonds, 5000),
    ];

    /// <param name="number">From 1.</param>
    public static BeadHomework? Find(int number) => Steps.ElementAtOrDefault(number - 1);

    /// <summary>The task line of step n.</summary>
    public static string TaskLine(int n) => n == Last ? Finished : $"숙제 {n}{Find(n)?.Task}";

    /// <summary>Whether the grant fits: the beads need as many empty places in the inventory.</summary>
    public bool Fits(PlayerRecord record) =>
        Grant != HomeworkGrant.Beads || record._bead.Count(bead => bead.grade == 0) >= Amount;

    /// <summary>Books the grant on a record, the server's or the client's copy; a grant that doesn't fit books nothing.</summary>
    public bool Pay(PlayerRecord record)
    {
        if (!Fits(record))
            return false;
        switch (Grant)
        {
            case HomeworkGrant.Diamonds:
                record.ruby = Saturating.Add(record.ruby, Amount);
                break;
            case HomeworkGrant.Cubes:
                record._Cube = Saturating.Add(record._Cube, Amount);
                break;
            case HomeworkGrant.Bits:
                record._My_Bitcoin = Saturating.Add(record._My_Bitcoin, Amount);
                break;
            case HomeworkGrant.Beads:
                foreach (var bead in record._bead.Where(bead => bead.grade == 0).Take(Amount))
                {
                    bead.reset();
                    bead.grade = 1;
                }
                break;
            case HomeworkGrant.Pouches:
                record.m_Bag_Count[1] = Saturating.Add(record.m_Bag_Count[1], Amount);
                if (record.m_Bag_Grade[1] == 0)
                    record.m_Bag_Grade[1] = 1;
                break;
        }
        return true;
    }
}
