using System.Globalization;

namespace Dorvik.Game;

// The buff sets as the lobby shows them, their total, and what the fight is handed.
public sealed partial class World_Boss_Script
{
    /// <summary>The kinds whose type powers the top bar shows.</summary>
    public static readonly AttackKind[] ShownKinds = AttackKinds.From(AttackKind.Avt);

    /// <summary>The total buff of the seven sets, as the fight multiplies it.</summary>
    public double TotalBuff { get; private set; } = 1;

    /// <summary>One option's text: its multiplier, yellow from 3 and red from 6.</summary>
    public static string PrintJerun(int n)
    {
        if (n == 0)
            return "1.00배";
        var m = JerunBuff.Multiplier(n);
        var t = m.ToString("N2", CultureInfo.InvariantCulture);
        return m >= 6 ? $"<Color=#FF5555>{t}배</Color>"
            : m >= 3 ? $"<Color=#FFFF55>{t}배</Color>"
            : $"{t}배";
    }

    public static string ProductText(IEnumerable<int> codes) =>
        $"곱산 : {JerunBuff.WorldProduct(codes).ToString("N2", CultureInfo.InvariantCulture)}배";

    /// <summary>The total in the lobby's three ways: units above a million, whole above a thousand, else two decimals.</summary>
    public static string TotalText(double total) =>
        total > 1_000_000 ? GameUtil.num_show(BigInt.Parse(total.ToString("F0", CultureInfo.InvariantCulture)))
        : total > 1_000 ? total.ToString("N0", CultureInfo.InvariantCulture)
        : total.ToString("N2", CultureInfo.InvariantCulture);

    /// <summary>Shows the sets, the total, the goods and the type powers, and hands the total to the fight.</summary>
    public void Reload_Buff()
    {
        var total = 1.0;
        foreach (var (set, codes) in _Buff.Index())
        {
            Lobby.ShowSet(set, [.. codes.Select(PrintJerun)], ProductText(codes));
            total *= JerunBuff.WorldProduct(codes);
        }
        TotalBuff = total;
        var text = TotalText(total);
        Lobby.Txt_Total_Value.Text = $"최종 버프 옵션 : {text}배";
        Lobby.t_text_buff.Text = $"{text}배";
        Lobby.ShowGoods(_World_Dia, _World_Bit, _World_Cube);
        ShowPowers();
        Stage.Settings.Set("t_total_final", total.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The type powers of the hand-over's hero on the top bar.</summary>
    private void ShowPowers()
    {
        var hero = SceneHandOver.Read(Stage.Settings);
        foreach (var kind in AttackKinds.All.Where(kind => kind >= AttackKind.Prc))
            HeroPower[kind] = GuildPowers.TypePower(kind, hero.Powers[kind]);
        foreach (var (i, kind) in ShownKinds.Index())
            Lobby.t_text_Tar[i].Text = GameUtil.num_showD(HeroPower[kind]);
    }
}
