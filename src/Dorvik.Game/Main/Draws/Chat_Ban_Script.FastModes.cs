namespace Dorvik.Game;

// The fast modes, in which each of 55 cards stands for many items.
public sealed partial class Chat_Ban_Script
{
    /// <summary>The items that a card stands for.</summary>
    public int _Art_Play_Count = 1;

    /// <summary>The draw after which the modes were last offered.</summary>
    private DrawOffer? _Speed_Lotto_Type;

    private Dictionary<int, Button>? fastButtons;

    private RevealBoard LargeBoard => gm.RevealBoardFor(55);

    public void Show_Check_Fast(DrawOffer offer)
    {
        fastButtons ??= DrawOffer.FastModes.ToDictionary(
            mode => mode,
            mode =>
                LargeBoard.Extras.Add(
                    new Button($"{mode}배", Tone.Plain, () => Btn_Fast(mode), "icon/check")
                        .Named($"Check_Btn_Fast{mode}")
                        .Sized(210, 104)
                )
        );
        (_Speed_Lotto_Type, LargeBoard.Extras.Active) = (offer, true);
        ShowFastMode(offer);
    }

    public void Hidden_Check_Fast()
    {
        if (fastButtons is not null)
            LargeBoard.Extras.Active = false;
    }

    public void Reset_Fast() => _Art_Play_Count = 1;

    /// <summary>Switches a mode on, or off if it is the one in force.</summary>
    private void Btn_Fast(int mode)
    {
        if (_Speed_Lotto_Type is not { } offer)
            return;
        _Art_Play_Count = _Art_Play_Count == mode ? 1 : mode;
        ShowFastMode(offer);
        if (_Art_Play_Count == 1)
            return;

        var items = DrawStall.NameOf(offer.Kind) + (offer.Kind is DrawKind.Weapon or DrawKind.Tile ? "가" : "이");
        var remark =
            offer.Kind == DrawKind.Artifact
                ? "MAX 렙이 존재하는 유물은 나오지 않습니다."
                : "중간에 뽑기레벨이 올라가면 올라간 레벨이 뽑기 중간에 적용됩니다.";
        alarm_msg($"{mode}배 모드 선택시 {items} 1칸에 {mode}개씩 나오게 되며\n{remark}");
    }

    private void ShowFastMode(DrawOffer offer)
    {
        gm.ShowPrice(LargeBoard.Again, offer.Price * _Art_Play_Count);
        foreach (var (mode, button) in fastButtons ?? [])
            (button.Icon.Active, button.Tone) = mode == _Art_Play_Count ? (true, Tone.Craft) : (false, Tone.Plain);
    }
}
