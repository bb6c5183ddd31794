namespace Dorvik.Game;

/// <summary>The pass panel: three ladders of rewards, the currency board and the random boxes.</summary>
public sealed partial class Stage_Pass_Manager(gamemanager gm) : GameScript(gm)
{
    public const int StageMenu = 1,
        StarMenu = 3;

    public StagePass StagePass => field ??= new(gm);
    public PictureCardPass GOPass => field ??= new(gm);
    public StarPass StarPass => field ??= new(gm);

    /// <summary>In the order of the menus.</summary>
    public IReadOnlyList<RewardPass> Passes => [StagePass, GOPass, StarPass];

    public PassPanel Panel =>
        field ??= gm.Layers.Popups.Put(
            new PassPanel(Passes, BuildBoxCorner(), SetMenuType, () => gm.vek_m.Open_StagePassPanel(1))
        );

    /// <summary>Shows menu 1 to 3. Only the stage pass remembers which pass it showed.</summary>
    public void SetMenuType(int num)
    {
        Panel.ShowMenu(num);
        if (num != StageMenu)
            Passes[num - 1].SetPassData(1);
    }

    public void SetPropertyText()
    {
        Panel.DiaText.Text = GameUtil.num_show(gm.ruby);
        Panel.RandomBoxText.Text = GameUtil.num_show(gm.Record.Season.m_Season_Misson_RandomBox);
        Panel.BitText.Text = GameUtil.num_show(gm._bit);
        Panel.ShrimpText.Text = GameUtil.num_show(gm.Record.m_Shrimp);
        Panel.DogHoneyText.Text = GameUtil.num_show(gm.Record.Dog_Honey);
        Panel.DDukText.Text = GameUtil.num_show(gm.Record.m_Pet_Free_DDuk);
    }

    /// <summary>Loads all three ladders. The panel comes up when the stage pass is in.</summary>
    public void Open()
    {
        StagePass.Get_PassData(loaded: Show);
        GOPass.Get_PassData();
        StarPass.Get_PassData();
    }

    public void Close()
    {
        if (!Panel.Active)
            return;
        foreach (var pass in Passes)
            pass.ExitBitPassBuyWindow();
        if (Run.mode == Mode.StagePassBoxResult)
            close_random_box();
        Panel.Active = false;
        gm.ShowHome(true);
        Run.mode = Mode.Home;
    }

    private void Show()
    {
        // The home view stays in reach during the load, so the player may have gone elsewhere.
        if (Run.mode != Mode.Home || gm.boss)
            return;
        ShowBoxCount();
        Panel.ShowInFront();
        gm.ShowHome(false);
        Run.mode = Mode.StagePass;
    }
}
