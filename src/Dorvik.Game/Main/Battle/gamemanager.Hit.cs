namespace Dorvik.Game;

// Blows on the stage's monster or its boss.
public sealed partial class gamemanager
{
    /// <summary>The hits that the monster has survived.</summary>
    public int dc;

    /// <summary>The pets are cheering.</summary>
    private bool pet_animating;

    /// <summary>A beaten boss takes no more hits while its story is told.</summary>
    private bool HasTarget => !boss || boss_alive;

    /// <summary>The pets stand beside the hero, and are not just icons.</summary>
    private bool PetsPerform => Run.drag is 0 or PlayerRecord.DragWithPets && cr_mon_lv <= StageDrops.LastEarlyStage;

    /// <summary>The hero's stroke lands.</summary>
    public void dam()
    {
        if (Run.pet_mode && Run.mode == Mode.PetHunt)
            HitHuntedPet();
        else if (Run.pet_mode)
            Run.pet_mode = false;
        else if (pvp)
            HitDuelOpponent();
        else if (HasTarget)
            HitMonster(Blow.Of(attack_type));
    }

    /// <summary>The girlfriend's weapon lands. She wears a monster down, but leaves the kill to the hero.</summary>
    public void dam_girl()
    {
        if (pvp || !HasTarget)
            return;
        if (Run.pet_mode)
        {
            GirlfriendHitsHuntedPet();
            return;
        }

        ShakeTarget();
        if (!Run.low_idle)
        {
            Battle.monster.Flash(Color.Red);
            ShowGirlfriendDamage(Color.White);
        }

        cr_mon_hp -= girlfriend_power;
        if (cr_mon_hp > 0)
            CountSurvivedHit();
        else
        {
            cr_mon_hp = 1;
            TargetGauge.Value = boss || cr_mon_lv >= BattleView.FirstLargeGauge ? 0 : 0.1f;
        }
        PayFeverGold(1);
    }

    /// <summary>What a gauge shows: hit points left, in whole percents.</summary>
    internal static float WholePercents(BigFloat left, BigFloat full) =>
        (float)Math.Round((left * 100 / full).ToDouble(), MidpointRounding.AwayFromZero) / 100;

    private Gauge TargetGauge => boss ? BossBar.bossmon_hp_gauge : Battle.mon_hp_gauge;

    private void HitMonster(Blow blow)
    {
        var damage = (boss ? boss_hun_power : normal_hun_power)[blow.Kind];
        var oneHit = dc == 0 && damage >= mon_hp;
        ShakeTarget();
        if (!Run.low_idle)
            ShowHit(blow, damage, oneHit);

        cr_mon_hp -= damage;
        if (cr_mon_hp > 0)
            CountSurvivedHit();
        else
            Kill(blow, oneHit);

        zuv.FollowHit();
        PayFeverGold(blow.FeverGold);
    }

    private void CountSurvivedHit()
    {
        dc++;
        TargetGauge.Value = WholePercents(cr_mon_hp, boss ? boss_mon_hp : mon_hp);
    }

    private void ShakeTarget() => Battle.monster.Shudder(view_mode);

    private void ShowHit(Blow blow, BigFloat damage, bool oneHit)
    {
        if (blow.Tint is { } tint)
            Battle.monster.Flash(tint);
        if (blow.Kind is AttackKind.Bun)
            Battle.Thunder();
        if (Battle.damage_text.Admits(blow.Kind))
            Battle.damage_text.Show(blow.Text(damage, oneHit), blow.Color, blow.FontSize(oneHit));
        if (blow.Kind >= AttackKind.Prc && !pet_animating && !fever && PetsPerform)
            CheerPets();
    }

    private void ShowGirlfriendDamage(Color color)
    {
        if (Battle.GirlfriendTexts.Admits(AttackKind.Basic))
            Battle.GirlfriendTexts.Show("\n" + GameUtil.num_showD(girlfriend_power), color);
    }

    private void CheerPets()
    {
        pet_animating = true;
        AnimatePets($"a{Stage.Whim.Between(1, 3)}");
        Invoke(pet_anim_gap, 0.6);
    }

    private void pet_anim_gap() => pet_animating = false;
}
