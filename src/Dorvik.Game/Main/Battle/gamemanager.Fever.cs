namespace Dorvik.Game;

// Strokes fill a gauge. When it is full a fever breaks out, and for a few seconds every hit pays gold.
public sealed partial class gamemanager
{
    public bool fever;

    /// <summary>What is in the fever gauge, of <see cref="fever_count"/>.</summary>
    public int attack_count;

    /// <summary>The gauge may overfill: the fever starts with the first stroke that finds it full.</summary>
    private void ChargeFever(int amount)
    {
        if (fever || Run.pet_mode)
            return;

        if (attack_count < fever_count)
        {
            attack_count += amount;
            FeverPanel.fever_gauge.Value = (float)attack_count / fever_count;
            return;
        }
        (attack_count, fever) = (0, true);
        Start(fever_routine());
    }

    private async Routine fever_routine()
    {
        ShowFever();
        await Wait(fever_time * 0.1);
        fever = false;
        ShowFever();
    }

    private void ShowFever()
    {
        FeverPanel.Show(fever);
        Battle.Companion.ShowFever(fever);
        if (PetsPerform)
            AnimatePets(fever ? "y1" : "idle");
    }

    private void PayFeverGold(int factor)
    {
        if (!fever)
            return;

        EarnGold(gold_gain_fever * factor);
        if (Run.low_idle)
            return;
        Battle.Companion.dragon_coin.Play();
        PlayCoinSound();
        FeverPanel.Pulse();
    }
}
