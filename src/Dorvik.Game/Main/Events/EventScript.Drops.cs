namespace Dorvik.Game;

// Medals that drop in the battle.
public sealed partial class EventScript
{
    private static readonly Color NoticeGreen = Color.Bytes(87, 217, 101);

    /// <summary>The stage and the attack kind of the last drop, which go to the server with it.</summary>
    public int EventFloor,
        Event_attack_type;

    private Image EventImage =>
        field ??= gm.Layers.Hud.Add(new Image(EventShopWindow.Medal.Icon, 96) { CatchesPointer = false }.At(0, 0));

    private readonly Label EventNotice = new Label().Outlined();

    /// <summary>Holds the notice, which lies over the monster.</summary>
    private Chip NoticeChip =>
        field ??= gm.Layers.Hud.Add(
            new Chip { CatchesPointer = false }
                .Holding(EventNotice)
                .At(530, -44)
        );

    /// <summary>The roll for one kill.</summary>
    public void DropEventItem(int floor)
    {
        if (Random.Next(EventDrops.Odds) == 0 && FloorAmount(floor, (int)gm.attack_type) is > 0 and var amount)
            gm.vek_m.SetEventProperty(amount);
    }

    public int FloorAmount(int floor, int AttackType) =>
        EventDrops.Amount(EventFloor = floor, Event_attack_type = AttackType);

    public void DropNotice(int Amount)
    {
        (EventNotice.Text, EventNotice.Color) = ($"뿅망치 x{Amount} 개 획득", NoticeGreen);
        foreach (var node in new Node[] { EventImage, NoticeChip })
        {
            node.KillTweens();
            node.Opacity = 1;
            node.FadeTo(0, 1).After(3);
        }
        (EventImage.Position, EventImage.Angle) = (new Vector2(0, 256), 0);
        EventImage.RotateTo(-1440, 1);
        EventImage.JumpTo(new Vector2(530, 30), height: 400, seconds: 1);
        if (gm.battery_save_mode)
        {
            gm.main_drop_Event += Amount;
            gm.ShowDropTallies();
        }
        if (Run.mode == Mode.EventShop)
            EventShopPanel.ShowHoldings(Holdings);
    }
}
