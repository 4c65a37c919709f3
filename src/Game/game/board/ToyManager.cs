namespace Gizmora;

/// <summary>The board hub's registration and drag flag. Least form; the board code completes the class.</summary>
public partial class ToyManager
{
    /// <summary>True while a board piece is dragged.</summary>
    public bool IsDraggingObject { get; set; }

    protected override void Awake() => InitializeSingleton();
}
