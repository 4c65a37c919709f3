namespace Qn.Extend;

/// <summary>A plain singleton's construction hook.</summary>
public interface ISingleton
{
    void OnSingletonInit();
}
