/*
 * Start builds the pool, Play throws the first inactive shell and Update switches it off when its
 * time is up. An index into m_shells names the same shell in _offAt and _flying, so the list order
 * must not change after Start. With every shell in the air, Play does nothing.
 */
using System.Numerics;
using Engine;

/// <summary>Ejected shells: a pool of 100 bodies thrown sideways and up on every shot.</summary>
public sealed class ShellFX : Component
{
    const int PoolSize = 100;
    const float ShellLifetime = 2f;

    public GameObject? shellTemplate;
    public float force = 1f;
    public List<Rigidbody> m_shells = new();
    float[] _offAt = Array.Empty<float>();
    /// <summary>Indexes of the shells in the air, in pool order, so a frame looks at those only.</summary>
    readonly List<int> _flying = new();

    protected override void Start()
    {
        _offAt = new float[PoolSize];
        if (shellTemplate == null) return;
        for (int i = 0; i < PoolSize; i++)
        {
            var shell = GameObject.Instantiate(shellTemplate, Transform);
            shell.SetActive(false);
            var body = shell.GetComponent<Rigidbody>() ?? shell.AddComponent<Rigidbody>();
            m_shells.Add(body);
        }
    }

    public void Play()
    {
        int index = -1;
        for (int i = 0; i < m_shells.Count; i++)
            if (!m_shells[i].GameObject.ActiveSelf) { index = i; break; }
        if (index < 0) return;
        var shell = m_shells[index];
        shell.Transform.LocalPosition = Vector3.Zero;
        shell.GameObject.SetActive(true);
        float a = Rng.Range(-1f, -0.5f), b = Rng.Range(0.5f, 1f);
        shell.AddForce(new Vector3(a * force / 3f, b * force, 0), ForceMode.Impulse);
        float c = Rng.Range(-1f, -0.5f), d = Rng.Range(0.5f, 1f);
        shell.AddTorque(new Vector3(c * force * 3f, d * force * 3f, 0), ForceMode.Impulse);
        _offAt[index] = Clock.Time + ShellLifetime;
        // A missing index gives the complement of its insertion point: 1 sought in {0, 2} returns
        // ~1, so it goes in at 1 and the order holds. An index that is found belongs to a shell
        // switched off elsewhere before Update dropped it, and is not listed twice.
        int at = _flying.BinarySearch(index);
        if (at < 0) _flying.Insert(~at, index);
    }

    protected override void Update()
    {
        float now = Clock.Time;
        for (int k = 0; k < _flying.Count; k++)
        {
            int i = _flying[k];
            var shell = m_shells[i];
            if (!shell.GameObject.ActiveSelf) { _flying.RemoveAt(k--); continue; }
            if (now < _offAt[i]) continue;
            shell.GameObject.SetActive(false);
            // Clearing the motion lets the next impulse start from rest instead of adding to what
            // is left.
            shell.Velocity = Vector3.Zero;
            shell.AngularVelocity = Vector3.Zero;
            _flying.RemoveAt(k--);
        }
    }
}
