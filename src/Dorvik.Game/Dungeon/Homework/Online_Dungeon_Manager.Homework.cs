namespace Dorvik.Game;

// The homework board, and the marks that the dungeon's features leave on it.
public sealed partial class Online_Dungeon_Manager
{
    public Online_Dungeon_Mission_Script ob_mission => field ??= new(this);

    private void SetUpHomework() => _ = ob_mission;

    /// <summary>The action of a homework step has succeeded: marks the step when it is the current one.</summary>
    public void Homework_Clear(int step) => ob_mission.Complete(step);

    /// <summary>Switching the auto hunt on is the first step.</summary>
    private void AutoHuntHomework() => Homework_Clear(1);

    private void Show_Mission() => ob_mission.Show_Mission();
}
