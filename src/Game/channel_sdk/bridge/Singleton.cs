/*
 * Keeps one shared instance per closed type T, because each T gets its own static field and lock.
 * The first read of Instance builds it and later reads return it until Dispose or the ProcessState
 * reset clears the field.
 */
using Engine;
using System.Reflection;

namespace Qn.Extend;

/// <summary>A plain object created once, on first access, under a lock.</summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>
{
    static Singleton() => ProcessState.Join(typeof(Singleton<T>), () => mInstance = null);

    protected static T? mInstance;
    static readonly object mLock = new();

    public static T Instance
    {
        get
        {
            lock (mLock)
            {
                if (mInstance != null) return mInstance;
                var ctor = typeof(T).GetConstructor(BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes);
                if (ctor == null)
                {
                    Engine.Log.Info("Non-Public Constructor() not found! in " + typeof(T).Name);
                    Engine.Log.Info("new Instance()");
                    // A type without a public parameterless constructor is built through its
                    // non-public one, and this path publishes the object without calling
                    // OnSingletonInit.
                    mInstance = (T)Activator.CreateInstance(typeof(T), true)!;
                    return mInstance;
                }
                // Published only after the hook ran, so a failing hook leaves nothing behind.
                var made = (T)ctor.Invoke(null);
                made.OnSingletonInit();
                mInstance = made;
                return mInstance;
            }
        }
    }

    /// <summary>
    /// Only forgets the shared object; the next read of Instance builds a new one.
    /// </summary>
    public virtual void Dispose() => mInstance = null;

    public virtual void OnSingletonInit() { }
}
