namespace Dorvik.Game;

/// <summary>A muted note that reads only while what it stands for is empty, as a list that says so.</summary>
public sealed class EmptyNote(string note, Func<bool> empty) : Label("", Theme.Small, Theme.Muted), IUpdating
{
    void IUpdating.Update() => Text = empty() ? note : "";
}
