using System.Numerics;
using Engine;

/// <summary>
/// A fixed set of copies of one effect, made once and switched off: a request takes the first
/// copy that is off, and is dropped when every copy is busy. The copies switch themselves off.
/// </summary>
public sealed class FixedEffectSet
{
    public const int DefaultSize = 50;
    readonly List<GameObject> _copies;

    public FixedEffectSet(List<GameObject> copies) => _copies = copies;

    public IReadOnlyList<GameObject> Copies => _copies;

    /// <summary>Fills <paramref name="copies"/> with <paramref name="count"/> switched-off copies of the template under <paramref name="parent"/>.</summary>
    public static void Fill(List<GameObject> copies, GameObject? template, Transform parent, int count = DefaultSize)
    {
        copies.Clear();
        if (template == null) { Log.Error("Effect set under " + parent.GameObject.Name + " has no template"); return; }
        for (int i = 0; i < count; i++)
        {
            var copy = GameObject.Instantiate(template, parent);
            copy.SetActive(false);
            copies.Add(copy);
        }
    }

    /// <summary>Shows the first free copy at the position; false when all are busy.</summary>
    public bool Play(Vector3 position)
    {
        for (int i = 0; i < _copies.Count; i++)
        {
            var copy = _copies[i];
            if (copy.ActiveSelf) continue;
            copy.Transform.Position = position;
            copy.SetActive(true);
            return true;
        }
        return false;
    }
}
