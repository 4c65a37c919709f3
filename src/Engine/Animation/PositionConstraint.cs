using System.Numerics;

namespace Engine;

/// <summary>
/// Makes its object follow the weighted centre of its sources after every frame. UI objects
/// follow the centres of UI sources on the canvas; other objects follow world positions.
/// </summary>
public sealed class PositionConstraint : Component
{
    public struct Source
    {
        public Transform? sourceTransform;
        public float weight;
    }

    readonly List<Source> _sources = new();

    public int sourceCount => _sources.Count;

    public Source GetSource(int index) => _sources[index];

    /// <summary>Sets source <paramref name="index"/>, adding empty sources up to it when needed.</summary>
    public void SetSource(int index, Source source)
    {
        if (index < 0) return;
        while (_sources.Count <= index) _sources.Add(default);
        _sources[index] = source;
    }

    protected internal override void LateUpdate() => Apply();

    /// <summary>Moves the object onto its sources now.</summary>
    public void Apply()
    {
        float total = 0;
        var world = Vector3.Zero;
        var canvas = Vector2.Zero;
        bool ui = GetComponent<RectTransform>() is not null;
        for (int i = 0; i < _sources.Count; i++)
        {
            var s = _sources[i];
            if (s.sourceTransform == null || s.weight <= 0) continue;
            total += s.weight;
            if (ui && s.sourceTransform.GameObject.GetComponent<RectTransform>() is { } r) canvas += r.WorldRect.Center * s.weight;
            else world += s.sourceTransform.Position * s.weight;
        }
        if (total <= 0) return;
        var own = GetComponent<RectTransform>();
        if (own != null)
        {
            // Shift by the gap between the two centres, whatever the anchors.
            own.AnchoredPosition += canvas / total - own.WorldRect.Center;
            return;
        }
        Transform.Position = world / total;
    }
}
