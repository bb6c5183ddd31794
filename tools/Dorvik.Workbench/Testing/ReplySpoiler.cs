namespace Dorvik.Workbench;

/// <summary>Spoils one reply in ten: refused, cut short, garbled, late or lost. The same seed spoils the same replies.</summary>
public sealed class ReplySpoiler(int seed)
{
    private const int Odds = 10;

    private static readonly string[] Refusals = ["ERROR", "SLEEP", "SLEEP2", "KEY_ERROR", "NotCode", ""];

    private readonly Random random = new(seed + 1);

    /// <summary>Spoils the game's replies from now on; a restart calms the network, so it must be applied again.</summary>
    public void Apply(TestGame game) => game.Network.Faults = _ => Next();

    private Fault? Next() =>
        random.Next(Odds) != 0
            ? null
            : random.Next(5) switch
            {
                0 => Fault.Answer(Refusals[random.Next(Refusals.Length)]),
                1 => Fault.Garbled(text => text[..(text.Length / 2)]),
                2 => Fault.Garbled(text => new string([.. text.Reverse()])),
                3 => Fault.Late(random.Next(1, 15)),
                _ => Fault.LostReply,
            };
}
