/*
 * Applies a panel's ad choices in OnEnable and undoes them in OnDisable from what it recorded in
 * between. The native slot goes through ApplyLoadMsg, which notes whether the slot was open and
 * which way the layout changed; the interstitial runs as a routine that closing the panel cancels.
 * All slot work goes through the AD facade.
 */
using System.Collections;
using Engine;
using Zr;

/// <summary>
/// A panel's ad policy: opening it switches the native slot to the layout it wants, may show an
/// interstitial and hides the cross-promotion slot; closing it puts the slots back as they were.
/// </summary>
public sealed class MyPanelSetAdsStatus : Component
{
    public bool showLoadMsg;
    public bool showLoadMsgLow;
    public bool showPlaque;
    public bool delayPlaque;
    public string plaqueNameStr = "";
    public bool CloseHuTui = true;

    public bool myShowLoadMsg;
    public bool changeToLow;
    public bool changeToHigh;
    public bool closeHuTuiStatus;
    RoutineHandle? showPlaqueCor;

    protected override void OnEnable()
    {
        if (showLoadMsg) ApplyLoadMsg();
        StopPlaque();
        // One routine serves both flags; when both are set, the delay applies and one interstitial
        // is requested.
        if (showPlaque || delayPlaque) showPlaqueCor = StartRoutine(ShowPlaque());
        if (AD.isHutuiOpened && CloseHuTui)
        {
            // Remembers that this panel closed the slot, so OnDisable does not open one that was
            // closed already.
            closeHuTuiStatus = true;
            AD.CloseHutui();
        }
        else closeHuTuiStatus = false;
    }

    void ApplyLoadMsg()
    {
        // Cleared on each opening, or a switch from an earlier one would be undone again.
        changeToLow = changeToHigh = false;
        myShowLoadMsg = AD.isLoadMsgOpened;
        if (!myShowLoadMsg)
        {
            if (showLoadMsgLow) AD.ShowLoadMsgL();
            else AD.ShowLoadMsgH();
            return;
        }
        if (showLoadMsgLow && AD.isShowingH)
        {
            changeToLow = true;
            AD.CloseLoadMsg();
            AD.ShowLoadMsgL();
        }
        else if (!showLoadMsgLow && !AD.isShowingH)
        {
            changeToHigh = true;
            AD.CloseLoadMsg();
            AD.ShowLoadMsgH();
        }
    }

    IEnumerator ShowPlaque()
    {
        if (delayPlaque) yield return Wait.RealSeconds(1f);
        else yield return null;
        // The wait is over, so the handle is dropped and StopPlaque has nothing left to cancel.
        showPlaqueCor = null;
        if (string.IsNullOrEmpty(plaqueNameStr))
        {
            if (showPlaque || GameCtrl.isOppoChanel) Log.Error("============================>adname is null");
            yield break;
        }
        AD.OpenPlaque(plaqueNameStr);
    }

    void StopPlaque()
    {
        if (showPlaqueCor != null) StopRoutine(showPlaqueCor);
        showPlaqueCor = null;
    }

    protected override void OnDisable()
    {
        StopPlaque();
        if (showLoadMsg)
        {
            // A slot this panel opened is closed; one it switched goes back. If H was open and the
            // panel wanted low, changeToLow brings H back; if the layout already matched, nothing
            // is touched.
            if (!myShowLoadMsg) AD.CloseLoadMsg();
            else if (changeToLow) { AD.CloseLoadMsg(); AD.ShowLoadMsgH(); }
            else if (changeToHigh) { AD.CloseLoadMsg(); AD.ShowLoadMsgL(); }
        }
        if (closeHuTuiStatus) AD.ShowHutui();
    }
}
