namespace Dorvik.Game;

/// <summary>
/// The war's two buff sets as the buff board shows them, and their refines on the bead server. Flex runs only once
/// its help has been read, and a flex ticket's hour, shared with the bead dungeon and the ddakji world, lifts the bit
/// coins. A change of the buff makes the next lobby load report the family buff.
/// </summary>
public sealed partial class Guild_Fight_Jerun : BuffRefineBoard
{
    public Guild_Fight_Jerun(Guild_Fight_Script gf)
        : base(gf.gm, RefineStyle.War)
    {
        this.gf = gf;
        SetUpRefine();
    }

    private readonly Guild_Fight_Script gf;

    private GuildManager gm => gf.gm;

    public override RefinePopup Box_Jerun_Panel => Popup;

    public JerunPopup Popup => field ??= gm.Layers.Popups.Put(new JerunPopup(this));

    public const string PlainPrefix = "대전버프 ";

    private void SetUpRefine()
    {
        gm.OnBack(9, () => Slot11_Back.Active, Fight_Jerun11_Play_Close);
        gm.OnBack(10, () => Box_Jerun_Panel.Active, Btn_Jerun_Popup_Close);
        gm.OnBox(
            10,
            () =>
            {
                gm.loading(1);
                FlexMode_Interchange();
            }
        );
        gm.OnBox(
            11,
            () =>
            {
                gm.loading(1);
                FlexTicketPlay();
            }
        );
        gm.AllPanelsClosing += () =>
        {
            if (!m_Click_Blocked2)
                Box_Jerun_Panel.Active = Slot11_Back.Active = false;
        };
    }

    protected override bool SceneBlocked => gm.m_Click_Blocked;

    protected override bool TakeSceneGuard(double seconds) => gm.ClickGuard(seconds);

    // A war run holds only the board's flag.
    protected override void HoldScene(bool held) { }

    protected override void Spend(long cubes, long bits)
    {
        gm.m_Guild_Cube -= cubes;
        gm.m_Guild_Bit -= bits;
        gm.Show_Guild_Goods();
    }

    protected override Operation RollOperation => GuildJerunRequests.FIGHT_JERUN;

    protected override Operation RowsOperation => GuildJerunRequests.FIGHT_JERUN11;

    protected override Operation SwitchOperation => GuildJerunRequests.FIGHT_JERUN_SEL;

    protected override void Malformed(string code) => gm.Unexpected("알 수 없는 에러 발생 " + code);

    protected override void BuffChanged() => gf._Buff_Change = true;

    public void ResetKey() => gm.ResetKey();
}
