namespace GameState;

/// <summary>
/// A transition condition on a data asset, compared with a local value or with another asset.
/// A missing asset makes the comparison count as "smaller".
/// </summary>
public abstract class ConditionData<TData, V> : IStateMachineTransitionCompare where TData : ScriptableData<V>
{
    public TData? m_Data;
    public bool m_compareLocal = true;
    public V m_ComparedLocal = default!;
    public TData? m_ComparedData;
    public Comparison m_comparison = Comparison.Equals;

    public bool Value
    {
        get
        {
            int order = m_Data == null || (!m_compareLocal && m_ComparedData == null)
                ? -1
                : Compare(m_Data.Value, m_compareLocal ? m_ComparedLocal : m_ComparedData!.Value);
            return m_comparison switch
            {
                Comparison.Greater => order > 0,
                Comparison.Less => order < 0,
                Comparison.Equals => order == 0,
                _ => order != 0,
            };
        }
    }

    public virtual void Initialize() { }

    protected virtual int Compare(V a, V b) => Comparer<V>.Default.Compare(a, b);
}
