/*
 * Builds the pages that explain the pet hunt and the honey dungeon and the page that lists a
 * player's waiting gifts. The pet guide is worked out from the stage in the request, the dungeon
 * guide comes whole from HoneyPages, and the gift list is read from the player's Mailbox. Opening
 * the list claims nothing.
 */
using Dorvik.Balance;

namespace Dorvik.Server;

/// <summary>The guides to the pet hunt and the honey dungeon, and the list of gifts.</summary>
[Script(typeof(PageRequests))]
internal static class GuidePages
{
    /// <summary>Each of the first kinds is the most common one of a stretch of hunting stages.</summary>
    private const int CommonPetKinds = 15,
        StagesPerKind = 100;

    /// <summary>
    /// The row of the current stage is marked by (stage - 1) / 100 + 1: stage 100 gives kind 1,
    /// stage 101 gives kind 2. Stage 0 also gives 1, as the division rounds toward zero. Stages
    /// above 1500 give 16 or more, so no row is marked. The 100 stages and the 180 in the sentences
    /// are plain text and do not follow the constants.
    /// </summary>
    [Operation]
    private static Content PetStageHelp(Call call)
    {
        var stage = call.Int("Stage", 0, int.MaxValue);
        return new HtmlPage($"펫 사냥터 {stage}단계")
            .Text(
                stage % 2 == 1
                    ? "홀수 단계입니다. 펫을 잡으면 갑옷이 떨어질 수 있습니다."
                    : "짝수 단계입니다. 180 스테이지를 넘었다면 특산유물이, 그 전에는 갑옷이 떨어질 수 있습니다."
            )
            .Text("한 번의 사냥은 10초입니다. 떡밥을 많이 던질수록, 강한 공격으로 잡을수록 한 번에 더 많이 잡힙니다.")
            .Text($"무료 떡밥은 {FreeBaitClock.PeriodHours}시간마다 {FreeBaitClock.Amount}개씩 받을 수 있습니다.")
            .Heading("만나는 펫")
            .Text("100단계마다 가장 흔한 펫이 바뀌고, 그보다 높은 펫도 가끔 나타납니다.")
            .Table(
                ["단계", "가장 흔한 펫", ""],
                Enumerable
                    .Range(1, CommonPetKinds)
                    .Select(kind =>
                        new object[]
                        {
                            $"{(kind - 1) * StagesPerKind + 1} ~ {kind * StagesPerKind}",
                            PetKinds.Name(kind),
                            (stage - 1) / StagesPerKind + 1 == kind ? "현재 사냥터" : "",
                        }
                    )
            )
            .Text(
                $"{CommonPetKinds * StagesPerKind}단계를 넘으면 {PetKinds.Name(24)}, {PetKinds.Name(25)}도 점점 자주 나타납니다."
            )
            .Heading("다음 단계")
            .Text(
                "가장 높은 단계에서 펫을 한 마리라도 잡으면 다음 단계가 열립니다. 단계가 높을수록 좋은 갑옷이 나옵니다."
            )
            .ToContent();
    }

    [Operation]
    private static Content RaidHelp(Call call) => HoneyPages.Help();

    [Operation]
    private static Content MailboxList(Call call)
    {
        var (page, gifts) = (new HtmlPage("선물함"), call.State<Mailbox>().Gifts);
        // An empty mailbox gets a sentence instead of a table with headings alone.
        if (gifts.Count == 0)
            return page.Text("받을 선물이 없습니다.").ToContent();

        return page.Table(
                ["선물", "수량", "보낸 곳"],
                gifts.Select(gift => new object[] { gift.Goods.Name, gift.Goods.AmountText(gift.Amount), gift.Source })
            )
            .ToContent();
    }
}
