namespace Dorvik.Game;

/// <summary>The hero's open pet slots, in small, under the stage's name.</summary>
public sealed class PetIconRow : Row
{
    private readonly Image[] icons = [.. Enumerable.Range(0, PetManager.MAX_PET).Select(_ => new Image(null, 42))];

    public PetIconRow()
        : base(gap: 2, Align.Center) =>
        this.Named("pets_icon").Holding(icons.Select(icon => new Chip { icon }.Padded(0)));

    /// <param name="slots">The kind in each open slot; 0 for an empty one.</param>
    public void Show(int[] slots)
    {
        Active = slots.Length > 0;
        foreach (var (slot, icon) in icons.Index())
            (icon.Parent!.Active, icon.Picture) = (
                slot < slots.Length,
                PetKinds.Thumbnail(slots.ElementAtOrDefault(slot))
            );
    }
}
