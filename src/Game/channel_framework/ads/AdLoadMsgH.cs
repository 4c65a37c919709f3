using Engine;
using Zr;

/// <summary>Marks where the native slot's H layout appears: the rectangle of its own object.</summary>
public sealed class AdLoadMsgH : Component
{
    public RectTransform? rectTrans;

    public void OpenLoadMsgRect()
    {
        rectTrans = GetComponent<RectTransform>();
        if (rectTrans != null) AD.OpenLoadMsgRect(rectTrans);
    }
}
