using Engine;

/// <summary>Shows only the pages of a scroll view that overlap its view, as the window draws no clipping.</summary>
public sealed class PagesInView : Component
{
    public RectTransform? view;

    protected override void LateUpdate()
    {
        var scroll = GetComponent<ScrollView>();
        if (view == null || scroll?.Content == null) return;
        var bounds = view.WorldRect;
        var pages = scroll.Content.Transform.Children;
        for (int i = 0; i < pages.Count; i++)
        {
            var page = pages[i];
            var rect = page.GameObject.GetComponent<RectTransform>();
            if (rect == null) continue;
            var r = rect.WorldRect;
            bool visible = r.X + r.Width * 0.5f > bounds.X && r.X + r.Width * 0.5f < bounds.X + bounds.Width;
            if (page.GameObject.ActiveSelf != visible) page.GameObject.SetActive(visible);
        }
    }
}
