namespace Gizmora;

/// <summary>A holding slot of the board. This part holds only the saved record; the board code completes the class.</summary>
public partial class Slot : Engine.Component
{
}
