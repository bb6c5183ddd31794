/*
 * Holds a fixed table of tile names and effects, and finds an entry by the tile's number, counted
 * from 1.
 */
namespace Dorvik.Balance;

/// <summary>The words for the 21 picture tiles.</summary>
public static class TileTexts
{
    /// <summary>
    /// The order must match the tile numbers that TileValues uses: its LastFightTile of 4 covers
    /// the first four entries, which cost more pieces.
    /// </summary>
    private static readonly TreasureText[] Tiles =
    [
        new("꼴까닥 꾀꼬리", "일반몹 추가 데미지"),
        new("등나무의 투견새", "보스몹 추가 데미지"),
        new("싸리 싸다구", "펫사냥 추가 데미지"),
        new("8공산, 잡새", "여친 공격 추가 데미지"),
        new("송백지조 관통타", "관통 공격력 증가"),
        new("이십사수 바르크타", "바르크타 공격력 증가"),
        new("발발타 필 무렵", "발발타 공격력 증가"),
        new("안봐도 초딩각", "비디오타 공격력 증가"),
        new("오뉴월, 서릿길 동타", "길동타 공격력 증가"),
        new("나미 빛 미래", "나미타 공격력 증가"),
        new("금싸리 해리포타", "해리타 공격력 증가"),
        new("중앙절의 쿵쿵 탁주", "쿵쿵타 공격력 증가"),
        new("학의 에네르기타", "에네르기타1 공격력 증가"),
        new("벚꽃 엔딩", "에네르기타2 공격력 증가"),
        new("계왕산의 원기옥", "원기타1 공격력 증가"),
        new("용선생의 원기옥타", "원기타2 공격력 증가"),
        new("벼락 돌진 사슴몬", "번개타1 공격력 증가"),
        new("라이진 스타", "번개타2 공격력 증가"),
        new("번개장터 동지팥죽", "번개타3 공격력 증가"),
        new("천둥벌거숭이", "번개타4 공격력 증가"),
        new("젖은하늘 날벼락타", "번개타5 공격력 증가"),
    ];

    /// <summary>
    /// Tile 1 is entry 0 and tile 21 the last; a number outside that range gives the default value
    /// instead of throwing.
    /// </summary>
    public static TreasureText? Of(int tile) => Tiles.ElementAtOrDefault(tile - 1);
}
