namespace Dorvik.Game;

public sealed partial class Online_Dungeon_Manager
{
    /// <summary>The diamond bead draw.</summary>
    public Online_Dungeon_Lotto_Script od_lotto => field ??= new(this);

    /// <summary>The diamond bead draw of 1, 11 or 55 results.</summary>
    private void DDak_Lotto(int gc) => od_lotto.DDak_Lotto(gc);

    /// <summary>Switches the draws' automatic combining off, and its tick.</summary>
    private void LottoAutoCombiOff() => od_lotto.SetAutoCombi(false);
}
