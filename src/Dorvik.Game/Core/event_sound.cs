namespace Dorvik.Game;

/// <summary>The sounds of a box that slides in and opens, by an animation's number. They play whatever the effect setting is.</summary>
public sealed class event_sound(Stage stage)
{
    private static readonly string[] Clips = ["clip/slide", "clip/tick", "clip/open", "clip/open2"];

    private readonly SoundSource effect = new(stage);

    /// <summary>Plays clip 1 to 4; any other number is silent.</summary>
    public void play(int s)
    {
        if (Clips.ElementAtOrDefault(s - 1) is { } clip)
            effect.Play(clip);
    }
}
