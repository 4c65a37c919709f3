/// <summary>The stored record of a mission set: the ids of the current set and of the set before it.</summary>
public class MissionSaveBase
{
    public List<string> previousMissions;
    public List<string> currentMissions;

    public MissionSaveBase()
    {
        previousMissions = new List<string>();
        currentMissions = new List<string>();
    }
}
