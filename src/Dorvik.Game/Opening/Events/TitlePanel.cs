namespace Dorvik.Game;

/// <summary>
/// A full-screen panel of the title. While it is open the title is hidden and nothing under the panel takes a tap;
/// it closes by the opening scene loading anew (<see cref="intromanager.ClosePanel"/>). Its black cover lies over what
/// it holds.
/// </summary>
public sealed class TitlePanel : Node
{
    public TitlePanel(string name, params Node[] content)
    {
        CatchesPointer = true;
        this.Named(name).Anchored(Engine.Anchor.Fill).Hidden().Holding(content).Holding(black_cover);
    }

    public Plate black_cover { get; } =
        new Plate(Color.Black) { CatchesPointer = false }
            .Named("black_cover")
            .Anchored(Engine.Anchor.Fill)
            .Hidden();
}
