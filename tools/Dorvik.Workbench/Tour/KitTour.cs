/*
 * Steps through the gallery scene, where each Screen call names the state that the taps before it
 * have reached.
 */
namespace Dorvik.Workbench;

/// <summary>The kit's gallery, and what lies over every scene.</summary>
public sealed class KitTour : Tour
{
    protected override TestGame Start(SamplePlayer? player) => TestGame.StartIn("gallery", player);

    protected override void Walk()
    {
        Screen("list");
        Game.Hold("enhance_20", 1).Tap("합성");
        Screen("message");
        Game.Wait(2).Tap("조작").Type("도르빅");
        Screen("controls");
        Game.Tap("묻기");
        Screen("question");
        // The question is cancelled first; the takeover is then raised by a direct call.
        Game.Tap("취소").Scene<GameScene>().OTHER_LOGIN();
        Game.Wait(2);
        Screen("takeover");
    }
}
