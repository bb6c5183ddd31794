namespace Dorvik.Workbench;

/// <summary>What a player sends of his hero when he opens or joins a honey room.</summary>
public static class HoneyForms
{
    /// <summary>A strong member's stat form: powers of 7, three pierces and gear of 30.</summary>
    public static object[] Strong =>
        [.. Enumerable.Repeat("7", 14), "10", "0", "30", "30", "3,3,3,", "21", .. Enumerable.Repeat("0", 9)];
}
