namespace Gizmora;

/// <summary>The board's grid. Least form: whether the saved grid is loaded and its loaded event; the board completes it.</summary>
public partial class GridManager : Engine.Component
{
    public static bool GridLoaded;
    public static event Action? onGridLoaded;

    /// <summary>Marks the saved grid loaded and tells the listeners.</summary>
    public static void RaiseGridLoaded()
    {
        GridLoaded = true;
        onGridLoaded?.Invoke();
    }
}
