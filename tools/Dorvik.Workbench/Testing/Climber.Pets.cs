using Dorvik.Game;

namespace Dorvik.Workbench;

// The pets: their draws, the slots beside the hero, their levels, and the hunt that catches more of them.
public sealed partial class Climber
{
    /// <summary>How many hunts a visit to the pet board makes at most. A free hunt throws no bait, but needs one held.</summary>
    private const int HuntsAVisit = 6;

    /// <summary>How long a hunt takes from the button to its result, at most, in seconds.</summary>
    private const double HuntSeconds = 40;

    private static readonly string[] HuntFurther = ["next_stage_btn", "current_stage_btn"],
        HuntBack = ["prev_stage_btn", "current_stage_btn"];

    /// <summary>Opens the pet board where the hero's armor lets him in, and does there what a player would.</summary>
    private void Pets()
    {
        Game.Tap("펫");
        if (!Game.CanTap("gacha_btn1"))
            return; // the armor is not good enough yet, and the game has said so

        DrawPets();
        EquipBestPets();
        RaisePets();
        if (Game.CanTap("get_dduk_btn"))
            Game.Tap("get_dduk_btn", pause: 1.2);
        Hunt();
    }

    /// <summary>Eleven pets a visit when the diamonds allow it, or the one that the quest asks for.</summary>
    private void DrawPets()
    {
        var sizes = QuestAsks("펫을 뽑아보세요") ? new[] { "gacha_btn11", "gacha_btn1" } : ["gacha_btn11"];
        if (sizes.FirstOrDefault(CanPayDiamonds) is not { } button)
            return;
        Game.Tap(button).WaitFor("더 뽑기", 60).Tap("ok_btn");
        boughtSinceBossLost = true;
    }

    /// <summary>
    /// Fills the open slots with the best kinds held, taking off a weaker one for a better. Where the quest asks for a pet to
    /// be equipped and all are, one comes off and goes on again.
    /// </summary>
    private void EquipBestPets()
    {
        for (var changes = 0; changes < 12; changes++)
        {
            var held = PetRows().Where(row => row.Enchant.IsShown).OrderByDescending(row => row.Kind).ToList();
            var idle = held.FirstOrDefault(row => row.Equip.Text == "장착");
            if (
                idle is null
                && QuestAsks("펫을 장착해보세요")
                && held.LastOrDefault(row => row.Equip.Text == "해제") is { } worn
            )
                Game.Tap($"pet ({worn.Kind})/equip_btn").Tap($"pet ({worn.Kind})/equip_btn");
            if (idle is null)
                return;
            Game.Tap($"pet ({idle.Kind})/equip_btn");
            if (PetRows().First(row => row.Kind == idle.Kind).Equip.Text == "해제")
            {
                boughtSinceBossLost = true;
                continue;
            }
            // No slot was free: the weakest that is worn makes room, if it is weaker.
            var weakest = held.LastOrDefault(row => row.Equip.Text == "해제");
            if (weakest is null || weakest.Kind >= idle.Kind)
                return;
            Game.Tap($"pet ({weakest.Kind})/equip_btn").Tap($"pet ({idle.Kind})/equip_btn");
        }
    }

    /// <summary>Merges the copies of each kind held, best first, and buys its levels with gold and spare shrimp.</summary>
    private void RaisePets()
    {
        var kinds = PetRows()
            .Where(row => row.Enchant is { IsShown: true, Interactable: true })
            .Select(row => row.Kind)
            .OrderByDescending(kind => kind)
            .ToList();
        var shrimpAsked = QuestAsks("새우강화");
        foreach (var kind in kinds)
        {
            Game.Tap($"pet ({kind})/enchant_btn_pet");
            if (!Game.CanTap("cancel_btn"))
                continue;
            // A held button repeats until the copies or the gold run short.
            foreach (var raise in new[] { "New_merge_btn", "New_str_gold_btn_100", "New_str_gold_btn" })
            {
                if (CanPay(raise))
                    Game.Hold(raise, 2);
            }
            if (shrimpAsked && CanPay("New_str_1_btn"))
                (shrimpAsked, _) = (false, Game.Hold("New_str_1_btn", 1));
            if (kind == kinds[0] && CanPay("str_total_btn"))
                Game.Tap("str_total_btn");
            boughtSinceBossLost = true;
            if (Game.CanTap("cancel_btn"))
                Game.Tap("cancel_btn");
        }
        // A kind whose gold levels are all bought opens a bonus for holding it, which shrimp raise.
        foreach (var kind in kinds.Where(kind => CanPay($"pet ({kind})/enchant_btn_Shrimp")))
            Game.Hold($"pet ({kind})/enchant_btn_Shrimp", 2);
    }

    /// <summary>
    /// Hunts a few times: a stage further after a hunt that caught something, a stage back after one that caught nothing.
    /// </summary>
    private void Hunt()
    {
        if (!Game.CanTap("hunt_btn"))
            return;
        Game.Tap("hunt_btn");
        for (var hunts = 1; hunts <= HuntsAVisit; hunts++)
        {
            if (!WaitAtMost(() => Game.Sees("사냥 결과") || Game.Sees("떡밥이 부족합니다"), HuntSeconds))
                return;
            if (!Game.Sees("사냥 결과"))
                return;
            boughtSinceBossLost = true;
            var caught = Game.Look().Nodes.OfType<CatchCell>().Any(cell => cell.gain_val.Text != "");
            var again = (caught ? HuntFurther : HuntBack).FirstOrDefault(Game.CanTap);
            if (hunts == HuntsAVisit || again is null)
                break;
            Game.Tap(again, pause: 1.2);
            if (Game.Sees("이동이 가능합니다") && Game.CanTap("current_stage_btn"))
                Game.Tap("current_stage_btn", pause: 1.2);
            if (Game.Sees("떡밥이 부족합니다"))
                break;
        }
        if (Game.Sees("사냥 결과") && Game.CanTap("close_btn"))
            Game.Tap("close_btn");
    }

    private IEnumerable<PetRow> PetRows() => Game.Look().Nodes.OfType<PetRow>();

    /// <summary>A price button that is shown, on and not red.</summary>
    private bool CanPay(string target) =>
        Game.CanTap(target) && Game.Find<PriceButton>(target) is { Affordable: true, IsShown: true };

    /// <summary>Whether the diamonds in the top bar pay for what the button asks.</summary>
    private bool CanPayDiamonds(string target) =>
        Game.CanTap(target)
        && KoreanNumber.Parse(Game.Find<PriceButton>(target).Price) is { } price
        && Diamonds >= price;

    /// <summary>The diamonds as the top bar shows them.</summary>
    private BigFloat Diamonds => KoreanNumber.Parse(string.Concat(Game.TextsIn("t_ruby"))) ?? BigFloat.Zero;
}
