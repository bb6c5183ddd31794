using System.Globalization;

namespace Dorvik.Game;

/// <summary>
/// The family nogari's buff board: two sets of five lines, the larger product of which multiplies every family flight,
/// and the refines of the set not applied on the bead server. A flex run holds the scene's busy flag as well as the
/// board's, from its confirm until its result is closed, so that nothing moves the set it rolls.
/// </summary>
public sealed class NogariGuild_Jerun_Script : BuffRefineBoard
{
    public NogariGuild_Jerun_Script(NogariManager ngm)
        : base(ngm, RefineStyle.Nogari)
    {
        this.ngm = ngm;
        ngm.FamilyDataLoaded += data => LoadSets(data.Sets[0], data.Sets[1], data.Applied);
    }

    private readonly NogariManager ngm;

    public NogariBuffBoard Board => field ??= ngm.Layers.Panels.Put(new NogariBuffBoard(this));

    public override RefinePopup Box_Jerun_Panel => field ??= ngm.Layers.Popups.Put(new NogariRefinePopup(this));

    /// <summary>The confirm box of a flex run.</summary>
    public RefineConfirmBox s_Box => field ??= ngm.Layers.Popups.Put(new RefineConfirmBox(this));

    /// <summary>What the confirm box's left button does: 1 starts the flex run.</summary>
    public int m_Box_Code { get; private set; }

    /// <summary>
    /// The buff of a flight: the larger of the two products, each cut to two decimals in single precision, so that a
    /// lone line of 1.15 counts 1.14.
    /// </summary>
    public float NogariBuff() => Math.Max(Cut(_Other_Jerun_Total1), Cut(_Other_Jerun_Total2));

    private static float Cut(double product) => (int)(product * 100) * 0.01f;

    protected override bool SceneBlocked => ngm.m_Click_Blocked;

    protected override bool TakeSceneGuard(double seconds)
    {
        if (!ngm.TakeClick(seconds))
            return false;
        Click();
        return true;
    }

    protected override void HoldScene(bool held) => ngm.m_Click_Blocked = held;

    protected override void Spend(long cubes, long bits)
    {
        ngm.m_My_Cube -= cubes;
        ngm.m_My_Dia -= bits;
        ngm.Right_Top_Info();
    }

    protected override Operation RollOperation => NogariJerunRequests.NOGARI_JERUN;

    protected override Operation RowsOperation => NogariJerunRequests.NOGARI_JERUN11;

    protected override Operation SwitchOperation => NogariJerunRequests.NOGARI_JERUN_SEL;

    protected override Request FlexRequest(int n) =>
        NogariJerunRequests.FLEXMODE.With(
            _Sel_Jerun_Num,
            n,
            _Other_Jerun_Total1.ToString("G15", CultureInfo.InvariantCulture),
            _Other_Jerun_Total2.ToString("G15", CultureInfo.InvariantCulture)
        );

    protected override void AskFlex() => Box(Style.FlexQuestion, "진행", "취소", 1);

    public void Box(string title, string left_ment, string right_ment, int code)
    {
        m_Box_Code = code;
        s_Box.Open(title, left_ment, right_ment);
    }

    /// <summary>Goes on with what the box asked. A flex run takes the scene's busy flag here and keeps it to its end.</summary>
    public void Btn_Left_Box_Button()
    {
        if (ngm.m_Click_Blocked)
            return;
        Click();
        s_Box.Active = false;
        if (m_Box_Code != 1)
        {
            ngm.TakeClick(0.2);
            return;
        }
        HoldScene(true);
        ngm.loading(1);
        FlexMode_Interchange();
    }

    public void Btn_Right_Box_Button() => s_Box.Active = false;

    /// <summary>Hides the board.</summary>
    public void Close() => ngm.Btn_Nogari_Buff_Board(2);
}
