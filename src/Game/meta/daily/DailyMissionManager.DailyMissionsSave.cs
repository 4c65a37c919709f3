using Engine;

public partial class DailyMissionManager
{
    /// <summary>The stored daily set: the ids and the local time the current set was made.</summary>
    public class DailyMissionsSave : MissionSaveBase
    {
        /// <summary>Local date-time of the current set, in ticks.</summary>
        public long todayMissionsDateTicks = WallClock.Now.Ticks;
    }
}
