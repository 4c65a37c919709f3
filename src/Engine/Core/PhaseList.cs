namespace Engine;

/// <summary>
/// The components one frame phase may call, in registration order: those whose type has the
/// phase's callback and that may be active and enabled (for Start: not started yet). A component
/// joins when it could become active (added, enabled, its object switched on) and leaves when the
/// phase finds it inactive (or, for Start, once started). The walk sees changes made during it as a
/// walk over every component would: components registered during the phase wait for the next one,
/// and one switched on during the phase is called when the walk has not passed it yet.
/// </summary>
internal sealed class PhaseList(Component.Phase phase, Component.Phases member)
{
    readonly List<Component> _items = new();
    int _version;

    // The flag marking membership of this list on a component; the callbacks that qualify for it.
    readonly Component.Phases _flag = phase switch
    {
        Component.Phase.Start => Component.Phases.Start,
        Component.Phase.FixedUpdate => Component.Phases.FixedUpdate,
        Component.Phase.Update => Component.Phases.Update,
        _ => Component.Phases.LateUpdate,
    };

    public void Track(Component c)
    {
        if ((c.Callbacks & member) == 0 || (c.InLists & _flag) != 0) return;
        c.InLists |= _flag;
        _version++;
        int count = _items.Count;
        if (count == 0 || _items[count - 1].Seq < c.Seq) _items.Add(c);
        else _items.Insert(IndexAfter(c.Seq - 1), c);
    }

    /// <summary>The index of the first component registered after <paramref name="seq"/>.</summary>
    int IndexAfter(long seq)
    {
        int lo = 0, hi = _items.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (_items[mid].Seq <= seq) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    void RemoveAt(int i, Component c)
    {
        c.InLists &= ~_flag;
        _items.RemoveAt(i);
        _version++;
    }

    /// <summary>Calls the phase on the components registered up to <paramref name="lastSeq"/>.</summary>
    public void Run(long lastSeq)
    {
        bool start = phase == Component.Phase.Start;
        int i = 0;
        while (i < _items.Count)
        {
            var c = _items[i];
            if (c.Seq > lastSeq) break;
            if (!c.IsActiveAndEnabled || (start && c.Started)) { RemoveAt(i, c); continue; }
            if (start)
            {
                if (!c.Awoken) { i++; continue; }
                c.Started = true;
            }
            else if (!c.Started) { i++; continue; }
            int version = _version;
            c.Run(phase);
            // The callback changed the list: find the place after this component again.
            i = version == _version ? i + 1 : IndexAfter(c.Seq);
        }
    }

    public void Clear()
    {
        foreach (var c in _items) c.InLists &= ~_flag;
        _items.Clear();
        _version++;
    }
}
