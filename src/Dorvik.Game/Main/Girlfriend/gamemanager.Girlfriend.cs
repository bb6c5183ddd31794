using Dorvik.Art;

namespace Dorvik.Game;

// From stage 201 on one of three girlfriends fights beside the hero.
public sealed partial class gamemanager
{
    /// <summary>The last girlfriend comes with a growth package of this level.</summary>
    private const int LastGirlfriend = 3,
        LastGirlfriendsPackage = 6;

    /// <summary>She throws no better weapon than this.</summary>
    private const int GirlfriendsBestWeapon = 40;

    public int equipped_girlfriend = 1;

    public Girlfriend girlfriend => Battle.girlfriend;
    public Figure girl_anim => girlfriend.Figure;
    public GirlfriendPicker GirlfriendPicker => field ??= new(girlfriend_change);
    public float girlfriend_speed => equipped_girlfriend == 1 ? 1 : 1.5f;

    private bool HasGirlfriend => Run.mon_lv > GirlfriendStage;

    public void attack_girl() => girl_anim.Play("girl_attack_1");

    public string girlfriend_name(int gc) =>
        gc switch
        {
            1 => "뱃살공주",
            2 => "백설공주",
            LastGirlfriend => package >= LastGirlfriendsPackage ? "한나" : "울트라패키지 구매시 오픈",
            _ => "",
        };

    /// <summary>Brings on the girlfriend who was chosen last.</summary>
    public void first_girl_set()
    {
        equipped_girlfriend = Math.Clamp(Stage.Settings.GetInt("girl"), 1, LastGirlfriend);
        girlfriend.Active = true;
        girlfriend_set();
        equip_acc();
    }

    /// <summary>Dresses her as the one chosen, if that one is available.</summary>
    public void girlfriend_set()
    {
        if (equipped_girlfriend == LastGirlfriend && package < LastGirlfriendsPackage)
            equipped_girlfriend--;
        girl_anim.Speed = girlfriend_speed;
        girl_anim.Dress(GirlfriendFigure.Look(equipped_girlfriend));
        ShowGirlfriendChoice(isAvailable: true);
    }

    /// <summary>Chooses the previous (0) or the next girlfriend. She takes the look at the next <see cref="girlfriend_set"/>.</summary>
    public void girlfriend_change(int gc)
    {
        var chosen = equipped_girlfriend + (gc == 0 ? -1 : 1);
        if (chosen is < 1 or > LastGirlfriend)
            return;

        equipped_girlfriend = chosen;
        var isAvailable = chosen < LastGirlfriend || (package >= LastGirlfriendsPackage && Run.drag == 0);
        ShowGirlfriendChoice(isAvailable);
        if (!isAvailable)
            return;
        Stage.Settings.Set("girl", chosen);
        Stage.Settings.Save();
        if (chosen < LastGirlfriend)
            am.acc_reload();
    }

    /// <summary>Hands her the ten best weapons that the player has opened.</summary>
    public void girlfriend_weapon_set()
    {
        var top = Enumerable.Range(1, GirlfriendsBestWeapon).LastOrDefault(weapon => gear1_open[weapon], 1);
        girlfriend.Arm(
            Enumerable.Range(0, top >= Girlfriend.WeaponCount ? Girlfriend.WeaponCount : 1).Select(k => top - k)
        );
    }

    /// <summary>Puts on her the pin, the bag and the wings among the equipped accessories.</summary>
    public void equip_acc()
    {
        var (pin, bag) = (am.Get_Girl_Acc_Pin(), am.Get_Girl_Acc_Bag());
        girl_anim.Dress(GirlfriendFigure.Pin, pin > 0 ? AccManager.Get_Acc_Sprite(pin) : null);
        girl_anim.Dress(GirlfriendFigure.Bag, bag > 0 ? AccManager.Get_Acc_Sprite(bag) : null);
        girl_anim.Dress(GirlfriendFigure.Wings((am.Get_Girl_Acc_Wing() + 1) / AccManager.KindsInSet));
    }

    private void ShowGirlfriendChoice(bool isAvailable)
    {
        GirlfriendPicker.gf_thumb.Picture = $"girlfriend/gt{equipped_girlfriend}";
        GirlfriendPicker.gf_thumb.Color = isAvailable ? Color.White : Color.Grey;
        GirlfriendPicker.gf_name.Text = girlfriend_name(equipped_girlfriend);
    }
}
