using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Desktop;

/// <summary>
/// The currency icons drawn from shapes, in the tint they are given: a coin with a rim and a
/// shine (its face left plain for a label), a gem cut into lit and shaded facets, a ticket stub with notches and a perforation.
/// </summary>
public static class ProceduralIcons
{
    public static bool Knows(string? name) => name is IconSprites.Coin or IconSprites.Gem or IconSprites.Ticket or IconSprites.Video || DrawnIcons.Knows(name);

    /// <summary>Draws the named icon centred in the rectangle, as large as fits; false for other names.</summary>
    public static bool TryDraw(string? name, Engine.Rect r, Color tint)
    {
        if (tint.A == 0 || r.Width < 2 || r.Height < 2) return Knows(name);
        switch (name)
        {
            case IconSprites.Coin: Coin(r, tint); return true;
            case IconSprites.Gem: Gem(r, tint); return true;
            case IconSprites.Ticket: Ticket(r, tint); return true;
            case IconSprites.Video: Video(r, tint.A); return true;
            default: return DrawnIcons.TryDraw(name, r, tint);
        }
    }

    static void Coin(Engine.Rect r, Color tint)
    {
        float radius = Math.Min(r.Width, r.Height) * 0.46f;
        var c = r.Center;
        Raylib.DrawCircleV(c + new Vector2(0, radius * 0.08f), radius, Shade(tint, 0.55f));
        Raylib.DrawCircleV(c, radius, Shade(tint, 0.78f));
        Raylib.DrawCircleV(c, radius * 0.8f, tint);
        Raylib.DrawRing(c, radius * 0.62f, radius * 0.68f, 0, 360, 24, Shade(tint, 0.8f));
        Raylib.DrawCircleV(c + new Vector2(-radius * 0.38f, -radius * 0.42f), radius * 0.14f, new Color((byte)255, (byte)255, (byte)255, (byte)(tint.A * 0.7f)));
    }

    static void Star(Vector2 c, float radius, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rr;
        }
        for (int i = 0; i < 10; i++) Triangle(c, points[(i + 1) % 10], points[i], color);
    }

    static void Gem(Engine.Rect r, Color tint)
    {
        float s = Math.Min(r.Width, r.Height) * 0.94f;
        var o = r.Center - new Vector2(s / 2, s / 2);
        Vector2 P(float x, float y) => o + new Vector2(x * s, y * s);
        // Table, crown and pavilion of a brilliant seen from the side.
        var tl = P(0.3f, 0.14f); var tr = P(0.7f, 0.14f);
        var gl = P(0.04f, 0.38f); var gr = P(0.96f, 0.38f);
        var ml = P(0.38f, 0.38f); var mr = P(0.62f, 0.38f);
        var tip = P(0.5f, 0.94f);
        Triangle(tl, gl, ml, Lift(tint, 0.25f));
        Triangle(tl, ml, mr, Lift(tint, 0.5f));
        Triangle(tl, mr, tr, Lift(tint, 0.5f));
        Triangle(tr, mr, gr, tint);
        Triangle(gl, tip, ml, Shade(tint, 0.85f));
        Triangle(ml, tip, mr, Shade(tint, 0.7f));
        Triangle(mr, tip, gr, Shade(tint, 0.55f));
        Raylib.DrawLineEx(gl, gr, Math.Max(1f, s * 0.025f), Lift(tint, 0.6f));
        Raylib.DrawCircleV(P(0.4f, 0.24f), s * 0.05f, new Color((byte)255, (byte)255, (byte)255, (byte)(tint.A * 0.8f)));
    }

    static void Ticket(Engine.Rect r, Color tint)
    {
        float w = Math.Min(r.Width, r.Height * 1.5f) * 0.96f, h = w * 0.62f;
        var rect = new Rectangle(r.Center.X - w / 2, r.Center.Y - h / 2, w, h);
        var shadow = rect with { Y = rect.Y + h * 0.08f };
        Raylib.DrawRectangleRounded(shadow, 0.3f, 6, Shade(tint, 0.55f));
        Raylib.DrawRectangleRounded(rect, 0.3f, 6, tint);
        // Notches on both long sides at the tear line, and the perforation between them.
        float tear = rect.X + w * 0.32f, notch = h * 0.16f;
        var dark = Shade(tint, 0.5f);
        Raylib.DrawCircleV(new Vector2(tear, rect.Y), notch, dark);
        Raylib.DrawCircleV(new Vector2(tear, rect.Y + h), notch, dark);
        for (int i = 1; i < 5; i++)
            Raylib.DrawCircleV(new Vector2(tear, rect.Y + h * i / 5f), Math.Max(0.8f, h * 0.045f), dark);
        Star(new Vector2(rect.X + w * 0.66f, rect.Y + h * 0.5f), h * 0.3f, Lift(tint, 0.45f));
    }

    /// <summary>The video badge of the buttons (red, a white play triangle) in its own colours, whatever the text's tint.</summary>
    static void Video(Engine.Rect r, byte alpha)
    {
        float h = Math.Min(r.Height, r.Width / 1.3125f) * 0.8f, w = h * 1.3125f;
        var rect = new Rectangle(r.Center.X - w / 2, r.Center.Y - h / 2, w, h);
        Raylib.DrawRectangleRounded(rect, 0.35f, 6, new Color((byte)232, (byte)54, (byte)42, alpha));
        var c = r.Center;
        float t = h * 0.3f;
        Triangle(c + new Vector2(-t * 0.7f, -t), c + new Vector2(-t * 0.7f, t), c + new Vector2(t, 0), new Color((byte)255, (byte)255, (byte)255, alpha));
    }

    /// <summary>A filled triangle whatever the winding of its corners.</summary>
    internal static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // Counter-clockwise on screen (y down) is a negative cross product.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0) Raylib.DrawTriangle(a, b, c, color);
        else Raylib.DrawTriangle(a, c, b, color);
    }

    internal static Color Shade(Color c, float f) => new((byte)(c.R * f), (byte)(c.G * f), (byte)(c.B * f), c.A);

    static Color Lift(Color c, float f) => new((byte)(c.R + (255 - c.R) * f), (byte)(c.G + (255 - c.G) * f), (byte)(c.B + (255 - c.B) * f), c.A);
}
