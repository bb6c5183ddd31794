/*
 * Declares the two main-quest requests through one helper, so that they share script, fields, key
 * text and key word and differ only in type.
 */
namespace Dorvik.Protocol;

/// <summary>The main quest.</summary>
public static class QuestRequests
{
    public static readonly Operation MissonComplete = Declare("MissonComplete");
    public static readonly Operation MissonReward = Declare("MissonReward");

    private static Operation Declare(string type) =>
        new("/Dorvik/DorMission2.php", type, "UID Key Login MissionNum", key: " {MissionNum}")
        {
            KeyWord = settings => settings.QuestKeyWord,
        };
}
