using Engine;

/// <summary>
/// Paints a sub-tab button by whether its page is shown: the page's own tab in the ribbons' gold,
/// the other one dark, so the player sees which of the two is open.
/// </summary>
internal sealed class SubTabLook : Component
{
    GameObject? _page;
    Image? _face, _lip;
    Text? _caption;
    bool _painted, _selected;

    public void Bind(GameObject page, Image face, Image lip, Text caption) => (_page, _face, _lip, _caption) = (page, face, lip, caption);

    protected override void OnEnable() => Paint();

    protected override void LateUpdate()
    {
        if (_page != null && (!_painted || _page.ActiveSelf != _selected)) Paint();
    }

    void Paint()
    {
        if (_page == null || _face == null || _lip == null || _caption == null) return;
        _selected = _page.ActiveSelf;
        _painted = true;
        var face = _selected ? UiPalette.Ribbon : UiPalette.Night;
        _face.Color = face;
        _lip.Color = UiKit.Darker(face, 0.6f);
        _caption.Color = _selected ? Color.White : UiPalette.MutedLight;
        _caption.OutlineColor = UiKit.Darker(face, 0.45f);
    }
}
