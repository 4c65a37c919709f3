using Orvex;

namespace Game.Tests.Flow;

/// <summary>
/// The game's own process-wide values, which outlive an engine world: each main-scene world starts
/// from them as a launch would. A world won in one test would otherwise leave its new-world popup
/// over the next test's menu, hiding the play button.
/// </summary>
internal static class GameProcessState
{
    public static void Reset()
    {
        EnemyGenerator.UnlockNewChapter = false;
        BoosterInventoryButton.CurrentlySelectedBooster = null;
        BoosterInventoryButton.BoosterToEquip = null;
        TurretManager.SecondTurretWave = new ChapterWavePair(1, 1);
        TurretManager.ThirdTurretWave = new ChapterWavePair(1, 1);
        Enemy.distanceLastEnnemyKilled = 0;
        AdsManager.ResetStatics();
        PauseGameHelper.ForceUnpauseGame();
    }
}
