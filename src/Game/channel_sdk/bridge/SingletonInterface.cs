namespace Qn.Extend;

/// <summary>What every channel service manager implements: create its interface object once.</summary>
public interface SingletonInterface<T>
{
    void init();
}
