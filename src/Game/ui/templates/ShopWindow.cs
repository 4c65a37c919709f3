/*
 * Passes opening, closing and setup on to the base window without adding any shop content.
 */
using UIManager;

/// <summary>The template's shop window; it only forwards to the kit.</summary>
public sealed class ShopWindow : Window
{
    public override bool Initialize(WindowOpenModes openMode, GenericDataContainer parameters, Action? onRefreshed)
    {
        base.Initialize(openMode, parameters, onRefreshed);
        // Setup is reported as successful whatever the base call returned.
        return true;
    }

    public override void Open(string sourceForAnalytics, bool playSound, bool playAnimation) => base.Open(sourceForAnalytics, playSound, playAnimation);

    public override void Close(WindowCloseModes mode, bool animate) => base.Close(mode, animate);
}
