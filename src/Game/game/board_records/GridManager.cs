namespace Gizmora;

/// <summary>The merge board grid. This part holds only the saved records; the board code completes the class.</summary>
public partial class GridManager : Engine.Component
{
}
