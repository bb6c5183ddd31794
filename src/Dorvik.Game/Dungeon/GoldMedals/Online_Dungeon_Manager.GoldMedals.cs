namespace Dorvik.Game;

// The golden machine's door in the field's buttons, its rows of the back key, and what the rest of the scene asks of it.
public sealed partial class Online_Dungeon_Manager
{
    public Online_Dungeon_Jjang_Scipt ob_jjang => field ??= new(this);

    private void SetUpGoldMedals()
    {
        ob_party.Take(
            new Button("황금짱깸", Tone.Plain, () => ob_jjang.Open_Popup(1), Goods.GoldenMedal.Picture).Named(
                "Btn_GoldJJang"
            )
        );
        ob_jjang.SetUp();
        var helpRow = backRows.FindIndex(row => row.Act == ob_party.Btn_Help_Close);
        backRows.InsertRange(
            helpRow + 1,
            [
                (() => ob_jjang.machine_panel_shop.Active, () => ob_jjang.Btn_Shop_Open(0)),
                (
                    () => ob_jjang.machine_panel.Active,
                    () => alarm_msg("황금짱깸뽀 화면에서는 뒤로가기를 이용하실 수 없습니다.")
                ),
            ]
        );
    }

    /// <summary>The golden tickets, the mileage and today's packs, after a load or a listing of tickets.</summary>
    public void Print_Gold_JJang_Value() => ob_jjang.Print_Gold_JJang_Value();
}
