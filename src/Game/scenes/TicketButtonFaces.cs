using System.Numerics;
using Engine;
using static UiKit;

/// <summary>
/// The ticket-or-video button as the screens wear it: one clickable root whose two faces, the
/// ticket face and the video face (with the play badge), lie on top of each other inside it.
/// </summary>
internal static class TicketButtonFaces
{
    /// <summary>A ticket-or-video button of <paramref name="size"/> anchored in <paramref name="parent"/>.</summary>
    public static RVTicketButton Build(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        string ticketCaption, string videoCaption, float fontSize, Func<GameObject, GameObject>? videoFace = null)
    {
        var root = Anchored(parent, name, anchor, position, size);
        var ticket = root.GameObject.AddComponent<RVTicketButton>();
        ticket.button = root.GameObject.AddComponent<Button>();
        ticket.ticketButtonVisuals = Face(root.GameObject, "TicketFace", ticketCaption, EconomyBuilder.TicketColor, fontSize, false);
        // A screen with its own video button wears it as the video face; it catches its own clicks.
        ticket.rvButtonVisuals = videoFace?.Invoke(root.GameObject)
                                 ?? Face(root.GameObject, "VideoFace", videoCaption, UiPalette.Video, fontSize, true);
        return ticket;
    }

    /// <summary>A face over the whole root: a lip, the coloured face and its caption; clicks reach the root's button.</summary>
    static GameObject Face(GameObject root, string name, string caption, Color color, float fontSize, bool video)
    {
        var holder = Widget(root, name);
        holder.Stretch();
        var lip = Fill(holder.GameObject, "Lip", Darker(color, 0.6f), 0, 0.6f);
        lip.Rect.Stretch(0, 10, 0, -10);
        var face = Fill(holder.GameObject, "Face", color, 0, 0.6f);
        var label = Label(face.GameObject, "Caption", caption, fontSize, Darker(color, 0.45f), 16, 6);
        if (video)
        {
            float badge = Math.Min(64, root.GetComponent<RectTransform>()!.SizeDelta.Y * 0.55f);
            VideoIcon(face.GameObject, new Vector2(0f, 0.5f), new Vector2(18, 0), badge);
            label.Rect.Stretch(badge * 1.3125f + 24, 6, 16, 6);
        }
        return holder.GameObject;
    }
}
