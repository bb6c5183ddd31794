namespace Dorvik.Game;

/// <summary>What the tutorial waits for. Each step's pointer has the step's number, but for the first, which is 1.</summary>
public enum TutorialStep
{
    OpenEnhancement = 0,
    RaiseAttack = 2,
    CallBoss,
    ReopenEnhancement,
    RaiseCritical,
    ClaimQuest,
    OpenDraws,
    DrawWeapons,
    EquipWeapon,
    Done,
}

// The pointers that lead a new player through his first actions.
public sealed partial class Chat_Ban_Script
{
    private const int FirstPointerGold = 200;

    private readonly Dictionary<TutorialStep, TutorialPointer> pointers = [];

    public TutorialStep _Tuto_Num { get; private set; } = (TutorialStep)gm.Stage.Settings.GetInt("TutoNum");

    public IEnumerable<TutorialPointer> Pointers => pointers.Values;

    /// <summary>The steps whose pointers are up, each named by the step that it leads to.</summary>
    public IEnumerable<TutorialStep> PointedSteps => pointers.Keys;

    private bool IsFirstStep => _Tuto_Num == TutorialStep.OpenEnhancement && Run.mon_lv == 1 && Run.drag == 0;

    /// <summary>The player has done what a step asks for. Out of turn that means nothing.</summary>
    public void Finish(TutorialStep step)
    {
        if (_Tuto_Num != step)
            return;
        Close_Tuto(step);
        Store(step == TutorialStep.OpenEnhancement ? TutorialStep.RaiseAttack : step + 1);

        // The other pointers wait until the open panel or the boss is out of the way.
        if (
            _Tuto_Num
            is TutorialStep.RaiseAttack
                or TutorialStep.RaiseCritical
                or TutorialStep.OpenDraws
                or TutorialStep.DrawWeapons
        )
            Show_Tuto(_Tuto_Num);
    }

    public void FollowHit()
    {
        if (IsFirstStep && gm.gold >= FirstPointerGold)
            Show_Tuto(TutorialStep.OpenEnhancement);
    }

    public void FollowBossWin()
    {
        if (_Tuto_Num == TutorialStep.ReopenEnhancement)
            Show_Tuto(_Tuto_Num);
    }

    /// <summary>Runs before a menu's button is acted on, so the mode is still that of the panel open until now.</summary>
    public void FollowMenu(Mode mc)
    {
        var closing = mc == Run.mode;
        var opensEnhancement = mc == Mode.Enhancement && !closing;
        var closesEnhancement = mc == Mode.Enhancement && closing;
        switch (_Tuto_Num)
        {
            case TutorialStep.OpenEnhancement when IsFirstStep && !closesEnhancement:
            case TutorialStep.ReopenEnhancement:
                LeadTo(opensEnhancement);
                break;
            case TutorialStep.RaiseAttack when closing:
                Show_Tuto(TutorialStep.OpenEnhancement);
                if (closesEnhancement)
                    Close_Tuto(_Tuto_Num);
                break;
            case TutorialStep.RaiseAttack when opensEnhancement && Run.mon_lv == 1:
                Close_Tuto(TutorialStep.OpenEnhancement);
                Show_Tuto(_Tuto_Num);
                break;
            case TutorialStep.CallBoss or TutorialStep.ClaimQuest when closesEnhancement:
                Show_Tuto(_Tuto_Num);
                break;
            case TutorialStep.RaiseCritical when closing:
            case TutorialStep.DrawWeapons when Run.mode == Mode.Draws:
                StepBack();
                break;
            case TutorialStep.RaiseCritical:
                Set(_Tuto_Num, shown: opensEnhancement);
                break;
            case TutorialStep.OpenDraws when !(closing && mc == Mode.Draws):
                LeadTo(mc == Mode.Draws);
                break;
            case TutorialStep.EquipWeapon:
                Set(_Tuto_Num, shown: closing);
                break;
        }

        // A pointer at a menu's button gives way to other menus, and comes back when they close.
        void LeadTo(bool opensItsMenu)
        {
            if (opensItsMenu)
                Finish(_Tuto_Num);
            else
                Set(_Tuto_Num, shown: closing);
        }

        // Not stored: a new start resumes at the later step.
        void StepBack()
        {
            Close_Tuto(_Tuto_Num--);
            Set(_Tuto_Num, shown: closing);
        }
    }

    public void HideEnhancementPointers()
    {
        if (_Tuto_Num is TutorialStep.RaiseAttack or TutorialStep.RaiseCritical)
            Close_Tuto(_Tuto_Num);
    }

    private void Store(TutorialStep step)
    {
        Stage.Settings.Set("TutoNum", (int)(_Tuto_Num = step));
        Stage.Settings.Save();
    }

    private void Set(TutorialStep pointer, bool shown)
    {
        if (shown)
            Show_Tuto(pointer);
        else
            Close_Tuto(pointer);
    }

    private void Show_Tuto(TutorialStep step)
    {
        if (!pointers.ContainsKey(step))
            pointers[step] = gm.Layers.Bars.Add(new TutorialPointer(() => ButtonFor(step)));
    }

    private void Close_Tuto(TutorialStep step)
    {
        if (pointers.Remove(step, out var pointer))
            pointer.Remove();
    }

    private Pressable ButtonFor(TutorialStep step) =>
        step switch
        {
            TutorialStep.RaiseAttack => gm.str_board[1].Buy,
            TutorialStep.CallBoss => gm.boss_btn,
            TutorialStep.RaiseCritical => gm.str_board[2].Buy,
            TutorialStep.ClaimQuest => gm.mqs.Mission_Board.Btn_Reward,
            TutorialStep.OpenDraws => gm.MenuBar[Mode.Draws],
            TutorialStep.DrawWeapons => gm.DrawBoard[DrawKind.Weapon].Eleven,
            TutorialStep.EquipWeapon => gm.MenuBar[Mode.Gear],
            _ => gm.MenuBar[Mode.Enhancement],
        };
}
