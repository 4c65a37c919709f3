/// <summary>A data asset holding a scene node.</summary>
public sealed class TransformScriptableData : ScriptableData<Engine.Transform?>
{
    public TransformScriptableData(string name) : base(name) { }
}
