/*
 * Plays the game's story scenes and photographs them at chosen moments. The dream is followed by
 * the text on screen, the second ending by tapping through its pages, and the two endings started
 * from the title by the seq counter of their manager. Those two share a start that marks endings
 * as reached on the device before the title loads.
 */
namespace Dorvik.Workbench;

/// <summary>The dream that a new player sees.</summary>
public sealed class DreamTour : Tour
{
    /// <summary>
    /// With null here, Take passes null on to Start even when it is given another player, so the
    /// dream is played as a first start.
    /// </summary>
    protected override SamplePlayer? Player => null;

    protected override void Walk()
    {
        Game.Tap("확인").Wait(3);
        Screen("logo");
        Moment("asleep", "할아버지가 나타나 물었다");
        Moment("voice", "할아버지 목소린데");
        Moment("question", "여자친구가 없느냐");
        Moment("sigh", "나지막히 말했다");
        Moment("answer", "하고 싶은 것은 많은데");
        Moment("gift", "뿅망치를 하나", after: 2.4);
        Moment("charge", "네 탄생의 비밀을");
        Moment("awake", "아 꿈이었구나", after: 2.5);
    }

    /// <summary>
    /// Waiting for the text keeps the pictures in step with the story; the extra seconds then let
    /// the scene move on before the shot. Moments must be called in story order.
    /// </summary>
    private void Moment(string name, string text, double after = 0.9)
    {
        Game.WaitFor(text).Wait(after);
        Screen(name);
    }
}

/// <summary>An ending, played from the title by a player who has reached them all.</summary>
public abstract class EndingTour : Tour
{
    /// <summary>
    /// The player must not be null here, which holds as long as derived tours keep the mid player
    /// or name another.
    /// </summary>
    protected override TestGame Start(SamplePlayer? player) =>
        TestGame.StartIn(
            "opening",
            player!.OnDevice(stored =>
            {
                foreach (var mark in new[] { "secret", "dorge", "canta" })
                    stored.Set(mark, 1);
            })
        );
}

public sealed class BirthTour : EndingTour
{
    protected override void Walk()
    {
        Game.Wait(3.5);
        Screen("title");
        Game.Stage.Settings.Set("bgm", 1);
        Game.Tap("ending_btn");
        Screen("sound");
        var ending = Game.Tap("소리 켜고 보기").Find<ending_manager>("ending_panel");
        // Takes fourteen pictures, named 00 to 13. The wait is for the exact step, so the pause
        // inside a step must not outlast the next one, or its number would be missed. Step 5 waits
        // 7 seconds, step 9 waits 3.8 and the others 2.2.
        foreach (var step in Enumerable.Range(0, 14))
        {
            Game.WaitUntil(() => ending.seq == step)
                .Wait(
                    step is 5 ? 7
                    : step is 9 ? 3.8
                    : 2.2
                );
            Screen($"{step:00}");
        }
    }
}

public sealed class RentTour : Tour
{
    protected override void Walk()
    {
        Game.Scene<gamemanager>().ShowSecondEnding();
        // Each page is pictured before its button is tapped, so the sixth tap is the one that
        // leads to the choice.
        foreach (var step in Enumerable.Range(1, 6))
        {
            Game.Wait(2.2);
            Screen($"{step}");
            Game.Tap("dorge_ending_panel/next_btn");
        }
        Screen("choice");
        Game.Tap("조공을 바친다").Tap("pay_btn");
        Screen("tribute");
    }
}

public sealed class CantaTour : EndingTour
{
    /// <summary>The steps worth a picture, and how many seconds into each it is taken.</summary>
    private static readonly (int Step, double Seconds)[] Moments =
    [
        (1, 1),
        (3, 1),
        (4, 1),
        (6, 4),
        (7, 3),
        (8, 14),
        (11, 3),
        (12, 2),
        (12, 6),
        (14, 3.5),
        (15, 1),
        (16, 2),
        (17, 3),
        (18, 1.5),
        (19, 4),
        (19, 2.7),
        (19, 9),
    ];

    protected override void Walk()
    {
        var ending = Game.Tap("canta_ending_btn").Wait(4).Scene<CantaManager>();
        // Pictures are numbered by their place in the list, not by step. When a step repeats, the
        // loop below has nothing to tap and the seconds add up: step 19 is taken after 4, then
        // 6.7, then 15.7 seconds.
        foreach (var (index, (step, seconds)) in Moments.Index())
        {
            // Taps on until the wanted step is reached, passing over unlisted ones such as 2 and
            // 5. The tap has no pause, so the seconds start from the step's beginning.
            while (ending.seq < step)
                Game.WaitUntil(() => Game.CanTap("next_btn")).Tap("next_btn", pause: 0);
            Game.Wait(seconds);
            Screen($"{index + 1:00}");
        }
    }
}
