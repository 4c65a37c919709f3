using Engine;

/// <summary>Logs when its object is switched on and off.</summary>
public sealed class MyLifeTime : Component
{
    protected override void OnEnable() => Log.Error(GameObject.Name + " ==> OnEnable");
    protected override void OnDisable() => Log.Error(GameObject.Name + " ==> OnDisable");
}
