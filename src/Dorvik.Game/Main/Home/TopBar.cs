namespace Dorvik.Game;

/// <summary>The currencies above the battle and the menus. Gold and diamonds lead to the shop.</summary>
public sealed class TopBar : Row, ILateUpdating
{
    private readonly gamemanager gm;

    public TopBar(gamemanager gm)
        : base(gap: 24)
    {
        this.gm = gm;
        goldshop_btn = ShopLink("goldshop_btn", () => gm.shop_category(3));
        rubyshop_btn = ShopLink("rubyshop_btn", () => gm.shop_category(4));
        this.Named("top_btns")
            .Anchored(Engine.Anchor.TopLeft, (44, 24))
            .Holding(t_gold.Holding(goldshop_btn), t_ruby.Holding(rubyshop_btn), t_dduk, t_shrimp);
    }

    public CurrencyPill t_gold { get; } = new CurrencyPill(Currency.Gold, 370).Named("t_gold");
    public CurrencyPill t_ruby { get; } = new CurrencyPill(Currency.Diamond, 290).Named("t_ruby");

    /// <summary>Bait and shrimp show while the pets' or the girlfriend's window is open.</summary>
    public CurrencyPill t_dduk { get; } = new CurrencyPill(Currency.Bait, 290).Named("t_dduk").Hidden();
    public CurrencyPill t_shrimp { get; } = new CurrencyPill(Currency.Shrimp, 400).Named("t_shrimp").Hidden();

    public Pressable goldshop_btn { get; }
    public Pressable rubyshop_btn { get; }

    public void LateUpdate() =>
        t_dduk.Active = t_shrimp.Active = (gm.IsOpen(Mode.Pets) && !gm.Run.pet_mode) || gm.IsOpen(Mode.Girlfriend);

    /// <summary>Covers a whole pill, and marks its icon with a plus.</summary>
    private static Pressable ShopLink(string name, Action open)
    {
        var link = new Pressable { new Image("icon/plus", 34).Floating(Engine.Anchor.BottomLeft, 38, -8) };
        link.Pressed += link.PlayClick;
        link.Clicked += open;
        return link.Named(name).Floating(Engine.Anchor.Fill);
    }
}

/// <summary>The groups of counters that <see cref="gamemanager.property_show"/> writes.</summary>
public enum Counters
{
    Gold = 1,
    Diamonds = 2,

    /// <summary>Gold, diamonds, bait and shrimp, for the pets' and the girlfriend's windows.</summary>
    Pets = 3,
}

public sealed partial class gamemanager
{
    /// <summary>Call it after a currency has changed.</summary>
    public void property_show(Counters pc)
    {
        if (pc != Counters.Diamonds)
            TopBar.t_gold.Text = GameUtil.num_show(gold);
        if (pc != Counters.Gold)
            TopBar.t_ruby.Text = GameUtil.num_show(ruby);
        if (pc != Counters.Pets)
            return;

        TopBar.t_dduk.Text = GameUtil.num_show(pm.m_Pet_Free_DDuk);
        TopBar.t_shrimp.Text = GameUtil.num_show(pm.m_Shrimp);
        ShowBaitOnBatterySaver();
    }
}
