namespace Dorvik.Server;

/// <summary>
/// The refines of the family nogari's buff sets, on the bead server: only the set not applied is rolled, and the
/// record pays the cubes and bits. The products the client sends count for nothing: a flex run beats the applied set
/// by the server's own products.
/// </summary>
[Script(typeof(NogariJerunRequests))]
internal static class NogariJerunScript
{
    [Operation]
    private static string NOGARI_JERUN(Call call)
    {
        var buffs = Refined(call);
        return Join(
            BuffRolls.Reroll(
                call,
                buffs.Sets,
                buffs.Applied,
                NogariJerunRequests.RollCubes,
                NogariJerunRequests.RollBits,
                () => NogariJerunTable.Roll(call.Random)
            )
        );
    }

    /// <summary>Eleven rows; the set takes the first row of the highest product, when that beats 1.</summary>
    [Operation]
    private static string NOGARI_JERUN11(Call call)
    {
        var buffs = Refined(call);
        return Join(
            BuffRolls.RerollRows(
                call,
                buffs.Sets,
                buffs.Applied,
                NogariJerunRequests.RowsCubes,
                NogariJerunRequests.RowsBits,
                NogariJerunRequests.Rows,
                () => NogariJerunTable.Roll(call.Random),
                NogariJerunTable.Product
            )
        );
    }

    [Operation]
    private static string NOGARI_JERUN_SEL(Call call)
    {
        call.State<NogariBuffs>().Applied = call.Int("_Sel_Juren_Num", 1, 2);
        return Words.Ok;
    }

    /// <summary>
    /// Rolls the set not applied until a roll beats the applied set's product, each roll paid; "FAIL" when none of the
    /// rolls did, every one of them paid.
    /// </summary>
    [Operation]
    private static string FLEXMODE(Call call)
    {
        var buffs = Refined(call);
        var count = BuffRolls.FlexCount(call);
        call.Text("BuffA", 40);
        call.Text("BuffB", 40);
        return BuffRolls
            .FlexRun(
                call,
                buffs.Sets,
                buffs.Applied,
                count,
                NogariJerunRequests.FlexCubes,
                NogariJerunRequests.FlexBits,
                () => NogariJerunTable.Roll(call.Random),
                NogariJerunTable.Product,
                NogariJerunRequests.Separator
            )
            .Reply;
    }

    /// <summary>The player's buffs, when the set sent is the one not applied.</summary>
    private static NogariBuffs Refined(Call call)
    {
        var set = call.Int("_Sel_Juren_Num", 1, 2);
        var buffs = call.State<NogariBuffs>();
        if (buffs.Applied is not (1 or 2))
            buffs.Applied = 1;
        call.Require(set != buffs.Applied);
        return buffs;
    }

    private static string Join(IEnumerable<int> codes) => BuffRolls.Join(codes, NogariJerunRequests.Separator);
}
