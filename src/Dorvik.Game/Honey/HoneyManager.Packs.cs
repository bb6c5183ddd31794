namespace Dorvik.Game;

// The honey packs: bait and reset cards, granted by the main server's shop script. Packs A and D are paid with bit
// coins after a confirmation, the others through the store.
public sealed partial class HoneyManager
{
    public const string PackBought = "구매가 완료되었습니다.";

    private static readonly string[] PackLetters = ["", "A", "B", "C", "D", "E", "F"];

    /// <summary>The confirmation's three lines for packs A and D.</summary>
    private static readonly Dictionary<int, string[]> PackLines = new()
    {
        [1] = ["떡밥 10만개", "리셋권 1장", "50만 비트를 소모하여 꿀패키지A를 구매합니다."],
        [4] = ["떡밥 30만개", "리셋권 3장", "60만 비트를 소모하여 꿀패키지D를 구매합니다."],
    };

    /// <summary>Held while a grant is out: the next waits for it, so that none is lost.</summary>
    private BusyFlag PackBusy => field ??= NewBusyFlag();

    public HoneyPackRow Packs => field ??= new HoneyPackRow(purchase_honeypack);

    public HoneyPackConfirm dduckBuypanel =>
        field ??= Layers.Popups.Put(new HoneyPackConfirm(BuydduckBuypanel, ExitdduckBuypanel));

    /// <summary>The pack that the confirmation shows; 0 after a grant.</summary>
    public int dduckBuypanel_Type { get; private set; }

    public int HoneyPack5_Buy => Data.PackE;
    public int HoneyPack6_Buy => Data.PackF;

    public void SetdduckBuypanel(int num)
    {
        dduckBuypanel.ShowInFront();
        dduckBuypanel_Type = num;
        if (PackLines.TryGetValue(num, out var lines))
            dduckBuypanel.Show(lines);
    }

    public void BuydduckBuypanel() => Start(BUY_HONEY(dduckBuypanel_Type));

    public void ExitdduckBuypanel() => dduckBuypanel.Active = false;

    /// <param name="tn">Pack 1 to 6.</param>
    public void purchase_honeypack(int tn)
    {
        switch (tn)
        {
            case 1 or 4:
                SetdduckBuypanel(tn);
                break;
            case 2 or 3:
            case 5 when HoneyPack5_Buy <= 0:
            case 6 when HoneyPack6_Buy <= 0:
                // No price of these packs is known here: the store shows its own.
                Purchase($"꿀패키지 {PackLetters[tn]}", "", () => buy_honey_pack(tn), "honey/honey_drop1");
                break;
        }
    }

    /// <summary>The store's completion of a pack bought for money.</summary>
    public void buy_honey_pack(int bc)
    {
        switch (bc)
        {
            case 1:
                alarm_msg_long("꿀패키지 A 구매가\n완료되었습니다");
                break;
            case 4:
                alarm_msg_long("꿀패키지 D 구매가\n완료되었습니다");
                break;
            case 2 or 3 or 5 or 6:
                Start(BUY_HONEY(bc));
                break;
        }
    }

    private async Routine BUY_HONEY(int n)
    {
        while (PackBusy.IsHeld)
            await NextStep();
        using var busy = PackBusy.Hold(showIndicator: true);
        var reply = await Server.Send(HoneyPackRequests.BUY_HONEY[n - 1].With());
        if (reply.Failed)
        {
            alarm_msg("데이터를 불러오지 못했습니다");
            return;
        }
        if (reply.Is(Words.OtherLogin))
        {
            Honey_ServerLoad_OtherLogin();
            anti_double = false;
            return;
        }
        if (reply.Is(HoneyPackRequests.NoBit))
            alarm_msg("비뜨코인이 부족합니다.\n비뜨코인은 구슬던전에서 획득할 수 있습니다.");
        else if (reply.Is(HoneyPackRequests.TodayDone))
            alarm_msg("비뜨코인으로 구매시에는 하루 1회만 구매 가능합니다.");
        else if (reply.Is(HoneyPackRequests.WeekDone))
            alarm_msg("해당 상품은 주 1회만 구매 가능합니다.");
        if (!reply.Is(Words.Ok))
            return;

        alarm_msg(PackBought);
        var (bait, cards, _) = HoneyPackRequests.Contents[n];
        m_Honey_DDukbob += bait;
        m_Honey_Vip_Reset_Card += cards;
        switch (n)
        {
            case 1:
                Data.PackA = 1;
                ExitdduckBuypanel();
                break;
            case 4:
                Data.PackD = 1;
                ExitdduckBuypanel();
                break;
            case 5:
                Data.PackE = 1;
                break;
            case 6:
                Data.PackF = 1;
                break;
        }
        ShowPackCovers();
        property_show(0);
        honey_reload();
        dduckBuypanel_Type = 0;
    }

    /// <summary>
    /// Packs A, D, E and F bought within their limits are covered, as the load or a grant tells; a cover stays until
    /// the player comes back to the scene, whatever a later load says.
    /// </summary>
    private void ShowPackCovers()
    {
        var covers = Packs.Covers;
        covers[1].Active |= Data.PackA == 1;
        covers[4].Active |= Data.PackD == 1;
        covers[5].Active |= Data.PackE >= 1;
        covers[6].Active |= Data.PackF >= 1;
    }
}

/// <summary>The six honey packs: what each brings, and a cover on those bought within their limits.</summary>
public sealed class HoneyPackRow : Column
{
    public HoneyPackRow(Action<int> purchase)
        : base(gap: 10)
    {
        this.Named("honey_packs");
        var row = new Row(gap: 14, Align.Center);
        for (var pack = 1; pack <= 6; pack++)
        {
            var (bait, cards, bits) = HoneyPackRequests.Contents[pack];
            var number = pack;
            var button = new Button(bits > 0 ? "비트 구매" : "구매", Tone.Buy, () => purchase(number)).Named("buy_btn");
            button.Label.FontSize = Theme.Small;
            Covers[pack] = new Cover("구매완료", stamped: true) { Active = false };
            row.Add(
                new Card
                {
                    new Column(gap: 6, Align.Center)
                    {
                        new Label($"꿀패키지 {"ABCDEF"[pack - 1]}", Theme.Small, Theme.Accent),
                        new Label($"떡밥 {GameUtil.num_show(bait)}개", Theme.Tiny),
                        new Label($"리셋권 {cards}장", Theme.Tiny),
                        new Label(
                            pack switch
                            {
                                1 or 4 => "하루 1회",
                                5 or 6 => "주 1회",
                                _ => "",
                            },
                            Theme.Tiny,
                            Theme.Muted
                        ),
                        button,
                    },
                    Covers[pack],
                }
                    .Named($"pack ({pack})")
                    .Padded((10, 8))
                    .Wide(200)
            );
        }
        Add(new Label("꿀패키지", Theme.Body).AlignLeft());
        Add(row);
    }

    /// <summary>Entry p covers pack p; packs B and C have none.</summary>
    public Cover[] Covers { get; } = new Cover[7];
}

/// <summary>The confirmation of a pack paid with bit coins: what it brings and what it costs.</summary>
public sealed class HoneyPackConfirm : Dialog
{
    public HoneyPackConfirm(Action buy, Action close)
        : base("꿀패키지 구매", close)
    {
        Name = "dduckBuypanel";
        Body.Add(new Column(gap: 12, Align.Center) { Lines[0], Lines[1], Lines[2] });
        AddButtons(
            new Button("취소", Tone.Plain, close).Named("cancel_btn"),
            new Button("구매", Tone.Buy, buy).Named("ok_btn")
        );
    }

    /// <summary>The bait, the reset cards and the price.</summary>
    public Label[] Lines { get; } =
    [
        new Label("", Theme.Heading, Currency.Bait.Color),
        new Label("", Theme.Heading),
        new Label("", Theme.Body, Theme.Muted).Wrapped(),
    ];

    public void Show(string[] lines)
    {
        for (var i = 0; i < Lines.Length; i++)
            Lines[i].Text = lines[i];
    }
}
