namespace Engine;

/// <summary>
/// A sound the game asked to play. <see cref="Volume"/> includes the source's volume, the
/// one-shot scale, mute and the master volume. For looping sounds the player follows
/// <see cref="Source"/> (its IsPlaying, Volume, Mute and Pitch) to stop or adjust them.
/// </summary>
public readonly record struct SoundRequest(string Clip, float Volume, float Pitch, bool Loop, bool OneShot, AudioSource? Source, int Frame);
