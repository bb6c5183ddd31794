namespace Dorvik.Game;

/// <summary>A scene with a channel for sound effects, on which the kit's buttons click.</summary>
public interface IHasEffects
{
    SoundSource effect { get; }
}

internal static class KitSounds
{
    public static void PlayClick(this Node node) => (node.Scene as IHasEffects)?.effect.Play("clip/click", 0.6f);
}
