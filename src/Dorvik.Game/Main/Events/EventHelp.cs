/*
 * Builds two help dialogs from the same constants and tables that the shop and the exam use, so a
 * changed number there also changes the text here. Each call makes a new dialog that runs the
 * caller's close action. The shop page goes through Pouch for both pouch topics, which works out
 * the odds from the pouch's contents.
 */
namespace Dorvik.Game;

/// <summary>The help pages of the event shop and of the exam, printed from the server's tables.</summary>
public static class EventHelp
{
    public static Dialog OfShop(Action close) =>
        new TopicsDialog(
            "교환소 도움말",
            [
                new(
                    EventShopWindow.Medal.Icon,
                    "뿅메달",
                    $"{EventDrops.LastBareStage + 1} 스테이지부터 상위 공격으로 몬스터를 잡으면 {EventDrops.Odds:N0}번에 한 번꼴로 떨어집니다. "
                        + $"스테이지와 공격이 높을수록 많으며, 한 달에 {VEK_Property.MaxDrop:N0}개까지 얻습니다."
                ),
                Pouch(
                    EventShopItems.Pouch,
                    $"이벤트 무료 선물을 받으면 {EventShopItems.PouchesPerGift}개, 모의고사를 제출하면 {EventShopItems.PouchesPerExam}개를 얻습니다."
                ),
                Pouch(
                    EventShopItems.RainbowPouch,
                    $"이벤트 패키지를 구매할 때마다 {EventShopItems.RainbowPouchesPerPack}개를 얻습니다."
                ),
                new("icon/reset", "구매 횟수", "매달 1일에 초기화됩니다. 뿅메달과 복주머니는 사라지지 않습니다."),
            ],
            close
        );

    public static Dialog OfExam(Action close)
    {
        var help = new TopicsDialog(
            "모의고사 안내",
            [
                new(
                    "icon/edit",
                    "응시",
                    $"하루에 한 번, {MockExam.Opens}시부터 {MockExam.Closes}시까지 서로 다른 숫자 {MockExam.Answers}개를 골라 제출합니다."
                ),
                new(
                    "icon/mail",
                    "채점",
                    $"{MockExam.Graded}시에 채점하여 맞힌 개수에 따라 우편함으로 보상을 보냅니다. 순서는 상관없습니다."
                ),
            ],
            close
        );
        // The index in the prize table is the number of right answers, so the first entry is the
        // prize for 0 right and the order of the table matters.
        help.Body.Add(
            new PackContents(3, 110).Showing(
                MockExam.Prizes.Select(
                    (prize, right) => new PackItem(prize.Goods.Picture, $"{right}개 정답", prize.AmountText)
                )
            )
        );
        return help;
    }

    private static HelpTopic Pouch(int number, string source)
    {
        var pouch = EventShopItems.Number(number);
        // Prizes that share a name are counted together, so their shares add up: 3 entries of one
        // name among 20 print as 15%. The format keeps at most one decimal, so the printed shares
        // may not add up to exactly 100.
        var odds = pouch
            .Items.CountBy(prize => prize.Name)
            .Select(kind => $"{kind.Key} {100.0 * kind.Value / pouch.Items.Length:0.#}%");
        return new(pouch.Picture, pouch.Name, $"{source}\n{string.Join(", ", odds)}");
    }
}
