using Dorvik.Game;

namespace Dorvik.Workbench;

// What the quest board asks beyond the daily chores, the medal machine, the duel, the stage pass and its boxes.
public sealed partial class Climber
{
    private static readonly string[] Hands = ["rock_btn", "scissors_btn", "paper_btn"];

    /// <summary>The medal machine's games, from the largest: a player puts in as many medals as he can.</summary>
    private static readonly string[] MedalGames = ["start_btn_500", "start_btn_10", "start_btn"];

    /// <summary>How many games of the medal machine a visit plays at most.</summary>
    private const int GamesAVisit = 30;

    /// <summary>The day on the game's clock when the duel last said that the tickets were used up.</summary>
    private DateOnly? duelsSpentOn;

    /// <summary>What the quest board showed when the climber was last at home, or nothing once the quest is over.</summary>
    private string Quest { get; set; } = "";

    /// <summary>Reads the quest board, which the menus cover.</summary>
    private void ReadQuest() =>
        Quest = Game.CanTap("Btn_Reward") ? Sight.OneLine(string.Join(' ', Game.TextsIn("Mission_Board"))) : "";

    private bool QuestAsks(string words) => Quest.Contains(words) && !Quest.Contains("받기");

    /// <summary>Plays the medals away, as the quest asks once and the pet draws pay for now and then.</summary>
    private void Medals()
    {
        Game.Tap("놀이");
        if (!Game.CanTap("짱깸뽀"))
            return;
        Game.Tap("짱깸뽀");
        if (!WaitAtMost(() => !Game.Sees("불러오는 중") && MedalGames.Any(Game.CanTap), 10))
            return;
        for (var games = 0; games < GamesAVisit; games++)
        {
            var start = MedalGames.FirstOrDefault(Game.CanTap);
            if (start is null)
                return;
            Game.Tap(start);
            if (Game.Sees("부족") || !WaitAtMost(() => Hands.Any(Game.CanTap), 10))
                return;
            // A win lets the player go on for a larger prize; he takes what comes.
            for (
                var hands = 0;
                hands < 20 && WaitAtMost(() => Hands.Any(Game.CanTap) || MedalGames.Any(Game.CanTap), 15);
                hands++
            )
            {
                if (MedalGames.Any(Game.CanTap))
                    break;
                Game.Tap(Hands[(games + hands) % Hands.Length], pause: 0.3);
                boughtSinceBossLost = true;
            }
        }
    }

    /// <summary>A bout in the league that the hero belongs to, while the tickets last.</summary>
    private void Duel()
    {
        var today = DateOnly.FromDateTime(Game.Clock.GetLocalNow().DateTime);
        if (duelsSpentOn == today && !QuestAsks("맞짱에 도전"))
            return;
        Game.Tap("맞짱");
        foreach (var door in new[] { "pvp_btn_dvk", "pvp_btn_dvk2" })
        {
            if (Game.CanTap("도전!"))
                break;
            if (Game.CanTap(door))
                Game.Tap(door).Wait(1);
        }
        if (!Game.CanTap("도전!"))
            return;
        Game.Tap("도전!", pause: 1);
        if (Game.Sees("맞짱티켓이 없습니다"))
        {
            duelsSpentOn = today;
            return;
        }
        WaitAtMost(() => Game.Run.mode != Mode.DuelFight, 30);
        Game.Wait(3);
    }

    /// <summary>Takes what the stage pass gives for free, and opens the boxes that it and the quest have given.</summary>
    private void StagePass()
    {
        if (!Game.CanTap("StagePass_btn"))
            return;
        Game.Tap("StagePass_btn").Wait(1);
        if (Game.CanTap("AllGetBtn"))
            Game.Tap("AllGetBtn", pause: 1.5);
        foreach (var count in new[] { 100, 10, 1 })
        {
            for (var opened = 0; opened < 5 && Game.CanTap($"open_box ({count})") && HasBoxes(count); opened++)
            {
                Game.Tap($"open_box ({count})").Wait(2);
                if (Game.CanTap("result_popup/ok_btn"))
                    Game.Tap("result_popup/ok_btn");
                boughtSinceBossLost = true;
            }
        }
    }

    /// <summary>Whether the box corner tells of so many boxes at least.</summary>
    private bool HasBoxes(int count) =>
        Game
            .VisibleTexts.Select(Sight.OneLine)
            .Select(text => System.Text.RegularExpressions.Regex.Match(text, @"보유 개수 : ([\d,]+)개"))
            .FirstOrDefault(match => match.Success)
            is { } found
        && long.Parse(found.Groups[1].Value.Replace(",", "")) >= count;

    /// <summary>Waits a while for the condition, and tells whether it came.</summary>
    private bool WaitAtMost(Func<bool> condition, double seconds)
    {
        for (double waited = 0; waited < seconds; waited += 0.5)
        {
            if (condition())
                return true;
            Game.Wait(0.5);
        }
        return condition();
    }
}
