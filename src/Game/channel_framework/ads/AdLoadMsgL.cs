using Engine;
using Zr;

/// <summary>Marks where the native slot's L layout appears: the rectangle of its own object.</summary>
public sealed class AdLoadMsgL : Component
{
    public RectTransform? rectTrans;

    public void OpenLoadMsgRect()
    {
        rectTrans = GetComponent<RectTransform>();
        if (rectTrans != null) AD.OpenLoadMsgRect(rectTrans);
    }
}
