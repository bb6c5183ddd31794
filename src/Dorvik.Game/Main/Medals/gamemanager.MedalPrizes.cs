namespace Dorvik.Game;

// The medal machine: how a prize is shown, what the machine says of it, and the help.
public sealed partial class gamemanager
{
    private const string JJangRules =
        "1. 짱깸뽀 무료티켓은 매일 00시에\n   초기화 및 5장이 충전됩니다.\n\n2. 무료충전되는 티켓은 누적으로 쌓이지 않습니다.\n\n"
        + "3. 11회 펫뽑기시 짱깸뽀 메달 2개가 지급됩니다.\n\n4. 55회 펫뽑기시 짱깸뽀 메달 10개가 지급됩니다.\n\n"
        + "5. 짱깸뽀에서 새우가 당첨된 경우 새우의 양은\n  장착된 펫의 새우강화 비용의 합> 에 비례하며\n  그 수식은 다음과 같습니다.\n\n"
        + "  장착된 펫의 새우강화비용의 합> * 100만배\n  (용림픽은 * 50만배)\n"
        + "  <color=#DEE10CFF>(황금박쥐 이후 펫부터는</color> 1875만으로 고정 적용) \n\n"
        + "<color=#EB3050>6. 10회 시작시 당첨 상품이 11배 지급됩니다.\n   (새우는 20배 지급)\n\n"
        + "7. 500회 시작시 당첨 상품이 600배 지급됩니다.\n   (새우는 1200배 지급)</color>\n ";

    /// <summary>The shrimp prize that the running game was asked with.</summary>
    private long roulette_shrimp;

    /// <summary>Shows the prize that the server has booked, and the client has added, as the light stops on it.</summary>
    private void GrantMedalPrize(MedalGame game, int lamp)
    {
        if (MedalPrize.Of(lamp) is not { } prize)
        {
            ShowPrizeCard("", "");
            return;
        }

        switch (prize.Kind)
        {
            case MedalPrizeKind.Diamonds:
                property_show(Counters.Diamonds);
                roulette_diamond = true;
                break;
            case MedalPrizeKind.ArtifactPieces:
                alarm[Alarm.Artifacts].Active = true;
                break;
            case MedalPrizeKind.Shrimp:
                mqs.Complete(ShrimpQuestTask);
                property_show(Counters.Pets);
                break;
        }

        if (prize.OnCard)
        {
            ShowPrizeCard(treasure_sprite_connect(lamp), treasure_names_connect(lamp));
            Server_SaveMyData();
            ddudu = false;
            return;
        }

        var board = MachinePanel;
        var burst = prize.Kind switch
        {
            MedalPrizeKind.Diamonds => board.DiamondBurst,
            MedalPrizeKind.DogHoney => board.HoneyBurst,
            _ => board.ShrimpBurst,
        };
        // A longer effect throws more: one burst for every tenth of a second that it lasts.
        var seconds = prize.Seconds ?? 1;
        for (var at = 0.0; at < seconds; at += 0.1)
            Later(burst.Play, at);
        Start(roulette_effect(prize.Burst));
    }

    /// <summary>The main quest's task of winning shrimp at the machine.</summary>
    private const int ShrimpQuestTask = 17;

    private void ShowPrizeCard(string picture, string name)
    {
        effect2.Play("clip/card_export");
        MachinePanel.Face.ShowCard(picture, name);
    }

    /// <summary>The card's picture of a lamp that pays on a card.</summary>
    public static string treasure_sprite_connect(int jc) =>
        MedalPrize.Of(jc) is { OnCard: true } prize ? prize.Picture : "";

    public static string treasure_names_connect(int jc) =>
        MedalPrize.Of(jc) is { OnCard: true } prize ? prize.Name : "";

    /// <summary>What the machine says of a prize, for the size of the game.</summary>
    /// <param name="shrimp">The shrimp prize of one medal.</param>
    public static string roulette_result_connect(MedalGame game, int jc, long shrimp)
    {
        if (MedalPrize.Of(jc) is not { } prize)
            return "";
        var amount = prize.AmountFor(game, shrimp);
        var times = game.Times == 1 ? "" : $" x{game.Times}";
        return prize.Kind switch
        {
            MedalPrizeKind.ArtifactPieces => $"{prize.Name}\n증가 유물 획득{times}",
            MedalPrizeKind.RandomBoxes => $"랜덤박스 {amount}개\n획득",
            // The largest diamond prizes read in units, the others in full; the honey's units run on without a blank.
            MedalPrizeKind.Diamonds => $"다이아 {(game.Medals >= 500 ? GameUtil.num_show(amount) : amount)}개\n획득",
            MedalPrizeKind.DogHoney => $"개꿀 {GameUtil.num_show(amount).Replace(" ", "")}개 획득",
            _ => $"{GameUtil.num_show(amount)}마리의\n새우 획득",
        };
    }

    /// <summary>The help's tabs: 0 the rules, 1 the odds of the game that is played now.</summary>
    public void JJang_Help(int num)
    {
        var board = MachinePanel;
        board.HelpTabs.Selected = num == 0 ? 0 : 1;
        board.HelpText.Text = num == 0 ? JJangRules : JJangOdds(Run.drag > 0);
    }

    public static string JJangOdds(bool drag)
    {
        var lines = MedalPrize
            .All.OrderBy(prize => prize.Line)
            .Select(prize =>
                $"{prize.Line}. {prize.OddsName ?? TreasureTexts.Artifact(prize.Artifact).Name} {(drag ? prize.DragPercent : prize.Percent)}%"
            );
        return "보상 확률\n"
            + string.Join("\n", lines)
            + "\n\n <color=#EB3050>* 도깨비의 빤쓰 유물이 MAX 레벨이면 부시맨의 콜라, 고음 비타민, "
            + $"{TreasureTexts.Artifact(2).Name}, 달토끼의 간, 크리스탈 해골 중 하나가 같은 확률로 지급됩니다.\n\n"
            + "* 크리스탈 해골 유물이 MAX 레벨이면 부시맨의 콜라, 고음 비타민, "
            + $"{TreasureTexts.Artifact(2).Name}, 달토끼의 간 중 하나가 같은 확률로 지급됩니다.</color>\n";
    }
}
