using System.Numerics;
using System.Text;
using Engine;

namespace Game.Tests.Layout;

/// <summary>
/// What a player reads on a screen, checked on the canvases as the window draws them (every root
/// canvas in drawing order, each tree depth-first, scroll views clipping their content): no text
/// lies on another or under a widget drawn after it, every text stands out from what is under it,
/// and every price shows the icon of the currency it is paid in.
/// </summary>
public static class LayoutRules
{
    /// <summary>The least contrast ratio between a text and what lies under it.</summary>
    public const float MinContrast = 3f;
    /// <summary>Canvas pixels two rectangles may share before they count as overlapping (anti-aliased edges, rounding).</summary>
    const float Touch = 3f;

    /// <summary>A graphic as drawn: its place in the drawing order, its rectangle cut to the scroll views over it, its colour.</summary>
    public sealed record Drawn(Graphic Graphic, int Order, Rect Rect, Color Color);

    /// <summary>The graphics the window draws now, in drawing order (screen-space canvases; the ones over the 3D field stay out).</summary>
    public static List<Drawn> DrawList()
    {
        var list = new List<Drawn>();
        foreach (var canvas in UiPointer.CanvasesInDrawOrder())
            if (!canvas.WorldSpace) Walk(canvas.GameObject, null, list);
        return list;
    }

    static void Walk(GameObject go, Rect? clip, List<Drawn> list)
    {
        if (!go.ActiveInHierarchy) return;
        if (go.GetComponent<CanvasGroup>() is { Alpha: <= 0 }) return;
        foreach (var c in go.Components)
        {
            if (!c.Enabled || c.IsDestroyed || c is not Graphic g) continue;
            if (g is not (Image or Text or RawImage)) continue;
            var color = g.Color with { A = g.EffectiveAlpha };
            if (g is Image && g.GetComponent<Button>() is { IsInteractable: false } b)
                color = new Color(color.R * b.DisabledTint.R, color.G * b.DisabledTint.G, color.B * b.DisabledTint.B, color.A * b.DisabledTint.A);
            if (color.A <= 0.01f) continue;
            if (g is Text t && string.IsNullOrWhiteSpace(RichText.StripTags(t.Value)) && !HasSprite(t)) continue;
            var rect = g.GetComponent<RectTransform>()!.WorldRect;
            if (g is Image image)
            {
                if (image.FillMethod != ImageFill.None && image.FillAmount <= 0) continue;
                if (image.FillMethod == ImageFill.Horizontal) rect = rect with { Width = rect.Width * image.FillAmount };
                if (image.FillMethod == ImageFill.Vertical) rect = new Rect(rect.X, rect.YMax - rect.Height * image.FillAmount, rect.Width, rect.Height * image.FillAmount);
            }
            if (g is Text text) rect = Ink(text, rect);
            if (clip is { } cut) rect = Intersect(rect, cut);
            if (rect.Width <= 0.5f || rect.Height <= 0.5f) continue;
            list.Add(new Drawn(g, list.Count, rect, color));
        }
        if (go.GetComponent<ScrollView>() is { ClipContent: true } && go.GetComponent<RectTransform>() is { } view)
            clip = clip is { } outer ? Intersect(outer, view.WorldRect) : view.WorldRect;
        foreach (var child in go.Transform.Children) Walk(child.GameObject, clip, list);
    }

    static bool Hidden(Drawn text, List<Drawn> drawn)
    {
        foreach (var d in drawn)
            if (d.Order > text.Order && d.Graphic is Image && d.Color.A >= 0.99f && Contains(d.Rect, text.Rect)
                && !Under(d.Graphic.GameObject, text.Graphic.GameObject)) return true;
        return false;
    }

    static bool Contains(Rect outer, Rect inner)
        => inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    static bool HasSprite(Text t) => t.RichText && RichText.Parse(t.Value).Any(r => r.IsSprite);

    /// <summary>The part of a text's box its glyphs cover: the estimated lines, placed by its alignment.</summary>
    public static Rect Ink(Text text, Rect box)
    {
        var r = text.GetComponent<RectTransform>()!;
        float scale = r.LocalSize.X > 0 ? box.Width / r.LocalSize.X : 1f;
        var (lines, widest) = TextEstimate.Lines(text, box.Width / Math.Max(0.01f, scale));
        // The estimate runs wide; the glyphs' own extent is closer to nine tenths of it, and a line's ink to one font size.
        float width = Math.Min(box.Width, widest * 0.9f * scale);
        float height = Math.Min(box.Height, ((lines - 1) * TextEstimate.LineSpacing + 1f) * text.FontSize * scale);
        float x = text.Alignment switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => box.X,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => box.XMax - width,
            _ => box.X + (box.Width - width) / 2,
        };
        float y = text.Alignment switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => box.Y,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => box.YMax - height,
            _ => box.Y + (box.Height - height) / 2,
        };
        return new Rect(x, y, width, height);
    }

    /// <summary>
    /// Rule one: a text of the root lies on no other text of it, and no widget drawn after it
    /// (its own children aside, which sit on it by design) covers its glyphs.
    /// </summary>
    public static void Overlaps(string screen, GameObject root, List<Drawn> drawn, List<string> problems)
    {
        // A text wholly behind an opaque widget drawn after it is tucked away (a drawer behind its card), not shown.
        var texts = drawn.Where(d => d.Graphic is Text && Under(d.Graphic.GameObject, root) && !Hidden(d, drawn)).ToList();
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
                if (Overlap(texts[i].Rect, texts[j].Rect))
                    problems.Add($"{screen}: \"{Plain(texts[i])}\" ({Path(texts[i].Graphic.GameObject)} {texts[i].Rect}) and \"{Plain(texts[j])}\" ({Path(texts[j].Graphic.GameObject)} {texts[j].Rect}) lie on each other");
        foreach (var text in texts)
            foreach (var above in drawn)
            {
                if (above.Order <= text.Order || above.Graphic is Text) continue;
                if (Under(above.Graphic.GameObject, text.Graphic.GameObject)) continue;
                if (Overlap(text.Rect, above.Rect))
                {
                    problems.Add($"{screen}: \"{Plain(text)}\" ({Path(text.Graphic.GameObject)} {text.Rect}) is under {Path(above.Graphic.GameObject)} {above.Rect}, drawn after it");
                    break;
                }
            }
    }

    /// <summary>
    /// Rule two: each text of the root stands out from what is drawn under its middle: the text's
    /// colours (as blended at their alpha) against the layers below, or, outlined, against its outline.
    /// A text over the 3D field alone (nothing opaque under it) is left out: what is behind it moves.
    /// </summary>
    public static void Contrast(string screen, GameObject root, List<Drawn> drawn, List<string> problems)
    {
        foreach (var text in drawn)
        {
            if (text.Graphic is not Text t || !Under(t.GameObject, root) || Hidden(text, drawn)) continue;
            if (Backdrop(text, drawn) is not { } back) continue;
            var edge = t.Outline ? t.OutlineColor : t.GetComponent<Shadow>() is { Enabled: true } s ? s.EffectColor with { A = 1 } : (Color?)null;
            float groupAlpha = t.Color.A > 0 ? text.Color.A / t.Color.A : 0;
            foreach (var color in Colours(t))
            {
                var seen = Blend(back, color with { A = color.A * groupAlpha });
                float ratio = Ratio(seen, back);
                if (edge is { } e) ratio = Math.Max(ratio, Ratio(Blend(e, color), e));
                if (ratio < MinContrast)
                    problems.Add($"{screen}: \"{Plain(text)}\" ({Path(t.GameObject)}) in {Hex(seen)} on {Hex(back)} has a contrast of {ratio:0.00}, under {MinContrast}");
            }
        }
    }

    /// <summary>
    /// Rule three: a price (a label a buying widget shows its cost in) shows the icon of the
    /// currency it is paid in, inline or as an icon beside it on its button.
    /// </summary>
    public static void PriceIcons(string screen, GameObject root, List<string> problems)
    {
        foreach (var (price, currency) in Prices(root))
        {
            if (!price.GameObject.ActiveInHierarchy || string.IsNullOrWhiteSpace(price.Value)) continue;
            var icons = IconsOf(price);
            var wanted = CurrencyIcons(currency);
            if (icons.Count == 0) problems.Add($"{screen}: the price \"{price.Value}\" ({Path(price.GameObject)}) paid in {currency} shows no icon");
            foreach (var icon in icons)
                if (Array.IndexOf(wanted, icon) < 0)
                    problems.Add($"{screen}: the price \"{price.Value}\" ({Path(price.GameObject)}) paid in {currency} shows the icon \"{icon}\", not one of {string.Join(", ", wanted)}");
        }
    }

    /// <summary>The prices under the root, each with the currency its widget spends.</summary>
    static IEnumerable<(Text price, CurrencyType currency)> Prices(GameObject root)
    {
        foreach (var b in root.GetComponentsInChildren<ShopButtonBuyTokens>(true))
            if (b.textPrice != null) yield return (b.textPrice, CurrencyType.Gem);
        foreach (var b in root.GetComponentsInChildren<ShopButtonBuyBoosters>(true))
            if (b.textPrice != null) yield return (b.textPrice, CurrencyType.Gem);
        foreach (var row in root.GetComponentsInChildren<TurretPermanentUpgradeElement>(true))
            if (row.price != null) yield return (row.price, row.upgrade.token switch { Token.FireRate => CurrencyType.TokenFireRate, Token.Health => CurrencyType.TokenHealth, _ => CurrencyType.TokenDamage });
    }

    /// <summary>The icon names a currency is drawn with: the gem and the token coins by their names, the run's money as the inline sprite 0.</summary>
    public static string[] CurrencyIcons(CurrencyType currency) => currency switch
    {
        CurrencyType.Gem => new[] { "Gem", IconSprites.Gem },
        CurrencyType.TokenDamage => new[] { TokenManager.ResourceName(Token.Damage) },
        CurrencyType.TokenFireRate => new[] { TokenManager.ResourceName(Token.FireRate) },
        CurrencyType.TokenHealth => new[] { TokenManager.ResourceName(Token.Health) },
        _ => new[] { "0" },
    };

    /// <summary>The sprites a price shows: its inline ones (an index named by the label's sheet), else the icons on its button.</summary>
    public static List<string> IconsOf(Text price)
    {
        var icons = new List<string>();
        if (price.RichText)
            foreach (var run in RichText.Parse(price.Value))
                if (run.IsSprite)
                    icons.Add(price.SpriteSheet is { } sheet && int.TryParse(run.Sprite, out var n) && n >= 0 && n < sheet.Count ? sheet[n] : run.Sprite!);
        if (icons.Count > 0) return icons;
        var button = price.Transform.Parent?.GameObject;
        if (button == null) return icons;
        foreach (var image in button.GetComponentsInChildren<Image>())
            if (image.GameObject != button && !string.IsNullOrEmpty(image.Sprite) && image.EffectiveAlpha > 0.01f) icons.Add(image.Sprite!);
        return icons;
    }

    /// <summary>The colour under a text's middle, the layers drawn before it blended in order; null when no opaque layer is under it.</summary>
    static Color? Backdrop(Drawn text, List<Drawn> drawn)
    {
        var point = text.Rect.Center;
        Color? back = null;
        foreach (var d in drawn)
        {
            if (d.Order >= text.Order) break;
            if (d.Graphic is Text || !d.Rect.Contains(point)) continue;
            // A camera's picture is as unknown as the field.
            if (d.Graphic is RawImage) { back = null; continue; }
            if (d.Color.A >= 0.99f) back = d.Color with { A = 1 };
            else if (back is { } under) back = Blend(under, d.Color);
        }
        return back;
    }

    static IEnumerable<Color> Colours(Text t)
    {
        if (!t.RichText) { yield return t.Color; yield break; }
        foreach (var run in RichText.Parse(t.Value))
            if (!run.IsSprite && !run.IsSpace && !string.IsNullOrWhiteSpace(run.Text))
                yield return run.Color is { } c ? c with { A = c.A * t.Color.A } : t.Color;
    }

    static Color Blend(Color under, Color over)
        => new(under.R + (over.R - under.R) * over.A, under.G + (over.G - under.G) * over.A, under.B + (over.B - under.B) * over.A, 1f);

    /// <summary>The contrast ratio of two colours by their relative luminance.</summary>
    public static float Ratio(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    static float Linear(float v) => v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    static bool Overlap(Rect a, Rect b)
        => Math.Min(a.XMax, b.XMax) - Math.Max(a.X, b.X) > Touch && Math.Min(a.YMax, b.YMax) - Math.Max(a.Y, b.Y) > Touch;

    static Rect Intersect(Rect a, Rect b)
    {
        float x = Math.Max(a.X, b.X), y = Math.Max(a.Y, b.Y);
        return new Rect(x, y, Math.Max(0, Math.Min(a.XMax, b.XMax) - x), Math.Max(0, Math.Min(a.YMax, b.YMax) - y));
    }

    static bool Under(GameObject go, GameObject root)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            if (t.GameObject == root) return true;
        return false;
    }

    static string Plain(Drawn d) => RichText.StripTags(((Text)d.Graphic).Value).Replace("\n", " ");

    static string Hex(Color c) => $"#{(int)(c.R * 255):X2}{(int)(c.G * 255):X2}{(int)(c.B * 255):X2}";

    /// <summary>The first object of the scenes by that name, searched under every root.</summary>
    public static GameObject? Named(string name)
    {
        foreach (var root in SceneManager.AllRootObjects())
        {
            if (root.Name == name) return root;
            if (root.Transform.FindDeep(name)?.GameObject is { } found) return found;
        }
        return null;
    }

    public static string Path(GameObject go)
    {
        var sb = new StringBuilder(go.Name);
        for (var t = go.Transform.Parent; t != null; t = t.Parent) sb.Insert(0, t.GameObject.Name + "/");
        return sb.ToString();
    }
}
