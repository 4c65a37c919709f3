/// <summary>A data asset holding a scene node.</summary>
public sealed class TransformData : ScriptableData<Engine.Transform?>
{
    public TransformData(string name) : base(name) { }
}
