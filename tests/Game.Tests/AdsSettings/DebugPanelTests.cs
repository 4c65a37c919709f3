/*
 * Runs the cheat that unlocks the worlds against the pedestals of a started MenuWorld and checks
 * which of them it opens.
 */
using Engine;
using Game.Tests.Menu;
using Xunit;

namespace Game.Tests.AdsSettings;

/// <summary>The debug panel's buttons in the main scene's menu.</summary>
public sealed class DebugPanelTests : IDisposable
{
    readonly MenuWorld _m = new MenuWorld().Start();

    public void Dispose() => _m.Dispose();

    [Fact]
    public void Unlocking_all_worlds_unlocks_pedestals_1_and_2_while_the_turret_tab_is_hidden()
    {
        var pedestals = _m.R.Turret3DPreviewManager!.Pedestals;
        // The three are locked first, so pedestal 0 staying locked shows that the cheat passes
        // over it.
        pedestals[0].Lock(1, 1);
        pedestals[1].Lock(2, 3);
        pedestals[2].Lock(3, 4);

        new GameObject("Cheat").AddComponent<Cheat>().UnlockAllWorlds();

        Assert.True(pedestals[0].IsLocked);
        Assert.False(pedestals[1].IsLocked);
        Assert.False(pedestals[2].IsLocked);
    }
}
