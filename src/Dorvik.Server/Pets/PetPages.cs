/*
 * Builds the Korean help page on pets as HTML: equipping, strengthening, possession effects and
 * the draw odds. The table reads PetOdds.Kinds, the same odds that a pet draw rolls with, so a
 * change there shows here without an edit.
 */
using Dorvik.Balance;

namespace Dorvik.Server;

[Script(typeof(PageRequests))]
internal static class PetPages
{
    [Operation]
    private static Content PetHelp(Call call) =>
        new HtmlPage("펫")
            .Heading("장착")
            .Text(
                "장착한 펫은 공격력과 골드 획득량을 올려 줍니다. 불사조와 사신수는 공격력을 한 번 더 곱해 줍니다.",
                "더 높은 등급의 갑옷을 얻을수록 슬롯이 늘어나, 최대 10마리까지 장착할 수 있습니다."
            )
            .Heading("강화")
            .Text(
                "골드나 새우로 1깡씩, 같은 펫을 합성하면 1000깡씩 강화됩니다. 불사조와 사신수는 합성으로만 1깡씩 자랍니다.",
                "남는 펫을 판매하면 새우를 얻습니다. 마지막 한 마리는 판매할 수 없습니다.",
                $"끝까지 강화한 울트라는 {PetMerges.UltrasPerPhoenix}마리씩 불사조로 합성됩니다."
            )
            .Heading("보유효과")
            .Text("골드 강화를 끝낸 펫은 장착하지 않아도 공격력을 올려 줍니다. 보유효과는 새우로 키웁니다.")
            .Heading("뽑기 확률")
            .Table(["펫", "확률", "판매 새우"], PetOdds.Kinds.Chances.Select(OddsRow))
            .ToContent();

    /// <summary>
    /// Three decimals are needed for the rarest pet: a weight of 2 in 100,000 is 0.002%, which two
    /// would show as 0.00%.
    /// </summary>
    private static object[] OddsRow((int Kind, double Percent) chance) =>
        [
            $"[{GearTexts.Grade(chance.Kind)}] {PetKinds.Name(chance.Kind)}",
            $"{chance.Percent:0.000}%",
            GameUtil.num_show(PetPrices.Sale(chance.Kind)),
        ];
}
