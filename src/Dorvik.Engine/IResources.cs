namespace Dorvik.Engine;

/// <summary>Pictures, figures and sounds by path. Paths ignore letter case; an unknown one gives null.</summary>
public interface IResources
{
    Sprite? Sprite(string path);

    Rig? Rig(string path);

    Sound? Sound(string path);
}
