namespace Dorvik.Game;

/// <summary>A girlfriend's portrait and name between two arrows, for the accessory panel.</summary>
public sealed class GirlfriendPicker : Column
{
    /// <param name="change">Takes 0 for the previous girlfriend and 1 for the next.</param>
    public GirlfriendPicker(Action<int> change)
        : base(gap: 8, Align.Center)
    {
        var previous = Button.Square("prev_girl_btn", "icon/left", () => change(0));
        var next = Button.Square("next_girl_btn", "icon/right", () => change(1));
        this.Holding(new Row(gap: 12, Align.Center) { previous, gf_thumb, next }, gf_name);
    }

    public Image gf_thumb { get; } = new(null, 220);

    public Label gf_name { get; } = new("", Theme.Body, Theme.Accent);
}
