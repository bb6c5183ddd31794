namespace Dorvik.Balance;

/// <summary>
/// The bosses of the dungeons III, IV and V, which climb one ladder at different paces, and of the golden
/// rock-paper-scissors dungeon, whose every floor multiplies the one below.
/// </summary>
public static class BossLadders
{
    /// <summary>The ladder's floors that come from the common boss ladder, three of its floors apart.</summary>
    private const int FirstCommonRung = 119,
        LastRung = 468;

    /// <summary>The ladder's first rungs, as decimal mantissas and powers of ten.</summary>
    // csharpier-ignore
    private static readonly string[] FirstRungs =
    [
        "2.46171213267753e20", "2.46171213267753e22", "2.46171213267753e25", "2.46171213267753e28", "5.53885229852444e32",
        "1.869362650752e36", "6.309098946288e39", "1.8927296838864e44", "1.51418374710912e48", "1.2113469976873e52",
        "4.84538799074918e56", "1.30825475750228e61", "3.53228784525615e65", "9.53717718219162e69", "1.52594834915066e75",
        "9.76606943456422e79", "6.2502844381211e84", "1.25005688762422e90", "1.56257110953027e95", "1.95321388691284e100",
        "9.76606943456421e105", "2.10947099786587e111", "4.55645735539028e116", "9.841947887643e121", "9.64510892989015e127",
        "3.30827236295232e133", "1.13473742049265e139", "1.27090591095176e145", "6.50703826407303e150", "3.33160359120539e156",
        "4.2644525967429e162", "2.18339972953236e168", "1.11790066152057e174", "5.72365138698532e179", "7.32627377534121e185",
        "3.7510521729747e191", "1.92053871256305e197", "2.4582895520807e203", "1.25864425066532e209", "6.44425856340643e214",
        "8.24865096116023e220", "5.34512582283183e226", "3.8965967248444e232", "2.84061901241157e238", "5.75225350013343e244",
        "4.19339280159727e250", "3.05698335236441e256", "6.19039128853793e262", "4.51279524934415e268", "3.28982773677188e274",
        "6.66190116696307e280", "6.66190116696307e286", "6.66190116696307e292", "6.66190116696307e298", "2.41827012360759e305",
        "3.21871753452171e311", "4.28411303844839e317", "1.97926022376316e324", "3.42016166666273e330", "5.9100393599932e336",
        "3.40418267135609e343", "7.47898932896932e349", "1.64313395557456e356", "3.60996530039731e362", "3.18398939495042e369",
        "8.73686689974397e375", "2.39739627728974e382", "2.51726609115423e389", "8.49577305764553e395", "2.86732340695537e402",
        "3.54831271610726e409", "1.45338888851754e416", "5.95308088736783e422", "2.43838193146586e429", "4.2281542691618e436",
        "2.07729219243919e443", "1.02057365414538e450", "2.02992099809515e457", "1.18384992608909e464", "6.90421276895159e470",
        "1.56587545599822e478", "1.07403397526918e485", "7.3667990363713e491", "5.05288745904708e498", "1.51586623771412e506",
        "1.2126929901713e513", "9.70154392137039e519", "3.25971875758045e527", "3.01882554139526e534", "2.79573433388615e541",
        "1.04798101505722e549", "1.11589018483293e556", "1.1881998688101e563", "1.265195220309e570", "6.02359444389114e577",
        "7.32890735988235e584", "8.91708158476886e591", "4.67611758305279e599", "6.46426494681218e606", "8.93619986247315e613",
        "5.14725112078454e621", "3.21703195049032e628", "5.02661242264113e635", "7.85408191037677e642", "5.36041090383215e650",
        "9.42145820457538e657", "1.65591549403617e665", "1.23133876136529e673", "2.42364408399531e680", "4.77045865052797e687",
        "9.3896937618342e692", "8.46574789566972e700", "1.85840097805742e708", "4.07956182703164e715", "3.97512504425963e723",
        "9.69493247044481e730", "2.36449708021679e738", "2.4856775555779e746",
    ];

    /// <summary>Past its last floor a dungeon's boss is its last floor's times this.</summary>
    private static readonly BigFloat Beyond = BigFloat.Parse("1" + new string('0', 47));

    private static readonly Lazy<BigFloat[]> Rungs = new(() =>
        [BigFloat.Zero, .. FirstRungs.Select(text => BigFloat.Parse(Whole(text)))]
    );

    /// <summary>The golden dungeon's first floor.</summary>
    private static readonly BigFloat GoldenStart = BigFloat.Parse("1" + new string('0', 168));

    /// <summary>What each golden floor multiplies the one below by, from the step of the floor below on.</summary>
    private static readonly Bands<long> GoldenSteps = new(
        (100, 900),
        (300, 16),
        (400, 15),
        (500, 14),
        (600, 10),
        (700, 9),
        (800, 8),
        (900, 7),
        (1_300, 6),
        (int.MaxValue, 25_000_000_000)
    );

    /// <summary>The golden floors that are worked out once and held; higher ones go on from the last of them.</summary>
    private const int HeldGoldenFloors = 1_500;

    private static readonly Lazy<BigFloat[]> Golden = new(() =>
    {
        var floors = new BigFloat[HeldGoldenFloors + 1];
        floors[0] = floors[1] = GoldenStart;
        for (var floor = 2; floor <= HeldGoldenFloors; floor++)
            floors[floor] = floors[floor - 1] * GoldenSteps[floor - 1];
        return floors;
    });

    /// <summary>A rung of the ladder, 1 to 468.</summary>
    public static BigFloat Rung(int n) => n < FirstCommonRung ? Rungs.Value[n] : BossHitPoints.Of(3 * n - 4);

    /// <summary>Dungeon III: the ladder floor by floor, to floor 468.</summary>
    public static BigFloat Third(int floor) => floor is >= 1 and <= LastRung ? Rung(floor) : Rung(LastRung) * Beyond;

    /// <summary>Dungeon IV: every second rung from 32 to 50, then every third to floor 149.</summary>
    public static BigFloat Fourth(int floor) =>
        floor switch
        {
            >= 1 and <= 10 => Rung(2 * floor + 30),
            >= 11 and <= 149 => Rung(3 * floor + 20),
            _ => Rung(3 * 149 + 20) * Beyond,
        };

    /// <summary>Dungeon V: every sixth rung from 56, to floor 69.</summary>
    public static BigFloat Fifth(int floor) =>
        floor is >= 1 and <= 69 ? Rung(6 * floor + 50) : Rung(6 * 69 + 50) * Beyond;

    /// <summary>The golden dungeon: 10^168 on its first floor, and each floor the one below times its step.</summary>
    public static BigFloat GoldenFloor(int floor)
    {
        if (floor <= HeldGoldenFloors)
            return Golden.Value[Math.Max(floor, 0)];
        var value = Golden.Value[HeldGoldenFloors];
        for (var below = HeldGoldenFloors; below < floor; below++)
            value *= GoldenSteps[below];
        return value;
    }

    /// <summary>A mantissa and power of ten written out as the whole number that they make.</summary>
    private static string Whole(string scientific)
    {
        var (mantissa, tens) = (
            scientific[..scientific.IndexOf('e')],
            int.Parse(scientific[(scientific.IndexOf('e') + 1)..])
        );
        var point = mantissa.IndexOf('.');
        var digits = mantissa.Replace(".", "");
        var fraction = point < 0 ? 0 : mantissa.Length - point - 1;
        return digits + new string('0', tens - fraction);
    }
}
