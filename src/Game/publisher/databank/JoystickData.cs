/// <summary>A data asset holding a joystick's input, a 2D vector.</summary>
public sealed class JoystickData : ScriptableData<System.Numerics.Vector2>
{
    public JoystickData(string name) : base(name) { }
}
