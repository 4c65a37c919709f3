using System.Numerics;
using Engine;

/// <summary>
/// The looks of an ammunition pile: only its lowest rows stand visible, so a pile of hundreds
/// never rises out of the field, and a count over it says how many items it holds. The pile's
/// places and order are the stacker's own; items above the visible rows are only not drawn.
/// </summary>
public sealed class PileView : Component
{
    public const int VisibleRows = 4;

    public Stacker? stacker;
    /// <summary>The count over the pile, shown once items stand hidden.</summary>
    public Shape? countLabel;

    readonly List<Shape> _hidden = new();
    int _shownCount = -1;

    protected override void LateUpdate()
    {
        if (stacker == null) return;
        // Items hidden last frame that have come down to the visible rows (taken from the top and
        // carried off, or still flying up to their place) are drawn again; the rest stay hidden.
        float top = stacker.Transform.Position.Y + stacker.startingPositionOffset.Y + stacker.stackingObjectSize.Y * (VisibleRows - 0.5f);
        for (int i = _hidden.Count - 1; i >= 0; i--)
        {
            var shape = _hidden[i];
            if (shape.GameObject.ActiveSelf && shape.Transform.Position.Y > top) continue;
            shape.Enabled = true;
            _hidden.RemoveAt(i);
        }
        var items = stacker.m_stackedObjects;
        int visible = VisibleRows * 3;
        for (int i = visible; i < items.Count; i++)
        {
            if (items[i].GetComponent<Shape>() is not { Enabled: true } shape) continue;
            shape.Enabled = false;
            _hidden.Add(shape);
        }
        if (countLabel == null || items.Count == _shownCount) return;
        _shownCount = items.Count;
        countLabel.Label = items.Count > visible ? NumberStrings.Of(items.Count) : null;
    }

    protected override void OnDisable()
    {
        for (int i = 0; i < _hidden.Count; i++) _hidden[i].Enabled = true;
        _hidden.Clear();
    }

    /// <summary>Puts the view on a stacker, its count over the highest visible row.</summary>
    public static PileView On(Stacker stacker, Color labelColor)
    {
        var view = stacker.GameObject.AddComponent<PileView>();
        view.stacker = stacker;
        var count = new GameObject("PileCount", stacker.GameObject);
        count.Transform.LocalPosition = stacker.startingPositionOffset + new Vector3(stacker.stackingObjectSize.X, stacker.stackingObjectSize.Y * VisibleRows, 0);
        var label = Shape.Add(count, ShapeKind.Cube, new Vector3(0.01f, 0.01f, 0.01f), new Color(0, 0, 0, 0));
        label.LabelColor = labelColor;
        label.LabelScale = 0.9f;
        view.countLabel = label;
        return view;
    }
}
