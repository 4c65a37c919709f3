/// <summary>The levels in play order; an entry may be missing.</summary>
public sealed class LevelCollection
{
    public List<LevelInfo?> m_levels = new();

    public IReadOnlyList<LevelInfo?> Levels => m_levels;

    /// <summary>The next present level after <paramref name="currentLevel"/>; wraps to the first when asked.</summary>
    public bool GetNextLevel(LevelInfo currentLevel, bool returnFirstLevelIfEndReached, out LevelInfo? nextLevel)
    {
        nextLevel = null;
        int index = m_levels.IndexOf(currentLevel);
        if (index < 0) return false;
        for (int i = index + 1; i < m_levels.Count; i++)
            if (m_levels[i] != null) { nextLevel = m_levels[i]; return true; }
        if (index == m_levels.Count - 1 && returnFirstLevelIfEndReached) nextLevel = m_levels[0];
        return nextLevel != null;
    }

    /// <summary>The previous present level before <paramref name="currentLevel"/>; wraps to the last when asked.</summary>
    public bool GetPreviousLevel(LevelInfo currentLevel, bool returnLastLevelIfStartReached, out LevelInfo? previousLevel)
    {
        previousLevel = null;
        int index = m_levels.IndexOf(currentLevel);
        if (index < 0) return false;
        for (int i = index - 1; i >= 0; i--)
            if (m_levels[i] != null) { previousLevel = m_levels[i]; return true; }
        if (index == 0 && returnLastLevelIfStartReached) previousLevel = m_levels[^1];
        return previousLevel != null;
    }

    public bool GetLevelAtIndex(int index, out LevelInfo? level)
    {
        level = index >= 0 && index < m_levels.Count ? m_levels[index] : null;
        return level != null;
    }

    public bool GetLevelIndex(LevelInfo level, out int index)
    {
        index = m_levels.IndexOf(level);
        return index >= 0;
    }
}
