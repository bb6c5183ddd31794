namespace Dorvik.Game;

// The currency board and the dalgona boost.
public sealed partial class Online_Dungeon_Manager
{
    public Online_Dungeon_Goods_Board_Script ob_goods => field ??= new(this);

    /// <summary>The currency board that the panels show beside them.</summary>
    public GoodsBoard Common_goods_board => ob_goods.Board;

    /// <summary>Rewrites the currency board and the boost button.</summary>
    public void ReloadGoodsBoard() => ob_goods.reload();

    /// <summary>The field's boost button.</summary>
    public void Btn_Dalgona() => ob_goods.Btn_Dalgona_Use();

    private void SetUpGoods() => ReloadGoodsBoard();
}
