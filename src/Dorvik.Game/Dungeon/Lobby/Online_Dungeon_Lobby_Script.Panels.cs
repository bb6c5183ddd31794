using System.Globalization;
using System.Text;

namespace Dorvik.Game;

// The top panels of the dragon-bead and slab dungeons: their offers, holdings, tickets and what the chosen floor yields.
public sealed partial class Online_Dungeon_Lobby_Script
{
    /// <summary>An offer's button while it can be bought today, and once it is used.</summary>
    public static readonly Color OpenOffer = Rgb(231, 176, 23),
        UsedOffer = Rgb(75, 75, 75);

    /// <summary>An enter or sweep button that can be used, and one that can't.</summary>
    public static readonly Color Available = Rgb(82, 99, 125),
        Unavailable = Rgb(46, 46, 46);

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    /// <summary>The rewards of the chosen dragon-bead and slab floors, each led by three tabs.</summary>
    public string Option_InfoText { get; private set; } = "";

    public string Patt_Option_InfoText { get; private set; } = "";

    public static double MinOption(int head) => DragonOptionRanges.MinOption(head);

    public static double MaxOption(int head) => DragonOptionRanges.MaxOption(head);

    public static double Rising(int head) => DragonOptionRanges.Rising(head);

    public static double risingCycle(int head) => DragonOptionRanges.RisingCycle(head);

    /// <summary>The top value of an option kind on a dragon-bead floor.</summary>
    public static double ResMaxOption(int head, int Floor) => DragonOptionRanges.Top(head, Floor);

    /// <summary>A top factor as the panel writes it: plain up to 10,000, in Korean units above.</summary>
    public static string TopFactorText(double top) =>
        top <= 10_000
            ? top.ToString("G15", CultureInfo.InvariantCulture)
            : GameUtil.num_show(new BigInt(Math.Truncate(top)));

    /// <summary>The nine option lines of a dragon-bead floor: the lowest and the top factor of each kind.</summary>
    public static string DragonOptionLines(int floor)
    {
        var text = new StringBuilder();
        for (var head = 1; head <= 9; head++)
        {
            var least = (MinOption(head) / 100 + 1).ToString("F2", CultureInfo.InvariantCulture);
            text.Append($"\n{OptionTitles.Plain(head)} : {least} ~ ")
                .Append(TopFactorText(ResMaxOption(head, floor) / 100 + 1));
        }
        return text.ToString();
    }

    /// <summary>Refills the dragon-bead panel.</summary>
    public void ShowDrgLobby()
    {
        var panel = p_Lobby_Panel.Dragon;
        panel.Dog_TicketBuyText.Text = $"일일 한정구매({odm.Drg_Ticket_BuyCount_DogHoney}/1)";
        panel.Doll_TicketBuyText.Text = $"일일 한정구매({odm.Drg_Ticket_BuyCount_DDak19}/1)";
        panel.Dog_TicketBuyBtn.Paint = odm.Drg_Ticket_BuyCount_DogHoney < 1 ? OpenOffer : UsedOffer;
        panel.Money_TicketBuyBtn.Paint = odm.Drg_Ticket_BuyCount_MONEY < 1 ? OpenOffer : UsedOffer;
        panel.Doll_TicketBuyBtn.Paint = odm.Drg_Ticket_BuyCount_DDak19 < 1 ? OpenOffer : UsedOffer;
        // The load refills both panels; the holdings line is the chosen kind's.
        if (Run._Dungeon != PatternDungeon)
            p_Lobby_Panel.Intro_PropertyText.Text =
                $"보유 개꿀 : {GameUtil.num_show(odm.Drg_DogHoney)} 개\n보유 백호 딱지 : {GameUtil.num_show(odm.Drg_DDak19)} 개";
        panel.Money_TicketBuyText.Text = $"일일 한정구매({odm.Drg_Ticket_BuyCount_MONEY}/1)";
        Option_InfoText = $"\t\t\t{Dra_Bead_Stage}층 옵션 적용 수치\n{DragonOptionLines(Dra_Bead_Stage)}";
        panel.Option_InfoText.Text = Option_InfoText.TrimStart('\t');
        panel.FreeTicketInfo.Text = $"남은 일일 무료 티켓 : {odm.DrgFreeTicket}장\n(매일 자정 무료 충전)";
        panel.MyDrgTicketText.Text = $"{odm.DrgDungeonTicket}개";
        panel.MyDrgTicketProText.Text = $"{odm.DrgDungeonTicket_Pro}개";
        var anyTicket = odm.DrgDungeonTicket > 0 || odm.DrgFreeTicket > 0 || odm.DrgDungeonTicket_Pro > 0;
        p_Lobby_Panel.Btn_Drg_Dungeon_Boss_Enter.Paint = anyTicket ? Available : Unavailable;
        p_Lobby_Panel.Btn_Drg_Dungeon_Sweep.Paint = odm.Drg_Dungeon_MAXSTAGE < Run._Floor ? Unavailable : Available;
    }

    /// <summary>Refills the slab panel.</summary>
    public void ShowPatternLobby()
    {
        var (panel, data, floor) = (p_Lobby_Panel.Slab, odm.Pattern_DATA, Pattern_Bead_Stage);
        // The floor in play may have just come from the server: its label and its boss go together.
        if (Run._Dungeon == PatternDungeon)
        {
            p_Lobby_Panel.txt_Floor.Text = $"<color=#FF553E>{floor}층</color>";
            Print_Pattern_Bead_Now_Mob_HP();
        }
        panel.Patt_Sweep_TicketBuyText1.Text = $"일일 한정구매({data.TicketBuy_1}/3)";
        panel.Patt_Sweep_TicketBuyText2.Text = $"주간 한정구매({data.TicketBuy_2}/3)";
        panel.Patt_Sweep_TicketBuyBtn1.Paint = data.TicketBuy_1 > 2 ? UsedOffer : OpenOffer;
        panel.Patt_Sweep_TicketBuyBtn2.Paint = data.TicketBuy_2 > 2 ? UsedOffer : OpenOffer;
        if (Run._Dungeon != DragonDungeon)
            p_Lobby_Panel.Intro_PropertyText.Text =
                $"보유 보스티켓 : {GameUtil.num_show(odm.ob_boss._BossTicket)} 장\n";
        panel.Patt_Sweep_TicketBuyBtn1.Text = $"{SweepTicketOffers.PriceAfter(data.TicketBuy_1)}장";
        Patt_Option_InfoText =
            $"\t\t\t{floor}층 보상 정보\n클리어 보상 : 석판 조각 {floor * 100L}개\n소탕 보상 : 석판 조각 {50L * (floor - 1)}"
            + "개\n\n* 던전 입장 시 도전 횟수가 차감됩니다.\n* 클리어 층수가 높을수록 보상이 증가합니다."
            + "\n* 보유 소탕권이 0장이면 자정에 1장이 충전 됩니다.\n  (소탕권 보유시 충전X)\n* 주간 구매 상품은 매주 월요일 자정에 초기화 됩니다.\n";
        panel.Patt_Option_InfoText.Text = Patt_Option_InfoText.TrimStart('\t').TrimEnd('\n');
        panel.Patt_FreeTicketInfo.Text = $"남은 도전 횟수 : {data.ToDay_Challenge}회\n(매일 자정 무료 충전)";
        panel.Patt_Sweep_Text.Text = $"{data.SweepCount}개";
        panel.Patt_Pcs_Text.Text = $"{GameUtil.num_show(data.Pattern_Pcs)}개";
        p_Lobby_Panel.Btn_Pattern_Dungeon_Boss_Enter.Paint =
            floor <= odm.ob_pattern.DUNGEONMAX_STAGE ? Available : Unavailable;
        p_Lobby_Panel.Btn_Pattern_Dungeon_Sweep.Paint = data.SweepCount >= 1 ? Available : Unavailable;
        p_Lobby_Panel.Btn_Pattern_Dungeon_Sweep2.Paint = data.SweepCount >= 10 ? Available : Unavailable;
    }
}
