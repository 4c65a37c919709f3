using Engine;
using Zr;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class MyDontDestory : Component
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}
