namespace Dorvik.Game;

// Every item's name, picture and grade letters, the relics' factors and the attack upgrade's price and factor.
public sealed partial class Online_Dungeon_Data
{
    /// <summary>The letters of a bead with an option in the first place of any line.</summary>
    public static readonly Color WithOptions = new(1, 0.5f, 0.5f);

    public string bead_names(int sc) => DungeonItems.Name(sc);

    /// <summary>Shows the item's picture; a code without one leaves the image as it was.</summary>
    public void Print_Bead_Item(Image sp, int grade)
    {
        if (DungeonItems.Picture(grade) is { } picture)
            sp.Picture = picture;
    }

    /// <summary>
    /// Writes a bead's or pouch's grade letters, and colours them by the first code of each option line: red once any
    /// of them is above 0. A pouch keeps its colour; codes from 125 to 199 leave the text alone.
    /// </summary>
    public void Print_Bead_Grade(
        Label sp,
        int grade,
        int jerun1,
        int jerun2,
        int jerun3,
        int jerun4,
        int jerun5,
        int jerun6,
        int jerun7,
        int jerun8
    )
    {
        if (grade is > DungeonItems.LastPouch and <= 199)
            return;
        if (DungeonItems.Letters(grade) is { } letters)
            sp.Text = letters;
        if (grade is >= DungeonItems.FirstPouch and <= DungeonItems.LastPouch)
            return;
        int[] firsts = [jerun1, jerun2, jerun3, jerun4, jerun5, jerun6, jerun7, jerun8];
        sp.Color = firsts.Any(code => code > 0) ? WithOptions : Color.White;
    }

    /// <summary>The bead's grade letters, coloured by its options.</summary>
    public void Print_Bead_Grade(Label sp, Item_Bead bead)
    {
        var j = bead.jerun;
        Print_Bead_Grade(sp, bead.grade, j[0], j[3], j[6], j[9], j[12], j[15], j[18], j[21]);
    }

    public BigInt Trans_BigD_I(BigFloat val) => BigInt.Parse(val.ToString("F0"));

    /// <summary>The relic's factor as the relic board shows it up to level 990.</summary>
    public double GetArtValue(int n) => ArtifactCurve.RelicFactor(n);

    public double GetArtValue1000(int n) => ArtifactCurve.RelicFactor1000(n);

    public string GetArtValueText(int n) => GameUtil.num_show(ArtifactCurve.RelicShown(n));

    public string GetArtValueText1000(int n) => GameUtil.num_show(ArtifactCurve.RelicShown1000(n));

    /// <summary>The relic's factor in hundredths, which the dungeon's powers multiply.</summary>
    public BigInt GetArtBigValue(int n) => ArtifactCurve.RelicPercent(n);

    public BigFloat GetArtValueD(int n) => ArtifactCurve.RelicExact(n);

    /// <summary>The hero coins that raise the attack upgrade from level lv.</summary>
    public BigInt cost_gold(int ct, int lv) => BeadStrength.NextLevel(ct, lv);

    /// <summary>What strength level str multiplies the dungeon's powers by.</summary>
    public float Get_Bead_Power(int str) => BeadStrength.Factor(str);
}
