/*
 * Shows the quest text above a claim button that carries the reward. Main_Quest_Script supplies
 * the claim action and calls Show whenever the task or its state changes.
 */
namespace Dorvik.Game;

/// <summary>The current task of the main quest, over its reward button.</summary>
public sealed class QuestBoard : Chip
{
    private static readonly Color c_blue = new(0.1f, 0.6f, 0.85f),
        c_red = new(0.6f, 0, 0);

    public QuestBoard(Action claim)
    {
        // Must be assigned before the column below takes it in; text_Reward also reads its label
        // from it.
        Btn_Reward = new FlatButton("", claim, Goods.Diamond.Picture) { Label = { Active = true } }.Named("Btn_Reward");
        this.Named("Mission_Board")
            .Anchored(Engine.Anchor.Fill)
            .Padded((14, 8))
            .Add(new Column(gap: 6) { text_Mission, Btn_Reward });
    }

    public Label text_Mission { get; } = new Label("", Theme.Tiny).Wrapped().AlignLeft();
    public FlatButton Btn_Reward { get; }
    public Label text_Reward => Btn_Reward.Label;

    /// <summary>
    /// Done gives a blue button with a badge, open a red one without; null goods leave no picture.
    /// </summary>
    public void Show(string task, string reward, Goods? goods, bool done)
    {
        (text_Mission.Text, text_Reward.Text, Btn_Reward.Icon.Picture) = (task, reward, goods?.Picture);
        (Btn_Reward.Fill, Btn_Reward.Badge.Active) = (done ? c_blue : c_red, done);
    }
}
