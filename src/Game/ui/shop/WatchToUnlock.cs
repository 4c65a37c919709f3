using Engine;

/// <summary>The watch-to-unlock steps every video offer shares: its button, its counter label and the count of one watched video.</summary>
internal static class WatchToUnlock
{
    /// <summary>The video button shows only while the placement is ready (and <paramref name="allowed"/>); the label shows the counter.</summary>
    public static void Refresh(Zr.GameCtrl.GiftType gift, string placement, GameObject? videoButton, Text? counter, bool allowed = true)
    {
        bool ready = allowed && Zr.AD.IsVideoReady(placement, null, true);
        videoButton?.SetActive(ready);
        if (ready) Zr.MyGameTj.VideoShow(placement);
        if (counter != null) counter.Value = Zr.GameCtrl.inst.FormatWatchedByType(gift);
    }

    /// <summary>Counts one watched video; true when the counter was full, which resets it before the caller grants.</summary>
    public static bool CountVideo(Zr.GameCtrl.GiftType gift)
    {
        var control = Zr.GameCtrl.inst;
        control.SetWatchTimeByType(gift, 1);
        if (!control.IsWatchedFullByType(gift)) return false;
        control.ReSetWatchTimeByType(gift);
        return true;
    }

    /// <summary>The shop's save after a video: at once after a grant, else at most once a minute.</summary>
    public static void Save(bool granted)
    {
        var board = Gizmora.ToyManager.Instance;
        if (board == null) return;
        if (granted) board.SaveDataNow(false);
        else board.SaveDataJiange();
    }
}
