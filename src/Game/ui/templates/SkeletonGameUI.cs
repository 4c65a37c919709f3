/*
 * Connects menu button presses to the game: the options press goes to the current GameController,
 * or logs a warning when there is none.
 */
using Engine;
using UIManager;

/// <summary>The template's UI root: its menu buttons.</summary>
public sealed class SkeletonGameUI : GameUI
{
    public void ShopButtonClicked() => Log.Info("TODO : Shop Button Clicked");

    public void OptionsButtonClicked()
    {
        if (GameController.Instance is { } controller) controller.OpenOptions("MainMenu");
        else Log.Warning("OptionsButtonClicked: no game controller in the scene");
    }
}
