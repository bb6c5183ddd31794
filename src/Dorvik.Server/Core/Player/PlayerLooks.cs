namespace Dorvik.Server;

/// <summary>
/// What lists of other players show of a player beside his name: his weapon, his armor, and his family with its badge.
/// The store keeps it as a short row, written from his record's text at every write of it, by whatever writes it (a
/// save, a call that changed the record, a copy put back), so that a list of fifty reads fifty short rows where it
/// opened fifty records of 86 KB on the one writer. A record whose text is not whole has no row, nor has one stored
/// before the rows were: a list opens that one record, as it did every record before.
/// </summary>
[Table(PlayerLooks.Schema)]
public sealed record PlayerLooks(int Weapon, int Armor, int Family, int Badge)
{
    /// <summary>
    /// The row of the record just written, changed only where it differs; none where its text is not whole. A row that
    /// changes counts a change of looks.
    /// </summary>
    private const string RowOfNew = """
        DELETE FROM player_looks WHERE account = new.owner AND NOT json_valid(new.json);
        INSERT INTO player_looks SELECT new.owner,
            coalesce(json_extract(new.json, '$.Record.weapon_code'), 1),
            coalesce(json_extract(new.json, '$.Record.armor_code'), 1),
            coalesce(json_extract(new.json, '$.Record.m_Guild_My_Num'), 0),
            coalesce(json_extract(new.json, '$.Record.GuildBadge'), '')
        WHERE json_valid(new.json)
        ON CONFLICT (account) DO UPDATE SET
            weapon = excluded.weapon, armor = excluded.armor, family = excluded.family, badge = excluded.badge
        WHERE (weapon, armor, family, badge) != (excluded.weapon, excluded.armor, excluded.family, excluded.badge);
        """;

    private const string Changed = "UPDATE player_looks_changes SET generation = generation + 1;";

    internal const string Schema = $"""
        CREATE TABLE IF NOT EXISTS player_looks (
            account INTEGER PRIMARY KEY,
            weapon INTEGER NOT NULL,
            armor INTEGER NOT NULL,
            family INTEGER NOT NULL,
            badge TEXT NOT NULL) WITHOUT ROWID;
        -- Drawn afresh whenever a row changes, so that what is written from the rows is told to be still right by this.
        CREATE TABLE IF NOT EXISTS player_looks_changes (generation INTEGER NOT NULL);
        INSERT INTO player_looks_changes SELECT 0 WHERE NOT EXISTS (SELECT 1 FROM player_looks_changes);
        DROP TRIGGER IF EXISTS player_looks_inserted;
        DROP TRIGGER IF EXISTS player_looks_updated;
        CREATE TRIGGER IF NOT EXISTS player_looks_record_inserted AFTER INSERT ON documents
            WHEN new.name = 'StoredPlayer'
        BEGIN
        {RowOfNew}
        END;
        CREATE TRIGGER IF NOT EXISTS player_looks_record_updated AFTER UPDATE ON documents
            WHEN new.name = 'StoredPlayer'
        BEGIN
        {RowOfNew}
        END;
        CREATE TRIGGER IF NOT EXISTS player_looks_deleted AFTER DELETE ON documents WHEN old.name = 'StoredPlayer'
        BEGIN
            DELETE FROM player_looks WHERE account = old.owner;
        END;
        CREATE TRIGGER IF NOT EXISTS player_looks_added AFTER INSERT ON player_looks BEGIN {Changed} END;
        CREATE TRIGGER IF NOT EXISTS player_looks_changed AFTER UPDATE ON player_looks BEGIN {Changed} END;
        CREATE TRIGGER IF NOT EXISTS player_looks_removed AFTER DELETE ON player_looks BEGIN {Changed} END
        """;

    /// <summary>A number that changes whenever any player's row does.</summary>
    public static long Generation(Call call) => call.Sql.Number($"SELECT generation FROM player_looks_changes");

    /// <summary>
    /// The looks of the accounts, by user number, as their stored records give them. An account whose record is not
    /// whole is left out, as is one with no record; one that has no row yet is read from his record once.
    /// </summary>
    public static Dictionary<long, PlayerLooks> Of(Call call, IReadOnlyCollection<long> accounts)
    {
        var looks = new Dictionary<long, PlayerLooks>(accounts.Count);
        if (accounts.Count == 0)
            return looks;
        var numbers = $"[{string.Join(',', accounts)}]";
        foreach (
            var (account, found) in call.Sql.Query(
                $"""
                SELECT account, weapon, armor, family, badge FROM player_looks
                WHERE account IN (SELECT value FROM json_each({numbers}))
                """,
                row => (row.GetInt64(0), From(row.GetInt32(1), row.GetInt32(2), row.GetInt32(3), row.GetString(4)))
            )
        )
            looks[account] = found;
        foreach (var account in accounts)
        {
            if (!looks.ContainsKey(account) && call.FindAccount(account)?.RecordIfWhole is { } record)
                looks[account] = From(record.weapon_code, record.armor_code, record.m_Guild_My_Num, record.GuildBadge);
        }
        return looks;
    }

    /// <summary>A family badge shows only while the player has a family; a badge that reads as no number is none.</summary>
    private static PlayerLooks From(int weapon, int armor, int family, string badge) =>
        new(
            weapon,
            armor,
            family,
            family != 0 && int.TryParse(badge, System.Globalization.CultureInfo.InvariantCulture, out var code)
                ? code
                : 0
        );
}
