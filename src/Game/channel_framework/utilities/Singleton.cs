/*
 * Holds one shared instance per type T, built on first use; the callback given to
 * ProcessState.Join clears it, so the next access builds another.
 */
using Engine;
namespace Zr;

/// <summary>A plain object created once, on first access, under a lock.</summary>
public abstract class Singleton<T> where T : class
{
    static Singleton() => ProcessState.Join(typeof(Singleton<T>), () => _inst = null);

    static T? _inst;
    protected static readonly object SyncObject = new();

    public static T inst
    {
        get
        {
            if (_inst != null) return _inst;
            lock (SyncObject)
            {
                // Checked again under the lock, because another thread may have created it
                // meanwhile.
                _inst ??= (T)Activator.CreateInstance(typeof(T), nonPublic: true)!;
            }
            return _inst;
        }
    }
}
