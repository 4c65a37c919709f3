/// <summary>A world (1-based) and a wave within it (1-based), ordered by world then wave.</summary>
public struct ChapterWavePair : IEquatable<ChapterWavePair>, IComparable<ChapterWavePair>
{
    /// <summary>
    /// No range check is made here: default(ChapterWavePair) is (0, 0), which sorts below any pair
    /// that follows the 1-based rule.
    /// </summary>
    public int chapter;
    public int wave;

    public ChapterWavePair(int chapter, int wave)
    {
        this.chapter = chapter;
        this.wave = wave;
    }

    /// <summary>
    /// The wave counts only when the chapters match, so (2, 1) is greater than (1, 9). Zero comes
    /// back exactly when Equals is true, which keeps the ordering operators consistent with ==.
    /// </summary>
    public readonly int CompareTo(ChapterWavePair other)
        => chapter != other.chapter ? chapter.CompareTo(other.chapter) : wave.CompareTo(other.wave);

    public readonly bool Equals(ChapterWavePair other) => chapter == other.chapter && wave == other.wave;
    public override readonly bool Equals(object? obj) => obj is ChapterWavePair p && Equals(p);
    /// <summary>
    /// HashCode.Combine is seeded per process, so this value must not be saved or compared between
    /// runs.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(chapter, wave);

    public static bool operator ==(ChapterWavePair a, ChapterWavePair b) => a.Equals(b);
    public static bool operator !=(ChapterWavePair a, ChapterWavePair b) => !a.Equals(b);
    public static bool operator <(ChapterWavePair a, ChapterWavePair b) => a.CompareTo(b) < 0;
    public static bool operator >(ChapterWavePair a, ChapterWavePair b) => a.CompareTo(b) > 0;
    public static bool operator <=(ChapterWavePair a, ChapterWavePair b) => a.CompareTo(b) <= 0;
    public static bool operator >=(ChapterWavePair a, ChapterWavePair b) => a.CompareTo(b) >= 0;

    public override readonly string ToString() => "(" + chapter + ", " + wave + ")";
}
