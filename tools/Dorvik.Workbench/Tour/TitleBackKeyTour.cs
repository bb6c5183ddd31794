using Dorvik.Engine;

namespace Dorvik.Workbench;

/// <summary>
/// Esc on the title's panels: the event notice and the derby go back to the title, a race and a roulette game under
/// way say that they can't be left, the prize entry's panels take no Esc, and only the bare title asks to quit.
/// </summary>
public sealed class TitleBackKeyTour : Tour
{
    private const string QuitQuestion = "게임을 종료하시겠습니까?";

    protected override TestGame Start(SamplePlayer? player) =>
        TestGame.StartIn("opening", player).Wait(1).Restart(stayAtTitle: true);

    protected override void Walk()
    {
        Title();
        Game.Tap("이벤트 안내").Wait(1);
        Back("event notice", then: 0);
        Title();
        Expect(!Game.Sees(QuitQuestion), "Esc on the event notice asked to quit.");

        Game.Tap("icon_tiger").Wait(3).Tap("player (2)").Tap("player (5)").Tap("btn_start").Wait(8);
        Back("derby race", then: 0.3);
        Expect(Game.Sees("경주 중에는 나갈 수 없습니다"), "Esc in a race said nothing.");
        Game.WaitFor("경주 결과", 40).Wait(2);
        Back("derby result", then: 1);
        Expect(!Game.Sees("경주 결과"), "Esc left the race's result open.");
        Game.Wait(2).Back();
        Title();
        Expect(!Game.Sees(QuitQuestion), "Esc in the derby asked to quit.");

        Game.Tap("enter_event_btn").Wait(1);
        Back("prize entry description", then: 1);
        Expect(Game.Sees("응모하러 가기") && !Game.Sees(QuitQuestion), "Esc changed the prize entry's description.");
        Game.Tap("응모하러 가기").Wait(1.5);
        Back("prize entry cups", then: 1);
        Expect(Game.CanTap("exit_btn") && !Game.Sees(QuitQuestion), "Esc changed the prize entry's cups.");
        Game.Tap("exit_btn");
        Title();

        var im = Game.Scene<intromanager>();
        im.roulette_coin = 1;
        im.OpenCovered(im.christmas_event_panel);
        Game.Wait(3.5);
        // The tour's player has won no coin in the derby: the server is told that he has.
        Game.Network.Next(EventRequests.AddMinusGameStart3, Fault.Answer(Words.Ok));
        Game.Tap("게임시작").Wait(1.2);
        Back("roulette's spin", then: 0.3);
        Expect(Game.Sees("게임 중에는 나갈 수 없습니다"), "Esc in a roulette game said nothing.");
        im.ClosePanel();
        Title();

        Back("title", then: 1);
        Expect(Game.Sees(QuitQuestion), "Esc on the title did not ask to quit.");
        Game.Back().Wait(1);
        Expect(!Game.Sees(QuitQuestion), "Esc left the quit question open.");
    }

    private void Title() => Game.WaitFor("Ver 4.10").Wait(3.5);

    /// <summary>Presses Esc on a screen, and takes a picture of what it shows after it.</summary>
    private void Back(string screen, double then)
    {
        Game.Back(pause: 0.1).Wait(then);
        Screen($"esc on the {screen}");
    }

    private static void Expect(bool seen, string otherwise)
    {
        if (!seen)
            throw new PlayException(otherwise);
    }
}

/// <summary>Esc in the opening story, which takes none: the story plays on, and nothing asks to quit.</summary>
public sealed class StoryBackKeyTour : Tour
{
    protected override SamplePlayer? Player => null;

    protected override void Walk()
    {
        Game.Tap("확인").WaitFor("할아버지가 나타나 물었다").Back().Wait(1);
        Screen("esc in the story");
        if (!Game.CanTap("SKIP") || Game.Sees("게임을 종료하시겠습니까?"))
            throw new PlayException("Esc in the story changed it.");
    }
}
