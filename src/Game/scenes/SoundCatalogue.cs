using Engine;

/// <summary>
/// The sound-effect catalogue of the game: every name callers play, with its clip files under
/// assets/sounds (made by tools/SoundGen) and their lengths in seconds.
/// </summary>
public static class SoundCatalogue
{
    /// <summary>Player name, default volume, and its clips (file name without extension, length).</summary>
    public static readonly (string name, float volume, (string clip, float seconds)[] clips)[] Entries =
    {
        ("click_btn", 0.8f, new[] { ("click_btn", 0.08f) }),
        ("buy_pack", 0.8f, new[] { ("buy_pack", 0.5f) }),
        ("game_buyBox", 0.8f, new[] { ("game_buyBox", 0.25f) }),
        ("game_bonus", 0.8f, new[] { ("game_bonus", 0.6f) }),
        ("game_complete", 0.8f, new[] { ("game_complete", 1.0f) }),
        ("game_fail", 0.8f, new[] { ("game_fail", 0.9f) }),
        ("weapon_up", 0.8f, new[] { ("weapon_up", 0.45f) }),
        ("weapon_change", 0.8f, new[] { ("weapon_change", 0.2f) }),
        ("game_up", 0.8f, new[] { ("game_up", 0.4f) }),
        ("game_placeBox", 0.7f, new[] { ("game_placeBox", 0.15f) }),
        ("SpawnAndHoldBox", 0.7f, new[] { ("SpawnAndHoldBox", 0.12f) }),
        ("MergeAndMove", 0.8f, new[] { ("MergeAndMove", 0.3f) }),
        // Shots are frequent: three variants, played at random, kept quiet.
        ("Shoot", 0.35f, new[] { ("Shoot_1", 0.12f), ("Shoot_2", 0.12f), ("Shoot_3", 0.12f) }),
    };

    public static SfxData Build()
    {
        var players = new SfxData.AudioPlayer[Entries.Length];
        for (int i = 0; i < Entries.Length; i++)
        {
            var (name, volume, clips) = Entries[i];
            var audioClips = new AudioClip[clips.Length];
            for (int c = 0; c < clips.Length; c++) audioClips[c] = new AudioClip(clips[c].clip, clips[c].seconds);
            players[i] = new SfxData.AudioPlayer { name = name, volume = volume, clips = audioClips };
        }
        return new SfxData { audioPlayers = players };
    }
}
