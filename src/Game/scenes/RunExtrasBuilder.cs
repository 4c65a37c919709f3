using Engine;
using Gizmora;

/// <summary>The run's power-ups, the end-of-world chest and the battle effects, placed in "MainGameScene".</summary>
public static class RunExtrasBuilder
{
    public static void Build(GameReferences references, GameObject managers, Camera? camera)
    {
        EnsureNeighbours(managers);
        PowerUpBuilder.Build(managers);
        references.ChestManager = ChestBuilder.Build(managers);
        EffectsBuilder.Build(camera);
    }

    /// <summary>The managers the window and the chest call, when their own builders have not placed them.</summary>
    static void EnsureNeighbours(GameObject managers)
    {
        Ensure<EnemyPool>(managers);
    }

    static void Ensure<T>(GameObject managers) where T : Component, new()
    {
        if (GameObject.FindObjectOfType<T>(true) != null) return;
        new GameObject(typeof(T).Name, managers).AddComponent<T>();
    }
}
