/*
 * Turns typed arguments into the key-value container a window reads when it initializes, then
 * opens that window by id. Each method returns the window, or null when the directory reports that
 * it did not open, so callers must check before subscribing to it. The keys come from constants on
 * the window classes, which keeps writer and reader in step.
 */
using UIManager;

/// <summary>Opens the template's windows by id through the kit's window directory.</summary>
public sealed class GameWindowDirectory : WindowDirectory
{
    public static Window? OpenEndGameWindow(bool win, GameLevelInfo gameLevelInfo, Action endGameButtonCallback)
    {
        var parameters = new GenericDataContainer();
        parameters.RegisterKeyValue(EndGameWindow.END_GAME_BUTTON_CALLBACK, endGameButtonCallback);
        // The reward is registered only for a win; on a loss gameLevelInfo is not read at all.
        if (win) parameters.RegisterKeyValue(EndGameWindow.END_GAME_COINS_REWARD, gameLevelInfo.CoinsReward);
        return OpenWindowById<Window>(win ? "WinScreen" : "LoseScreen", out var window, "Gameplay", WindowOpenModes.Single, parameters, false, true, true)
            ? window : null;
    }

    public static Window? OpenShopWindow()
        => OpenWindowById<Window>("ShopWindow", out var window, "MainMenu", WindowOpenModes.Overlay, null, false, true, true) ? window : null;

    public static Window? OpenOptionsWindow(bool soundState, bool musicState, Action<bool> soundStateChanged, Action<bool> musicStateChanged)
    {
        var parameters = new GenericDataContainer();
        // A switched-off state is a value too: the default-value check would drop it and the window would refuse to open.
        parameters.RegisterKeyValue(OptionsWindow.MUSIC_STATE_KEY, musicState, false, false);
        parameters.RegisterKeyValue(OptionsWindow.SOUND_STATE_KEY, soundState, false, false);
        // OptionsWindow.Initialize returns false if either callback is missing, so both are
        // registered along with the two states.
        parameters.RegisterKeyValue(OptionsWindow.SOUND_STATE_CHANGED_CALLBACK, soundStateChanged);
        parameters.RegisterKeyValue(OptionsWindow.MUSIC_STATE_CHANGED_CALLBACK, musicStateChanged);
        return OpenWindowById<Window>("OptionsWindow", out var window, "MainMenu", WindowOpenModes.Overlay, parameters, true, true, true) ? window : null;
    }
}
