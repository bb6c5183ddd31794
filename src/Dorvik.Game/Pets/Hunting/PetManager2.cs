namespace Dorvik.Game;

public sealed partial class gamemanager
{
    public PetManager2 pet_manager2 => field ??= new(this);
}

/// <summary>How much bait one hunt throws: it multiplies the catch, and without it nothing else drops.</summary>
public sealed partial class PetManager2(gamemanager gm) : GameScript(gm)
{
    private const string NeedsPackage = "뉴비 패키지 구매시\n2개의 떡밥 투척이 가능합니다.";
    private const string NoDrops =
        "떡밥 투척을 하지 않을 경우 갑옷/특산유물 드랍이 되지 않습니다.\n(펫 수량은 1배 적용 받음)";

    /// <summary>The bait that one hunt throws: 0, 1, or 2 with a package.</summary>
    public int m_DDuk_Count = 1;

    /// <summary>The labels that show the count: the bare number and the others after an "x".</summary>
    private readonly List<Label> bareLabels = [],
        timesLabels = [];

    private string Key => Run.drag > 0 ? "DDuk_Count2" : "DDuk_Count";

    public int Get_Max_DDuk_Count() => gm.package > 0 ? 2 : 1;

    /// <summary>Reads the stored count. One from an older version may be out of range.</summary>
    public void Load()
    {
        var stored = Stage.Settings.GetInt(Key);
        m_DDuk_Count = stored switch
        {
            < 0 or > 10 => 0,
            > 2 => 2,
            _ => stored,
        };
        ShowCount();
    }

    /// <summary>Opening the pet board takes a player without a package down to one bait.</summary>
    public void CapForBoard()
    {
        if (Run.drag > 0 || gm.package > 0 || Stage.Settings.GetInt("DDuk_Count") <= 1)
            return;
        m_DDuk_Count = 1;
        Store();
    }

    public void Bind(Label bare, params Label[] times)
    {
        bareLabels.Add(bare);
        timesLabels.AddRange(times);
        ShowCount();
    }

    public void Btn_Right_DDuk_Count()
    {
        if (m_DDuk_Count >= 1 && gm.package <= 0)
        {
            alarm_msg_long(NeedsPackage);
            return;
        }
        if (m_DDuk_Count >= Get_Max_DDuk_Count())
            return;
        m_DDuk_Count++;
        Store();
    }

    public void Btn_Left_DDuk_Count()
    {
        if (m_DDuk_Count < 1)
        {
            alarm_msg(NoDrops);
            return;
        }
        if (--m_DDuk_Count == 0)
            alarm_msg(NoDrops);
        Store();
    }

    private void Store()
    {
        ShowCount();
        Stage.Settings.Set(Key, m_DDuk_Count);
        Stage.Settings.Save();
    }

    private void ShowCount()
    {
        foreach (var label in bareLabels)
            label.Text = $"{m_DDuk_Count}";
        foreach (var label in timesLabels)
            label.Text = $"x{m_DDuk_Count}";
    }
}
