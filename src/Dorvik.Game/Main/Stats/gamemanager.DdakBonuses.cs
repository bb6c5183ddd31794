namespace Dorvik.Game;

// What the ddakji collection adds. Its levels change only in the ddakji world, so a load works this out once.
public sealed partial class gamemanager
{
    /// <summary>
    /// Red lines. In percent: 1 to 5 the first five attacks, 6 the girlfriend, 10 the duel. In levels: 7 to 9 the caps
    /// of enhancement lines 1 to 3.
    /// </summary>
    public int[] ddak_multi_r { get; } = new int[11];

    /// <summary>Blue rows, in thousandths: 1 to 3 off the hit points of prey, monsters and bosses; 4 the chance of a double find.</summary>
    public int[] ddak_multi_b { get; } = new int[11];

    /// <summary>Special rows 1 to 3, in percent: 비디오타, 길동타 and 나미아불타.</summary>
    public int[] ddak_multi_s { get; } = new int[11];

    /// <summary>Special rows 4 to 8 (ddakji 304 to 308), in thousandths: 해리포타 to 번개타.</summary>
    public BigFloat[] ddak_multi_s_300 { get; } = new BigFloat[9];

    public void set_ddak_multi()
    {
        for (var line = 1; line <= DdakBonuses.RedLines; line++)
            ddak_multi_r[line] = DdakBonuses.RedLine(line, ddak_lv_r) + (line is >= 7 and <= 9 ? 0 : 100);
        bm.set_str_limit();
        for (var row = 1; row <= 4; row++)
            ddak_multi_b[row] = BalanceManager.col_multi_b(row) * (ddak_lv_b[row] - 1);
        for (var row = 1; row <= 3; row++)
            ddak_multi_s[row] = BalanceManager.col_multi_s(row) * (ddak_lv_s[row] - 1) + 100;
        for (var row = 4; row <= 8; row++)
            ddak_multi_s_300[row] = BalanceManager.GetArtValue(ddak_lv_s[row]);
    }

    /// <summary>What ddakji multiply an attack kind by, in thousandths.</summary>
    public BigFloat DdakThousandths(AttackKind kind) =>
        kind switch
        {
            <= AttackKind.Asr => ddak_multi_r[kind - AttackKind.Basic + 1] * 10L,
            <= AttackKind.Nami => ddak_multi_s[kind - AttackKind.Asr] * 10L,
            _ => ddak_multi_s_300[kind - AttackKind.Asr],
        };
}
