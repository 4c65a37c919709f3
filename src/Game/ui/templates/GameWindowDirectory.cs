using Engine;
using UIManager;

/// <summary>Opens the template's windows by id through the kit's window directory.</summary>
public sealed class GameWindowDirectory : Component
{
    public static Window? OpenEndGameWindow(bool win, int coinsReward, Action endGameButtonCallback)
    {
        var parameters = new GenericDataContainer();
        parameters.RegisterKeyValue(EndGameWindow.END_GAME_BUTTON_CALLBACK, endGameButtonCallback);
        if (win) parameters.RegisterKeyValue(EndGameWindow.END_GAME_COINS_REWARD, coinsReward);
        return WindowDirectory.OpenWindowById<Window>(win ? "WinScreen" : "LoseScreen", out var window, "Gameplay", WindowOpenModes.Single, parameters, false, true, true)
            ? window : null;
    }

    public static Window? OpenShopWindow()
        => WindowDirectory.OpenWindowById<Window>("ShopWindow", out var window, "MainMenu", WindowOpenModes.Overlay, null, false, true, true) ? window : null;
}
