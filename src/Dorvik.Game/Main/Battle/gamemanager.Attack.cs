namespace Dorvik.Game;

// The hero strikes one stroke at a time. The automatic attack has no timer: the end of each stroke starts the next.
public sealed partial class gamemanager
{
    /// <summary>The weapon and the armor must both have reached these codes for 원기타 and 번개타.</summary>
    private const int WonGear = 64,
        BunGear = 73;

    /// <summary>The kind of the stroke in progress.</summary>
    public AttackKind attack_type;

    /// <summary>No stroke can start: one is in progress, or a pet hunt is being set up.</summary>
    public bool anti_touch,
        anti_touch2;

    /// <summary>The automatic attack was on when a boss's result interrupted it.</summary>
    public bool auto2;

    public void attack()
    {
        if (anti_touch || anti_touch2)
            return;
        anti_touch = true;
        if (pvp)
        {
            if (!fly_pvp_my && !fly_pvp_enemy)
                StrikeInDuel(RollStroke());
            return;
        }

        if (HasGirlfriend)
            attack_girl();
        hun_anim.Strike(RollStroke());
        ChargeFever(Blow.Of(attack_type).Fever);
    }

    /// <summary>Switches the automatic attack on or off. A stroke in progress is finished.</summary>
    public void auto_attack()
    {
        SetAuto(!Run.auto);
        if (Run.auto)
            attack();
    }

    public void auto_attack_off() => SetAuto(false);

    /// <summary>The stored settings' key of the player's last choice of the automatic attack: 1 on, 0 off.</summary>
    public const string AutoChoice = "auto_attack";

    /// <summary>
    /// The 자동 button. The choice outlives the run, so that the next start fights on where the player left it on;
    /// what switches the attack off for a while (a hunt, a boss's result) leaves the choice as it was.
    /// </summary>
    public void ChooseAuto()
    {
        auto_attack();
        KeepAutoChoice();
    }

    private void KeepAutoChoice()
    {
        Stage.Settings.Set(AutoChoice, Run.auto ? 1 : 0);
        Stage.Settings.Save();
    }

    /// <summary>
    /// After the load: a new hero at stage 1 always fights on his own; past it, the attack is on where the player
    /// left it on.
    /// </summary>
    private void ResumeAuto()
    {
        if (Run.auto)
            return;
        if (Run.mon_lv == 1)
        {
            auto_attack();
            KeepAutoChoice();
        }
        else if (Run.drag == 0 && Stage.Settings.GetInt(AutoChoice) == 1)
            auto_attack();
    }

    /// <summary>Resumes the battle after a panel that stopped it.</summary>
    public void attack_reover()
    {
        anti_touch = false;
        if (!auto_recovery)
            return;
        auto_recovery = false;
        SetAuto(true);
        attack();
    }

    /// <summary>Resumes the automatic attack if a boss's result interrupted it.</summary>
    public void auto_again()
    {
        if (!auto2)
            return;
        (auto2, Run.auto) = (false, false);
        auto_attack();
    }

    private void InterruptAuto()
    {
        auto2 |= Run.auto;
        auto_attack_off();
    }

    private void SetAuto(bool on)
    {
        Run.auto = on;
        Home.auto_btn.Tint = on ? Color.White : Color.Grey;
    }

    private AttackKind RollStroke()
    {
        var (special, critical) = (Random.Between(1, 1000), Random.Between(1, 1000));
        if (!vibe)
            Run.Vibrate(10);

        // One number is held against every chance, so the strongest kind that it passes wins.
        for (var kind = AttackKind.Bun; kind >= AttackKind.Prc; kind--)
        {
            if (special <= hun_start_per[kind] && !IsSwitchedOff(kind))
                return attack_type = kind < StrongestForGear ? kind : StrongestForGear;
        }
        return attack_type = critical <= hun_start_per[AttackKind.Crt] ? AttackKind.Crt : AttackKind.Basic;
    }

    private AttackKind StrongestForGear =>
        Math.Min(weapon_code, armor_code) switch
        {
            >= BunGear => AttackKind.Bun,
            >= WonGear => AttackKind.Won,
            _ => AttackKind.Ent,
        };

    private bool IsSwitchedOff(AttackKind kind) =>
        (m_et_onoff == 1 && kind >= AttackKind.Et)
        || (m_asr_onoff == 1 && kind >= AttackKind.Ent && !(pvp && kind is AttackKind.Bun));
}
