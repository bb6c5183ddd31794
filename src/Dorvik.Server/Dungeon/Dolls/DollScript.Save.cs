namespace Dorvik.Server;

// The board's save: levels and copies go up and down on the client, and the save brings them here whole.
internal static partial class DollScript
{
    /// <summary>
    /// Takes the collection and the pages that the board sends, where every doll holds as many copies, counting those
    /// in its level, as the record gives it: upgrades and decompositions only move copies into levels and back, and all
    /// that adds dolls is booked here at once.
    /// </summary>
    [Operation(Once = true)]
    private static string SaveData(Call call)
    {
        var record = call.Record;
        var save = DollSave.Blank();
        save.Read(call.Values);
        for (var family = 0; family < DollSave.Families; family++)
        for (var kind = 1; kind <= DollSave.Kinds; kind++)
        {
            var (level, count) = (save.Levels[family][kind], save.Counts[family][kind]);
            if (level < 0 || level > DollUpgrades.HighestLevel(family) || count < 0)
                throw new FormatException($"Family {family} kind {kind} is out of range.");
            var had = DollUpgrades.Worth(family, record._Doll_Lv[family][kind]) + record._Doll_Count[family][kind];
            if (DollUpgrades.Worth(family, level) + count != had)
                return DollRequests.SaveRefused;
        }
        for (var kind = 1; kind <= DollSave.AwakeKinds; kind++)
        {
            var (level, pieces) = (save.AwakeLevels[kind], save.AwakePieces[kind]);
            if (level < 0 || level > AwakeDollBalance.COMBI_M_MAX_LV || pieces < 0)
                throw new FormatException($"Awakened kind {kind} is out of range.");
            var had = DollUpgrades.AwakeWorth(record.Awake_Doll_Level[kind]) + record.Awake_Doll_Pcs[kind];
            if (DollUpgrades.AwakeWorth(level) + pieces != had)
                return DollRequests.SaveRefused;
        }
        foreach (var page in save.PageCodes)
            for (var p = 1; p <= 8; p++)
                if (page[p] != 0 && (page[p] % 100 is < 1 or > 9 || page[p] >= 1300))
                    throw new FormatException($"{page[p]} is no board code of a doll that can be worn.");

        for (var family = 0; family < DollSave.Families; family++)
        {
            save.Levels[family].CopyTo(record._Doll_Lv[family], 0);
            save.Counts[family].CopyTo(record._Doll_Count[family], 0);
        }
        save.AwakeLevels.AsSpan(1).CopyTo(record.Awake_Doll_Level.AsSpan(1));
        save.AwakePieces.AsSpan(1).CopyTo(record.Awake_Doll_Pcs.AsSpan(1));
        foreach (var (page, codes) in save.PageCodes.Index())
            codes.AsSpan(1, 8).CopyTo(record._doll_slot[page].AsSpan(1));
        return Words.Ok;
    }
}
