/*
 * Rolls a line of options up to a fixed number of times and stops at the first roll that meets the
 * target. Set_PlayGachaOption first makes sure that the price of all the rolls is held, then rolls
 * without touching the record. Its local functions finish the call: Pay charges the rolls made,
 * and Counts reads what is left, so Pay has to run first. Only a roll that met the target is
 * written into the player's option set.
 */
using Dorvik.Balance;

namespace Dorvik.Server;

// The option draws: the server rolls one line of a type until it meets the target, charges every roll made, and keeps
// the line that met it.
internal static partial class DDakScript
{
    [Operation(Once = true)]
    private static string Set_PlayGachaOption(Call call)
    {
        var record = call.Record;
        var size = call.Int("Gacha_Type", 0, DdakDraws.Options.Rolls.Length - 1);
        var rank = call.Int("OptionSelectRank", 0, DDakOptionBalance.Grades);
        var stat = call.Int("OptionSelectOptionNum", 0, DdakDraws.Options.Stats);
        var type = call.Int("CurLeftSelectOptionNumber", 0, DdakDraws.Options.Types - 1);
        var line = call.Int("SelectOptionNum", 1, DdakDraws.Options.Lines);
        var page = call.Int("_SelSlot", 0, PlayerRecord.Presets - 1);
        var flexMode = call.Int("_FlexTicketMode", 0, 1);
        // A rank or stat of 0 leaves that side of the target open; at least one of them must be
        // set.
        call.Require(rank > 0 || stat > 0);
        // Pages count from 0, so with three pages open the last one allowed is 2.
        call.Require(page < SettingsRequests.FreePresets + record.OpenSlotCount);
        var flexRuns = BeadOptionScript.FlexTicketRunning(call);
        if (flexMode == 1 && !flexRuns)
            return DDakRequests.FlexTimeEnd;

        var rolls = DdakDraws.Options.Rolls[size];
        // The waiver hangs on the running hour alone, whatever _FlexTicketMode says, and covers
        // only the third currency of the flex type.
        var bitsWaived = type == DdakDraws.Options.FlexType && flexRuns;
        var whole = DdakDraws.Options.Price(type, size);
        // The whole batch must be affordable before the first roll, although an early success is
        // charged for fewer rolls.
        if (
            record.ddak_pcs_r[DdakCells.Stars] < whole.Red9
            || record.ddak_pcs_b[DdakCells.Stars] < whole.Blue9
            || record.DDak_Stone < whole.Stones
            || (bitsWaived ? 0 : whole.Third) > Third(record, type)
        )
            return DDakRequests.Lack;

        var set = record.DDakOption[page][type];
        var first = (line - 1) * DdakDraws.Options.LineLength;
        var drawn = new (int Stat, long Value)[DdakDraws.Options.LineLength];
        // Counting from 1 makes the counter the number of rolls to charge: a hit on the third roll
        // pays for 3.
        for (var made = 1; made <= rolls; made++)
        {
            for (var option = 0; option < drawn.Length; option++)
                drawn[option] = DdakDraws.Options.Roll(call.Random);
            // Every option of the line must meet the target in the same roll; one miss drops them
            // all, and the next roll overwrites them.
            if (!drawn.All(option => DdakDraws.Options.Meets(option.Stat, option.Value, rank, stat)))
                continue;
            // Paid before the answer is put together, so that Counts shows what is left after the
            // charge.
            var paid = Pay(made);
            foreach (var (option, (optionStat, value)) in drawn.Index())
                (set.Option_Num[first + option], set.Option_[first + option]) = (optionStat, value);
            // The answer carries the whole set, not just the new line, so it is read after the
            // line was stored.
            var options = Enumerable.Range(0, set.Option_.Length).Select(k => $"{set.Option_Num[k]},{set.Option_[k]}");
            return Fields.Join(made, Counts(), paid, options);
        }
        // No roll met the target: all of them are charged and the set keeps its old line.
        var spent = Pay(rolls);
        return Fields.Join(rolls, Counts(), spent, DDakRequests.OptionFail);

        object[] Pay(int made)
        {
            var (red9, blue9, stones, third) = DdakDraws.Options.PerRoll(type, made);
            if (bitsWaived)
                third = 0;
            record.ddak_pcs_r[DdakCells.Stars] -= red9;
            record.ddak_pcs_b[DdakCells.Stars] -= blue9;
            record.DDak_Stone -= stones;
            // The third price falls on one currency by type, the same split as in Third: for type
            // 1 a price of 12 becomes 0 special, 12 cubes and 0 bits.
            var (special, cubes, bits) = type switch
            {
                0 => (third, 0L, 0L),
                1 => (0L, third, 0L),
                _ => (0L, 0L, third),
            };
            record.ddak_pcs_s[3] -= special;
            record._Cube -= cubes;
            record._My_Bitcoin -= bits;
            // The order is that of Counts below, red, blue, special, stones, cubes, bits; a change
            // to one has to be made in the other.
            return [red9, blue9, special, stones, cubes, bits];
        }

        object[] Counts() =>
            [
                record.ddak_pcs_r[DdakCells.Stars],
                record.ddak_pcs_b[DdakCells.Stars],
                Math.Clamp(record.ddak_pcs_s[3], 0, int.MaxValue),
                record.DDak_Stone,
                record._Cube,
                record._My_Bitcoin,
            ];
    }

    /// <summary>What the player holds of a type's third currency.</summary>
    private static long Third(PlayerRecord record, int type) =>
        type switch
        {
            0 => record.ddak_pcs_s[3],
            1 => record._Cube,
            _ => record._My_Bitcoin,
        };
}
