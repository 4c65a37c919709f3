/*
 * Checks how the save manager behaves over its life in a running world: across a scene load that
 * brings a second copy, frame by frame, and when its data is cleared. The tests share the static
 * SaveManager.saveContainer, so each builds a new SaveWorld before starting a manager.
 */
using Engine;
using Orvex;
using Xunit;

namespace Game.Tests.Save;

public class SaveManagerLifecycleTests
{
    [Fact]
    public void The_manager_survives_scene_loads_and_a_second_copy_is_destroyed_without_reloading()
    {
        using var world = new SaveWorld();
        // Loading this scene creates a second manager while the first one is still alive.
        SceneManager.Register("Next", () => new GameObject("SaveManager").AddComponent<SaveManager>());
        var first = world.StartSaveManager();
        var container = SaveManager.saveContainer;
        // A reload by the copy would pick this file up.
        new SaveContainer { appVersion = "0.6" }.Save(world.SavePath);

        SceneManager.LoadScene("Next");
        world.Host.Step();

        Assert.True(Component.Alive(first));
        Assert.Same(first, SaveManager.Instance);
        Assert.Same(container, SaveManager.saveContainer);
        Assert.Single(GameObject.FindObjectsOfType<SaveManager>());
    }

    [Fact]
    public void Level_duration_grows_by_scaled_time()
    {
        using var world = new SaveWorld();
        world.StartSaveManager();
        Clock.TimeScale = 2;

        // 30 frames of 0.1 s at a time scale of 2 make 30 × 0.1 × 2 = 6.
        world.Host.RunFrames(30, 0.1f);

        Assert.Equal(6f, SaveManager.saveContainer.progression.levelDuration, 3);
    }

    [Fact]
    public void NewContainer_and_Clear_replace_the_live_container()
    {
        using var world = new SaveWorld();
        world.StartSaveManager();
        SaveManager.saveContainer.progression.gems = 5;

        SaveManager.Clear();

        Assert.Equal(0, SaveManager.saveContainer.progression.gems);
        Assert.Equal(SaveWorld.CurrentVersion, SaveManager.saveContainer.appVersion);
    }
}
