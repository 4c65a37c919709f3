using Engine;

namespace Gizmora;

/// <summary>The board's buy button (least form: the refresh and the refill answer; completed elsewhere).</summary>
public class SpawnButton : Component
{
    /// <summary>Updates the buttons and the price; nothing to update in this form.</summary>
    public void Refresh() { }

    public const string RefillPlacement = "out_qzvm";

    /// <summary>The refill offer's answer: yes plays its video, no refreshes the button.</summary>
    public void ClickSpawnBtnByVideo(bool spwn)
    {
        if (!spwn)
        {
            UIManager.Instance?.SpawnButton?.Refresh();
            return;
        }
        Zr.AD.OpenVideo(RefillPlacement, SpawnSuccByVideo, null, null, null);
    }

    /// <summary>The refill video's reward: a box of the offered tier. Least form: logged; the box spawning completes it.</summary>
    public void SpawnSuccByVideo() => Log.Info("SpawnSuccByVideo tier " + Zr.GameCtrl.CurBulletIdx);
}
