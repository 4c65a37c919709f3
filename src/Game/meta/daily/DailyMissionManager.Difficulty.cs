public partial class DailyMissionManager
{
    /// <summary>How many missions of one tier a day's set holds.</summary>
    public class Difficulty
    {
        public MissionTier? difficulty;
        public int count;

        public Difficulty() { }
        public Difficulty(MissionTier difficulty, int count)
        {
            this.difficulty = difficulty;
            this.count = count;
        }
    }
}
