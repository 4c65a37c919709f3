using Engine;
using Zr;

/// <summary>Closes an open native slot while its object is on and reopens it, in the same layout, after.</summary>
public sealed class CloseLoadMsgStatus : Component
{
    public bool showingH;
    public bool myShowLoadMsg;

    protected override void OnEnable()
    {
        showingH = AD.isShowingH;
        myShowLoadMsg = AD.isLoadMsgOpened;
        if (myShowLoadMsg) AD.CloseLoadMsg();
    }

    protected override void OnDisable()
    {
        if (!myShowLoadMsg) return;
        Log.Info("物体名称===003》" + GameObject.Name);
        if (showingH) AD.ShowLoadMsgH();
        else AD.ShowLoadMsgL();
    }
}
