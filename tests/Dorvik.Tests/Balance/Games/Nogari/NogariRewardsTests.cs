/*
 * Pins the texts and figures of NogariRewards: the family help, the solo help and the family
 * jackpot share. The family help is compared as one whole string, while the solo help is checked
 * only at its start, its end and a few bands. The rank lookup and the jackpot share are called
 * directly with ranks on either side of the last one that pays. The calls need no set-up and share
 * no state, so each test stands alone.
 */
using Dorvik.Balance;

namespace Dorvik.Tests;

public sealed class NogariRewardsTests
{
    [Fact]
    public void The_family_help_prints_its_weekly_rewards_and_the_jackpot_shares_from_the_tables()
    {
        // The comparison is exact, so the space before some line breaks and the missing space
        // after "11~30위." are part of the expected text. A changed reward in the tables shows up
        // here as a mismatch.
        const string rules =
            "\n\n<color=#bcff75>★ 패밀리배 노가리 날리기 시상 및 도움말 ★</color>\n\n패밀리배 노가리 날리기는\n\n패밀리원들끼리 날린 노가리의 기록(상위 15명)을\n\n합산으로 일주일간 진행 후 최종 순위에 따라\n\n패밀리원 전체에게 보상이 지급되는 컨텐츠입니다.\n\n<color=#bcff75>★ 노가리 획득 방법 ★</color>\n\n패밀리배 노가리 날리기 티켓은 하루 1회씩 무료로 참여가능하며\n\n우측상단 노가리 + 버튼을 통해 다이아로 노가리를 구매하실 수도 있습니다.\n\n또한 딱지던전 남극에서 낚시로도 노가리를 획득할 수 있습니다.\n\n노가리를 다이아 구매시에는 구매할때마다 필요한 다이아 개수가 증가합니다.\n\n매일 자정 시상 이후 티켓 재지급 및 필요 다이아 개수도 초기화됩니다.\n\n<color=#bcff75>★ 참여제한 ★</color>\n\n매일밤 23시 55분 ~ 0시 5분까지는 노가리 날리기 시상 및\n\n초기화 작업 등으로 이용하실 수 없습니다.\n\n패밀리 탈퇴이력이 있는 경우 해당주에는 참여하실 수 없습니다.\n\n<color=#bcff75>★ 시상안내 ★</color>\n\n동점이 나올 경우 먼저 기록을 달성한 패밀리가 더 높은 순위를 차지하게 됩니다.\n\n<color=#ffbc75>★ 최고기록 시상 ★</color>\n\n\n<size=27>1위. 꿀던리셋권 3장 + 큐브 100만개 + 용의눈물 1000개 + 호랑이연고 1000개 \n+ 루비 100만개 + 홍시 3000개 + 패밀리경험치 2000점\n\n2위. 꿀던리셋권 2장 + 큐브 70만개 + 용의눈물 900개 + 호랑이연고 900개 \n+ 루비 90만개 + 홍시 2500개 + 패밀리경험치 1900점\n\n3위. 꿀던리셋권 1장 + 큐브 50만개 + 용의눈물 800개 + 호랑이연고 800개 \n+ 루비 80만개 + 홍시 2000개 + 패밀리경험치 1600점\n\n4위. 꿀던리셋권 1장 + 큐브 40만개 + 용의눈물 700개 + 호랑이연고 700개 \n+ 루비 65만개 + 홍시 1500개 + 패밀리경험치 1400점\n\n5위. 꿀던리셋권 1장 + 큐브 30만개 + 용의눈물 600개 + 호랑이연고 600개 \n+ 루비 50만개 + 홍시 1200개 + 패밀리경험치 1200점\n\n6~10위. 꿀던리셋권 1장 + 큐브 20만개 + 용의눈물 400개 + 호랑이연고 400개 \n+ 루비 30만개 + 홍시 1000개 + 패밀리경험치 1000점\n\n11~30위.용의눈물 100개 + 루비 10만개 + 홍시 500개 + 패밀리경험치 500점\n\n31~50위.용의눈물 40개 + 루비 1만개 + 홍시 200개 + 패밀리경험치 300점\n\n51~100위.용의눈물 20개 + 루비 5000개 + 패밀리경험치 100점</size>\n\n\n\n<color=#ffbc75>※ 매주 일요일 24시 시상 및 기록이 초기화됩니다.</color>\n루비/길드경험치는 패밀리당 1회만 지급되며 나머지 재화는 패밀리원 전원에게\n각각 지급됩니다.\n\n";
        // The ten percentages add up to 100, and each is then split by 50 for a single member.
        const string shares =
            "개\n\n1위.누적상금의 30 % 의 1 / 50\n2위.누적상금의 20 % 의 1 / 50\n3위.누적상금의 15 % 의 1 / 50\n4위.누적상금의 10 % 의 1 / 50\n5위.누적상금의 8 % 의 1 / 50\n6위.누적상금의 6 % 의 1 / 50\n7위.누적상금의 5 % 의 1 / 50\n8위.누적상금의 3 % 의 1 / 50\n9위.누적상금의 2 % 의 1 / 50\n10위.누적상금의 1 % 의 1 / 50\n\n(패밀리원 각각 지급 , 소수점 버림처리)";
        // The jackpot is printed as plain digits, without separators, between the two fixed texts.
        Assert.Equal(rules + "비뜨코인 잭팟 12345678" + shares, NogariRewards.FamilyHelp(12_345_678));
    }

    [Fact]
    public void The_solo_help_lists_every_band_of_the_three_boards()
    {
        var help = NogariRewards.SoloHelp();
        Assert.StartsWith("\n\n<color=#bcff75>★ 노가리 날리기 시상 및 도움말 ★</color>", help);
        Assert.Contains("\n1위. 다이아 40000개 + 용고기맛나 100개 + 올리고당 100개\n", help);
        Assert.Contains("\n6~10위. 다이아 16000개\n", help);
        Assert.Contains(
            "<color=#ffbc75>★ 100m 시상 ★</color>\n\n1위. 다이아 20000개 + 용고기맛나 50개 + 올리고당 50개",
            help
        );
        // The run of line breaks at the end belongs to the text, so trimming it fails here.
        Assert.EndsWith(
            "\n51~100위. 다이아 2000개\n\n<color=#ffbc75>※ 매일 자정(0시) 시상 및 기록이 초기화됩니다.</color>\n\n\n\n\n\n\n",
            help
        );
        // Rank 100 still falls in the last band, and rank 101 gives null, which callers have to
        // handle.
        Assert.Equal(100, NogariRewards.BandOf(NogariRewards.Nearest, 100)!.Last);
        Assert.Null(NogariRewards.BandOf(NogariRewards.Farthest, 101));
    }

    /// <summary>
    /// The share is the rank's percentage of the jackpot divided by 50, with the fraction dropped:
    /// 12,345 at 30 % is 3,703.5, and a fiftieth of that is 74.07, so 74. Rank 11 lies past the
    /// paid ranks and gets 0 instead of an error.
    /// </summary>
    [Theory]
    [InlineData(10_000_000, 1, 60_000)]
    [InlineData(10_000_000, 10, 2_000)]
    [InlineData(12_345, 1, 74)]
    [InlineData(10_000_000, 11, 0)]
    public void Each_member_takes_his_family_rank_s_share_of_the_jackpot_rounded_down(
        long jackpot,
        int rank,
        long share
    ) => Assert.Equal(share, NogariRewards.JackpotShare(jackpot, rank));
}
