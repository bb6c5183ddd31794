namespace Dorvik.Game;

/// <summary>
/// The war's tier board: the week's pairings of the player's tier, each family with its badge and its tier, or its
/// score once the battle has one. A reply with fewer pairings than the last hides the rows it does not fill.
/// </summary>
public sealed class Guild_Fight_Tier_Script : GameScript
{
    public const int Rows = 30;

    private Routine? co_TierList,
        co_TierBuffList;

    public Guild_Fight_Tier_Script(GuildManager gm)
        : base(gm)
    {
        this.gm = gm;
        Fight_Tier_Board = gm.Layers.Popups.Put(new WarTierBoard(this));
    }

    public GuildManager gm { get; }
    public WarTierBoard Fight_Tier_Board { get; }
    public WarTierRow[] Fight_Tier_Board_Item => Fight_Tier_Board.Items;

    private static readonly Dictionary<string, string> Refusals = new()
    {
        [GuildFightRequests.TimeError] = "패밀리 대전은 18시~23시까지 참여(관람) 가능합니다.",
        [GuildFightRequests.NoFight] = "패밀리 대전 매칭이 되지 않았습니다.\n다음주 시즌에 참여해주시기 바랍니다.",
        [Words.Sleep2] = "서버 백업으로 인해 새벽 6시 20분까지 이용이 불가능합니다.",
        [Words.Sleep] = "23시 56분 ~ 0시 5분까지는 해당 컨텐츠를 이용하실 수 없습니다.",
    };

    public void SetUp()
    {
        gm.AllPanelsClosing += () => Fight_Tier_Board.Active = false;
        gm.OnBack(13, () => Fight_Tier_Board.Active, () => Btn_Fight_Tier_Board(2));
    }

    /// <summary>1 loads the list and shows the board; any other hides it.</summary>
    public void Btn_Fight_Tier_Board(int n)
    {
        for (var i = 0; i < 2; i++)
        {
            if (gm.effect.Enabled)
                gm.effect.Play("clip/click", 0.6f);
        }
        if (n != 1)
        {
            Fight_Tier_Board.Active = false;
            return;
        }
        GetTierList_Server();
        Fight_Tier_Board.Active = true;
    }

    public void GetTierList_Server() =>
        Restart(ref co_TierList, () => TierList_Coroutine(GuildFightRequests.GetTierList));

    public void Btn_GetTierBuffList_Server() =>
        Restart(ref co_TierBuffList, () => TierList_Coroutine(GuildFightRequests.GetTierBuffList));

    private async Routine TierList_Coroutine(Operation operation)
    {
        var reply = await Server.Send(operation.With());
        gm.loading(2);
        if (gm.CommonFailure(reply))
            return;
        if (Refusals.TryGetValue(reply.Text, out var refusal))
        {
            alarm_msg(refusal);
            return;
        }
        ShowPairings(reply.Text);
    }

    /// <summary>Writes a row a pairing and hides the rows beyond them.</summary>
    public void ShowPairings(string text)
    {
        var pairings = text.Split('|', StringSplitOptions.RemoveEmptyEntries);
        foreach (var (r, row) in Fight_Tier_Board_Item.Index())
        {
            row.Active = r < pairings.Length;
            if (row.Active)
                row.Show(pairings[r].Split('#', StringSplitOptions.RemoveEmptyEntries));
        }
    }
}

/// <summary>The tier board: a row a pairing, and the buttons that list them by tier or by buff.</summary>
public sealed class WarTierBoard : Dialog
{
    public WarTierBoard(Guild_Fight_Tier_Script tier)
        : base("패밀리 대전 티어", () => tier.Btn_Fight_Tier_Board(2), width: 1300)
    {
        Name = "Fight_Tier_Board";
        Items = [.. Enumerable.Range(0, Guild_Fight_Tier_Script.Rows).Select(_ => new WarTierRow())];
        Body.Add(new ScrollView(new Column(gap: 8).Holding(Items)).Named("Fight_Tier_Board_Item").High(720));
        Body.Add(
            new Row(gap: 20)
            {
                new Button("대전 순서", Tone.Plain, tier.GetTierList_Server).Named("Btn_GetTierList").Grow(),
                new Button("버프 순서", Tone.Plain, tier.Btn_GetTierBuffList_Server)
                    .Named("Btn_GetTierBuffList")
                    .Grow(),
            }
        );
    }

    public WarTierRow[] Items { get; }
}

/// <summary>A pairing: each family's badge, name and tier or result.</summary>
public sealed class WarTierRow : Plate
{
    public WarTierRow()
        : base(Theme.WellPlate)
    {
        (Name, Height) = ("tier_row", 84);
        this.Holding(
            new Row(gap: 14, Align.Center)
            {
                BadgeA,
                NameA.Grow(),
                ResultA,
                new Label("VS", 28, Theme.Muted),
                ResultB,
                NameB.Grow(),
                BadgeB,
            }.Anchored(Engine.Anchor.Fill, (14, 6))
        );
        Active = false;
    }

    public Image BadgeA { get; } = new Image("guild_badge/badge1", 64).Named("badgeA");
    public Label NameA { get; } = new Label(" ", 30).Named("nameA");
    public Label ResultA { get; } = new Label(" ", 28, Theme.Accent).Named("resultA");
    public Image BadgeB { get; } = new Image("guild_badge/badge1", 64).Named("badgeB");
    public Label NameB { get; } = new Label(" ", 30).Named("nameB");
    public Label ResultB { get; } = new Label(" ", 28, Theme.Accent).Named("resultB");

    /// <summary>The first family's fields 4 to 7, the second's 8 to 11; a negative first score shows the tiers.</summary>
    public void Show(string[] f)
    {
        string At(int i) => f.ElementAtOrDefault(i) ?? "0";
        int Int(int i) => int.TryParse(At(i), out var value) ? value : 0;
        (NameA.Text, NameB.Text) = (At(4), At(8));
        BadgeA.Picture = GuildBoard.BadgePicture(Int(5));
        BadgeB.Picture = GuildBoard.BadgePicture(Int(9));
        if (Int(7) < 0)
        {
            (ResultA.Text, ResultB.Text) = ($"{At(6)}티어", $"{At(10)}티어");
            return;
        }
        ResultA.Text = Score(Int(7));
        ResultB.Text = Score(Int(11));
    }

    private static string Score(int score) =>
        (score > GuildFightRequests.Lines / 2 ? "대전결과(승) : " : "대전결과(패) : ") + $"{score}점";
}
