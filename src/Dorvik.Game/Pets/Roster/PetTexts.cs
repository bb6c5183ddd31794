namespace Dorvik.Game;

/// <summary>How the board and its pop-ups describe a pet.</summary>
public static class PetTexts
{
    public const string Max = "MAX";

    extension(PetManager pm)
    {
        public string LevelText(int kind) => $"{pm.Level(kind)}깡";

        public string CopiesText(int kind) => $"x{GameUtil.num_show(pm.m_Pet_Count[kind])}";

        public string EffectText(int kind)
        {
            var power = PetManager.Show_Pet_Power(CompanionPowers.Pet(kind, pm.Level(kind)));
            return $"{(PetKinds.IsDivine(kind) ? "추가 공격력" : "공격력,골드획득")}\n{power}배";
        }

        /// <summary>What stands on a merge button once the pet has its last grade; null until then.</summary>
        public string? MergeCapText(int kind) =>
            pm.Level(kind) < PetManager.LastMergeLevel ? null
            : kind == PetKinds.Ultra ? $"불사조로 합성됨\n({PetMerges.UltrasPerPhoenix}마리 필요)"
            : Max;

        public string MergeText(int kind) => pm.MergeCapText(kind) ?? $"{pm.Pet_Get_Need_Combi(kind)}마리 필요";

        public string GoldPriceText(int kind) =>
            pm.Get_Power_Need_Gold(kind) is var price && price == PetPrices.AtCap ? Max : GameUtil.num_show(price);
    }

    /// <summary>Shows a pet's picture with its grade; kind 0 leaves the frame empty.</summary>
    public static ItemIcon ShowingPet(this ItemIcon icon, int kind) => icon.Showing(PetKinds.Thumbnail(kind), kind);
}
