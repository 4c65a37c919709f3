using Engine;

namespace Gizmora;

/// <summary>The board's buy button (least form: the refresh; completed elsewhere).</summary>
public class SpawnButton : Component
{
    /// <summary>Updates the buttons and the price; nothing to update in this form.</summary>
    public void Refresh() { }
}
