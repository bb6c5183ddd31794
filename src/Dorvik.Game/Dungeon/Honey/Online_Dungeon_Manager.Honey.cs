/*
 * Hooks the honey sale into the dungeon: a button starts the load that opens the board, and a
 * back-key row closes it through Honey_Popup_Open(0).
 */
namespace Dorvik.Game;

public sealed partial class Online_Dungeon_Manager
{
    /// <summary>The sale of honey jars for dalgona.</summary>
    public Online_Dungeon_Honey_Script ob_honey => field ??= new(this);

    private void SetUpHoney()
    {
        ob_party.Take(
            new Button("꿀단지", Tone.Plain, ob_honey.Get_Honey_Data, "honey_imgs_loaded2/h1").Named("Btn_Honey")
        );
        // Goes in just before the last row, which stays last; backRows must already hold one,
        // since an empty list gives index -1 and throws.
        backRows.Insert(
            backRows.Count - 1,
            (() => ob_honey.Honey_Board_Panel.Active, () => ob_honey.Honey_Popup_Open(0))
        );
    }
}
