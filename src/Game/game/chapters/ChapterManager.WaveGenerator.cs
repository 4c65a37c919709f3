/// <summary>The selected world's balancing goes to the wave generator.</summary>
public partial class ChapterManager
{
    partial void HandWorldToWaveGenerator(World world)
    {
        var generator = GameReferences.Instance?.enemyGenerator;
        if (generator != null) generator.currentChapter = world;
    }
}
