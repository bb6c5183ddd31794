/*
 * Lists the attack powers of the fight on screen in a chip whose outline takes that fight's color.
 * main_info_show picks powers and color together, turns each attack kind into a line and passes
 * both to the nested board, which just displays them. Outside a duel, a line for gold follows.
 */
namespace Dorvik.Game;

// The home view's list of the powers in the fight on screen. It comes with the growth packages.
public sealed partial class gamemanager
{
    private StatSheetBoard StatSheet { get; } = new();

    public void main_info_show()
    {
        // The first case that holds wins, so pet mode shows the pet powers even while boss is set.
        var (powers, tint) =
            Run.pet_mode ? (pet_hun_power, new Color(0.4f, 0.6f, 1))
            : boss ? (boss_hun_power, new Color(1, 0.2f, 0))
            : Run.mode == Mode.Duel ? (pvp_hun_power, new Color(0.5f, 0.9f, 0.5f))
            : (normal_hun_power, new Color(1, 0.9f, 0.2f));
        var duel = powers == pvp_hun_power;
        var lines = StatSheetLines
            .Kinds(str_level, duel)
            .Select(kind => StatSheetLines.Label(kind) + GameUtil.num_showD(powers[kind]));
        StatSheet.Show(duel ? lines : lines.Append(StatSheetLines.GoldLabel + GameUtil.num_show(gold_gain)), tint);
    }

    private sealed class StatSheetBoard : Chip
    {
        private readonly Label info_text = new Label("", Theme.Tiny).AlignLeft().Anchored(Engine.Anchor.Fill);

        public StatSheetBoard()
        {
            (Anchor, Padding, CatchesPointer) = (Engine.Anchor.Fill, (16, 10), false);
            Add(info_text);
        }

        public void Show(IEnumerable<string> lines, Color tint)
        {
            info_text.Text = string.Join('\n', lines);
            // Replaces the style when the color changes; otherwise a refresh touches the text
            // alone.
            if (Style.Outline != tint)
                Style = Theme.ChipPlate with { Outline = tint, OutlineWidth = 4 };
        }
    }
}
