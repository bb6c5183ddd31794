namespace Dorvik.Game;

// The boss fights and the drops of every kill.
public sealed partial class Online_Dungeon_Manager
{
    public Online_Dungeon_DropItem_Script ob_dropitem => field ??= new(this);

    /// <summary>The token of the last rare bead draw, which its report sends.</summary>
    public string DropPerKey => ob_dropitem.DropPerKey;

    /// <summary>Hero-coin drops since the last drop that saved.</summary>
    public int t_server_count
    {
        get => ob_dropitem.t_server_count;
        set => ob_dropitem.t_server_count = value;
    }

    /// <summary>A kill of the own character: the drop, or the end of a boss fight.</summary>
    private void ItemDrop(float x, float y) => ob_dropitem.ItemDrop(x, y);

    /// <summary>Takes the drops off the field.</summary>
    private void HideDrops() => ob_dropitem.HideDrops();

    /// <summary>The fight's bars and results, and their rows of the back key: a result closes as its button does.</summary>
    private void SetUpBoss()
    {
        var boss = ob_boss;
        ob_dropitem.HideDrops();
        backRows.InsertRange(
            2,
            [
                (() => boss.boss_result_panel.Active, boss.Btn_Close_Boss),
                (() => boss.Pattern_boss_result_panel.Active, boss.Btn_Close_Boss),
            ]
        );
    }
}
