using System.Globalization;

namespace Dorvik.Game;

// The island view of the lobby, the island label at sea, the bait a throw takes and the trip modes.
public sealed partial class ddak_manager
{
    public const string StageShort = " 스테이지를 클리어해야 합니다",
        PowerShort = "엔진 마력이 부족합니다",
        BaitShort = "떡밥이 부족합니다",
        SuperFlexFirst = "슈퍼플렉스 모드를 먼저 해제 해야합니다.",
        FiveBaitOnly = "떡밥 5개 사용시에만 사용 가능합니다.",
        SuperFlexBaitOnly = "떡밥 10000개 이상 보유시에만 사용 가능합니다.",
        PoleNote =
            "본국 스테이지가 올라갈수록 남극점과 가까워지며\n남극점에 가까울수록 개꿀/노가리/용딱지의 드랍량이 증가합니다.";

    public static string isle_names(int ic) => DdakIslands.Name(ic);

    public IslandView isle_part => field ??= Lobby.ddak_panel.Add(new IslandView(this));

    /// <summary>The trip modes, 0 or 1 each; SuperFlex switches the other two on.</summary>
    public int _BoostMode { get; private set; }
    public int _FlexMode { get; private set; }
    public int _SuperFlexMode { get; private set; }

    private bool BoostMode => _BoostMode != 0;
    private bool FlexMode => _FlexMode != 0;

    /// <summary>The island view's arrows: 1 the island before, 2 the one after; the choice stops at both ends.</summary>
    public void change_location(int ic)
    {
        if (!isle_part.pre_btn.Interactable)
            return;
        isle_part.pre_btn.Interactable = isle_part.next_btn.Interactable = false;
        play_clip(0);
        if (ic == 2 && location <= DdakIslands.Count - 1)
            location++;
        else if (ic == 1 && location > 1)
            location--;
        isle_thumb_set();
        Invoke(location_select_recover, 0.2);
    }

    public void location_select_recover() => isle_part.pre_btn.Interactable = isle_part.next_btn.Interactable = true;

    /// <summary>Draws the chosen island, locked or open, and keeps the choice.</summary>
    public void isle_thumb_set()
    {
        var (view, n) = (isle_part, location);
        view.cover.Active = !DdakIslands.IsOpen(n, mon_level, boat_hp);
        view.isle_img.Picture = $"ddakji/island_{(n == DdakIslands.Last ? 1 : n)}";
        view.condition.Text = BalanceManager.ddak_location_limit(n);
        view.location.Text = isle_names(n);
        var deep = n == DdakIslands.Deep;
        view.walls.Active = deep;
        var (sky, sea, sea2) =
            deep ? (Color.Black, Color.Black, Color.Hex(0xCF4000))
            : n == 4 ? (new Color(0.1f, 0.1f, 0.1f), new Color(0, 0.1f, 0.1f), new Color(0, 0.1f, 0.1f))
            : (new Color(0.5f, 0.75f, 1), new Color(0, 0.27f, 0.58f), new Color(0, 0.27f, 0.58f));
        (view.sky.Style, view.sea.Style, view.sea_2.Style) = (new(sky), new(sea), new(sea2));
        if (deep)
        {
            view.isle_img.Scale = Vector2.Zero;
            view.PlaceBoat(490, -80);
        }
        else
        {
            // Every island is drawn to one size, so the eighth stands where the others do rather than shrunk behind the boat.
            view.PlaceBoat(310, -80);
            view.PlaceIsland(1, 407, 58);
        }
        Stage.Settings.Set("ddak_location", n);
        Stage.Settings.Save();
    }

    /// <summary>Form A of the label: the island's number and name.</summary>
    private string LabelA => $"STAGE {location}. {isle_names(location)}";

    private string LabelB =>
        DdakIslands.PoleStage - mon_level > 0
            ? $"STAGE 9. 남극 - 남극점까지 {DdakIslands.PoleStage - mon_level}km 남음"
            : "STAGE 9. 남극점 도달";

    private string LabelC => $"STAGE 10. 지구속 {mon_level}km  {DragonText(Get_DDak4_Per(), superFlex: false)}";

    private string LabelD => $"STAGE 11. 구미도 {mon_level}km  {DragonText(Get_DDak4_Per(), superFlex: false)}";

    private string LabelE => $"STAGE 11. 구미도 {mon_level}km  {DragonText(Get_Per(Get_DDak4_Per()), superFlex: true)}";

    private static string DragonText(float four, bool superFlex) =>
        superFlex
            ? $"(용4성 확률: {Single(four)}%,용5성 확률: {Single(four * 0.5f)}%,용6성 확률: {Single(four * 0.25f)}%)"
            : $"(용4성 확률: {Single(four)}%,용5성 확률: {Single(four * 0.5f)}%)";

    /// <summary>A chance as the labels print it: at most seven significant digits.</summary>
    public static string Single(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The label's form for the island and the modes now on.</summary>
    private void WriteIslandLabel()
    {
        trip.location_text.Text = location switch
        {
            DdakIslands.Pole => LabelB,
            DdakIslands.Deep => LabelC,
            DdakIslands.Last => _SuperFlexMode != 0 ? LabelE : LabelD,
            _ => LabelA,
        };
    }

    /// <summary>The four-star dragon chance in percent at the main stage, with Flex as it is now.</summary>
    public float Get_DDak4_Per() => DdakIslands.DragonChance(mon_level, FlexMode);

    public static float Get_Per(float per) => DdakIslands.Rounded(per);

    /// <summary>Island 9's note on the pole, which gives way to the label again.</summary>
    public void desc_km()
    {
        var label = trip.location_text;
        label.Text = PoleNote;
        label.KillTweens();
        label.FadeTo(0, 0.5).After(4);
        CancelInvoke(desc_back);
        Invoke(desc_back, 4.6);
    }

    public void desc_back()
    {
        trip.location_text.Text = LabelB;
        trip.location_text.Opacity = 1;
        trip.location_text.Color = Color.White;
    }

    /// <summary>The bait buttons: 2 one more, 1 one less (0 wraps to 5), 0 none. Every change switches the modes off.</summary>
    public void change_dduk_pcs(int dc)
    {
        ModesOff();
        play_clip(0);
        switch (dc)
        {
            case 2 when dduk_pcs > DdakCatch.MostBait - 1:
                dduk_pcs = 0;
                break;
            case 2 when dduk_pcs >= dduk_val:
                alarm_msg(BaitShort);
                break;
            case 2:
                dduk_pcs++;
                break;
            case 1 when dduk_pcs >= 1:
                dduk_pcs = dduk_pcs <= DdakCatch.MostBait ? dduk_pcs - 1 : DdakCatch.MostBait - 1;
                break;
            case 1 when dduk_val >= DdakCatch.MostBait:
                dduk_pcs = DdakCatch.MostBait;
                break;
            case 0:
                dduk_pcs = 0;
                break;
        }
        set_dduk();
    }

    /// <summary>Shows and stores the bait a throw takes, which falls to none when less is held.</summary>
    public void set_dduk()
    {
        if (dduk_val < dduk_pcs)
        {
            dduk_pcs = 0;
            ModesOff();
            SetSnow(false);
        }
        trip.ingame_dduk_text.Text = num_show(dduk_pcs);
        Stage.Settings.Set("throw_dduk", dduk_pcs);
        Stage.Settings.Save();
        BaitRate = dduk_pcs * 10;
    }

    private void ModesOff()
    {
        var any = _BoostMode + _FlexMode + _SuperFlexMode > 0;
        if (any)
            SetSnow(false);
        (_BoostMode, _FlexMode, _SuperFlexMode) = (0, 0, 0);
        ShowChecks();
        // The deep islands' label tells the chances of the modes: it must not keep telling those of a mode now off.
        if (any)
            RewriteDeepLabel();
    }

    private void ShowChecks()
    {
        trip.Img_Boost_Check.Active = BoostMode;
        trip.Img_Flex_Check.Active = FlexMode;
        trip.Img_SuperFlex_Check.Active = _SuperFlexMode != 0;
    }

    /// <summary>Snow falls at sea while Boost or Flex is on.</summary>
    private void SetSnow(bool on)
    {
        var snow = trip.p_Snow;
        snow.Active = on;
        if (on)
            snow.PlayEvery(0.08);
        else
            snow.Stop();
    }

    public void Btn_Boost_Check()
    {
        if (_SuperFlexMode != 0)
        {
            alarm_msg(SuperFlexFirst);
            return;
        }
        if (BoostMode)
            ModesOff();
        else
        {
            if (dduk_pcs != DdakCatch.ModeBait)
            {
                alarm_msg(FiveBaitOnly);
                return;
            }
            _BoostMode = 1;
            SetSnow(true);
            ShowChecks();
            menu_link(16);
        }
        RewriteDeepLabel();
    }

    public void Btn_Flex_Check()
    {
        if (_SuperFlexMode != 0)
        {
            alarm_msg(SuperFlexFirst);
            return;
        }
        if (FlexMode)
        {
            _FlexMode = 0;
            SetSnow(false);
        }
        else
        {
            if (dduk_pcs != DdakCatch.ModeBait)
            {
                alarm_msg(FiveBaitOnly);
                return;
            }
            (_BoostMode, _FlexMode) = (1, 1);
            SetSnow(true);
            menu_link(17);
        }
        ShowChecks();
        RewriteDeepLabel();
    }

    public void Btn_SuperFlex_Check()
    {
        if (_SuperFlexMode != 0)
        {
            ModesOff();
            dduk_pcs = 0;
            set_dduk();
            trip.location_text.Text = LabelD;
            return;
        }
        if (dduk_val < DdakCatch.SuperFlexBait)
        {
            alarm_msg(SuperFlexBaitOnly);
            return;
        }
        (_BoostMode, _FlexMode) = (1, 1);
        dduk_pcs = DdakCatch.SuperFlexBait;
        set_dduk();
        _SuperFlexMode = 1;
        SetSnow(true);
        ShowChecks();
        menu_link(18);
        if (location == DdakIslands.Last)
            trip.location_text.Text = LabelE;
    }

    private void RewriteDeepLabel()
    {
        if (location == DdakIslands.Deep)
            trip.location_text.Text = LabelC;
        else if (location == DdakIslands.Last)
            trip.location_text.Text = LabelD;
    }

    /// <summary>Drops the modes whose bait no longer holds, before a throw.</summary>
    private void CheckModes()
    {
        var plain = _SuperFlexMode == 0;
        var flex = FlexMode;
        if (_SuperFlexMode != 0 && dduk_pcs != DdakCatch.SuperFlexBait)
            ModesOff();
        if (plain && BoostMode && dduk_pcs != DdakCatch.ModeBait)
        {
            _BoostMode = 0;
            SetSnow(false);
        }
        if (plain && FlexMode && dduk_pcs != DdakCatch.ModeBait)
        {
            _FlexMode = 0;
            SetSnow(false);
        }
        ShowChecks();
        if (plain && flex && !FlexMode)
            RewriteDeepLabel();
    }
}
