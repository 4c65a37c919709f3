using Engine;
using Zr;

/// <summary>Marks where the cross-promotion slot appears: the rectangle of its own object.</summary>
public sealed class AdHutui : Component
{
    public void OpenHutuiRect()
    {
        var rect = GetComponent<RectTransform>();
        if (rect != null) AD.OpenHutuiRect(rect);
    }

    public void HideHutui() { }
}
