namespace Dorvik.Game;

// The family's buff board, which the lobby opens; a play holds it shut.
public sealed partial class NogariManager
{
    public NogariGuild_Jerun_Script n_jerun => field ??= new NogariGuild_Jerun_Script(this);

    /// <summary>The family's scene loads its sets into the board, which its button above the start opens.</summary>
    private void SetUpBuffBoard()
    {
        if (!Mode.Family)
            return;
        _ = n_jerun;
        Board.Add(
            new Button("노가리버프", Tone.Craft, () => Btn_Nogari_Buff_Board(1))
                .Named("Btn_Nogari_Buff_Board")
                .Sized(340, 90)
                .Anchored(Engine.Anchor.BottomRight, (0, 0, 60, 60))
        );
    }

    /// <summary>1 shows the buff board; any other hides it. Nothing while a play is started or flown.</summary>
    public void Btn_Nogari_Buff_Board(int n)
    {
        if (anti_touch)
            return;
        if (n == 1)
            n_jerun.Board.ShowInFront();
        else
            n_jerun.Board.Active = false;
    }
}
