using Dorvik.Server;

namespace Dorvik.Tests;

public static class OpenedFixture
{
    /// <summary>Opens 바르크타, which the game asks for before the honey dungeon and the family.</summary>
    public static void OpenCompanion(PlayerRecord record) =>
        record.str_level[AttackKind.Prc.ChanceLine] = Opened.CompanionChance - AttackKind.Prc.ChanceAt(0);
}
