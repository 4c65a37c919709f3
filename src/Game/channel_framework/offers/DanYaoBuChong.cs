using Engine;

/// <summary>The ammunition refill popup: a free box for a video, with time frozen while it shows; every close starts the cooldown.</summary>
public sealed class DanYaoBuChong : Zr.SingletonComponent<DanYaoBuChong>
{
    /// <summary>One button per box kind; empty entries allowed.</summary>
    public GameObject?[] btns = Array.Empty<GameObject?>();

    public void SetAllBtnVis()
    {
        foreach (var btn in btns) btn?.SetActive(false);
    }

    public void SetNormal()
    {
        for (int i = 0; i < btns.Length; i++) btns[i]?.SetActive(i == Zr.GameCtrl.CurBulletIdx);
    }

    /// <summary>How the board's spawn button opens the popup.</summary>
    public static void Open()
    {
        // The popup may never have been on yet, so its singleton may not be registered.
        var refill = Existing ?? GameObject.FindObjectOfType<DanYaoBuChong>(true);
        // Without the board's reference the popup's own object is the popup.
        var popup = Gizmora.UIManager.Instance?.DanYaoBuChong ?? refill?.GameObject;
        if (popup == null) return;
        popup.SetActive(true);
        refill?.SetNormal();
        Zr.GameCtrl.inst.SetDanYaoScaleTime(true);
    }

    public void OnClickSureBtn()
    {
        CloseView();
        Gizmora.UIManager.Instance?.SpawnButton?.ClickSpawnBtnByVideo(true);
        Close();
    }

    public void OnClickCancleBtn()
    {
        CloseView();
        Gizmora.UIManager.Instance?.SpawnButton?.ClickSpawnBtnByVideo(false);
        Close();
    }

    public void CloseView() => Zr.GameCtrl.inst.SpwnTimeStart();

    void Close()
    {
        var popup = Gizmora.UIManager.Instance?.DanYaoBuChong ?? GameObject;
        popup.SetActive(false);
        Zr.GameCtrl.inst.SetDanYaoScaleTime(false);
    }
}
