using Engine;
using Orvex;

namespace Zr;

/// <summary>
/// The game's channel analytics events, one operation per event, and the once-per-run home set-up
/// (sound tables, banner, music) when the home screen first shows.
/// </summary>
public static class MyGameTj
{
    static MyGameTj() => ProcessState.Join(typeof(MyGameTj), Reset);

    public const string GameFirstKey = "gameFirst";
    public const string BuySfx = "buy_pack";

    public static bool homeshow;
    public static bool is_active_register;
    public static bool is_next_day_open;

    public static void LoadingShow() => CustomEvent("app_loading_show", "");

    public static void HomeShow()
    {
        if (homeshow) return;
        var tables = GameAudioManager.inst;
        // The channel's tables read the game's own sound catalogue.
        tables.sfxData ??= SfxSystem.Instance?.sfxData;
        tables.InitAudio();
        AD.OpenBanner();
        homeshow = true;
        CustomEvent("app_home_show", "");
        if (is_active_register) active_register();
        if (is_next_day_open) next_day_open();
        GameBgmManager.inst.PlayOrStopMusic(SaveManager.saveContainer?.settings.isMusciOn ?? true);
    }

    /// <summary>"ad_video_ready" with "ad_pos" = the placement; nothing for an empty one.</summary>
    public static void VideoShow(string adPos)
    {
        if (string.IsNullOrEmpty(adPos)) return;
        CustomEvent("ad_video_ready", "ad_pos", adPos, null);
    }

    public static void self_shop(string key, string value)
    {
        CustomEvent("self_shop", key, value, null);
        SfxSystem.PlaySound(BuySfx, 0);
    }

    public static void self_weapon(string key, string value) => CustomEvent("self_weapon", key, value, null);

    public static void self_InGame(string world, string[]? keyValues)
    {
        CustomEvent("self_game", "world", world, keyValues);
        KeyValueStore.SetInt(GameFirstKey, 1);
    }

    public static void self_miniGame(string key, string value) => CustomEvent("self_miniGame", key, value, null);

    public static void active_register()
    {
        if (!homeshow) { is_active_register = true; return; }
        is_active_register = false;
        Qn.TjManager.Instance?.TjSendTrackingEvent("active", "");
        Qn.TjManager.Instance?.TjSendTrackingEvent("active_register", "");
    }

    public static void next_day_open()
    {
        if (!homeshow) { is_next_day_open = true; return; }
        is_next_day_open = false;
        Qn.TjManager.Instance?.TjSendTrackingEvent("next_day_open", "");
    }

    public static void CustomEvent(string eventId, string? label) => GameTJ.SendLabel(eventId, label);

    public static void CustomEvent(string eventId, Dictionary<string, string>? map) => GameTJ.SendMap(eventId, map, false);

    public static void CustomEvent(string eventId, string key, string val, string[]? keyValues)
        => GameTJ.SendMap(eventId, GameTJ.Pairs(key, val, keyValues), false);

    /// <summary>Forgets the run's home set-up and pending events (a new process starts so).</summary>
    public static void Reset()
    {
        homeshow = false;
        is_active_register = false;
        is_next_day_open = false;
    }
}
