using Engine;

/// <summary>The run's power-ups, the end-of-world chest and the battle effects, placed in "MainGameScene".</summary>
public static class RunExtrasBuilder
{
    public static void Build(GameReferences references, GameObject managers, Camera? camera)
    {
        PowerUpBuilder.Build(managers);
        references.ChestManager = ChestBuilder.Build(managers);
        EffectsBuilder.Build(camera);
    }
}
