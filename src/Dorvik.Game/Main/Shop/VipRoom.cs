/*
 * Draws the VIP room: a chest behind two sliding doors, the cards held against the price, and the
 * table of prizes with their chances. Show refreshes the card count and the colour of the glass,
 * while MoveDoors only slides the doors, so neither does the other's work. Card amounts are
 * counted in tenths throughout.
 */
namespace Dorvik.Game;

/// <summary>Two doors that five VIP cards open, and the prizes that may lie behind them.</summary>
public sealed class VipRoom : Row
{
    public const double OpeningSeconds = 2;

    /// <summary>
    /// Distances from the middle. Each door is 2 * 91 = 182 wide and centred at 91 when shut, so
    /// the two meet at 0. Open, a door spans 189 to 371 and lies over its side pane, which is 190
    /// wide and spans 185 to 375.
    /// </summary>
    private const float Shut = 91,
        Open = 280,
        DoorHeight = 400;

    private static readonly Color Golden = new(1, 0.9f, 0.1f, 0.6f),
        Dark = new(0, 0, 0, 0.9f);

    private readonly Plate door_1 = Glass(2 * Shut).At(-Shut, 0).Named("door_1"),
        door_2 = Glass(2 * Shut).At(Shut, 0).Named("door_2");
    private readonly Plate w1 = Glass(190).At(-Open, 0),
        w2 = Glass(190).At(Open, 0);
    private readonly Label my_card = new Label("", Theme.Heading, Theme.Accent).Named("my_card");
    private readonly Button buy_vip;

    public VipRoom(Action buy)
    {
        buy_vip = new Button("문 열기", Tone.Buy, buy, "icon/vip_card").Named("buy_vip").Grow();
        // The handles sit on the inner edges, so they face each other where the doors meet.
        door_1.Add(Handle(Engine.Anchor.Right));
        door_2.Add(Handle(Engine.Anchor.Left));
        w1.Add(new Image("menu/vip", 120));
        w2.Add(new Image("menu/vip", 120));

        // The chest comes first in the list, so the doors added after it hide it while they are
        // shut.
        var vip_board = new Plate(Theme.Violet, 18) { new Spotlight("icon/diamond_chest", 340), door_1, door_2, w1, w2 }
            .Sized(780, DoorHeight + 30)
            .Anchored(Engine.Anchor.Center);
        var cards = new Well
        {
            new Row(gap: 12, Align.Center) { new Image("icon/vip_card", 60), my_card },
        };
        var room = new Column(gap: 18, Align.Center)
        {
            new Label("VIP 카드 5장으로 비밀의 방을 여세요", Theme.Heading),
            vip_board,
            new Row { cards.Grow(), buy_vip },
        };
        var prizes = new Column(gap: 10)
        {
            new Label("이 중 하나가 선물함으로 갑니다", Theme.Body, Theme.Muted).High(56),
        };
        foreach (var (prize, percent) in VipPrizes.Table)
        {
            var tile = new PackTile(PackItem.Of(prize.Goods, prize.Amount), 86);
            prizes.Add(tile.Holding(new Label($"{percent}%").Floating(Engine.Anchor.Right, -24)));
        }
        this.Holding(
            new Card { room }
                .Padded(24)
                .Grow(),
            new Card { prizes }.Wide(680)
        );
    }

    /// <param name="tenths">The VIP cards held, in tenths.</param>
    public void Show(int tenths)
    {
        // The decimal divisor keeps the fraction: 35 tenths read as 3.5, where whole-number
        // division would show 3.
        my_card.Text = $"{tenths / 10m} / {VipPrizes.Price / 10}";
        // Holding exactly the price already turns the glass golden.
        foreach (var pane in new[] { door_1, door_2, w1, w2 })
            pane.Style = pane.Style with { Fill = tenths >= VipPrizes.Price ? Golden : Dark };
    }

    /// <summary>Slides the doors apart or together. The button is away while they are open.</summary>
    public void MoveDoors(bool open)
    {
        buy_vip.Opacity = open ? 0 : 1;
        foreach (var (door, side) in new[] { (door_1, -1), (door_2, 1) })
        {
            // Drops a slide that is still running, so that opening and closing don't pull the same
            // door two ways.
            door.KillTweens();
            door.MoveXTo(side * (open ? Open : Shut), open ? OpeningSeconds : 0.6).Eased(Ease.InOutQuad);
        }
    }

    private static Plate Glass(float width) =>
        new Plate(new PlateStyle(Dark, 10) { Outline = Theme.Ink, OutlineWidth = 6 }).Sized(width, DoorHeight);

    private static Plate Handle(Anchor side) =>
        new Plate(Theme.Raised(Theme.Accent, 10)).Sized(28, 110).Anchored(side, 16);
}
