namespace Dorvik.Game;

// Merging pieces of a weapon or armor into the next one.
public sealed partial class gamemanager
{
    /// <summary>Seconds between the batches of a held button.</summary>
    private const double GearMergeGap = 0.05;

    private void merge_gear(Gear gear)
    {
        if (gear.Pieces >= GearRules.PiecesPerMerge)
            MergePieces(gear, GearRules.PiecesPerMerge);
    }

    /// <summary>Goes on when the stock has run out, because a drop may refill it.</summary>
    private async Routine merge_gear_routine(Gear gear)
    {
        await Wait(GearHoldPause);
        await this.Repeat(MergeBatch, GearMergeGap, GearMergeGap);

        bool MergeBatch()
        {
            if (GearRules.MergeBatch(gear.Pieces) is > 0 and var batch)
                MergePieces(gear, batch);
            return true;
        }
    }

    private void MergePieces(Gear gear, long taken)
    {
        var next = gear with { Code = gear.Code + 1 };
        var made = taken / GearRules.PiecesPerMerge;
        gear.Pieces -= taken;
        next.Pieces += made;
        next.Opened = ddudu = true;
        if (!gear.IsWeapon)
            CountGearMission(DailyMission.ArmorMerge, made);

        effect.Play("clip/clip_8");
        ShowGearRow(gear);
        ShowGearRow(next);
    }
}
