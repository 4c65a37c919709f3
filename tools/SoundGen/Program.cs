using System.Text;

namespace SoundGen;

/// <summary>
/// Writes the game's sound effects as 16-bit mono WAV files: tones, chirps and noise bursts
/// shaped by envelopes, one recipe per clip of the sound catalogue, at the catalogue's lengths.
/// Run: dotnet run --project tools/SoundGen -- assets/sounds
/// </summary>
public static class Program
{
    public const int SampleRate = 22050;

    public static int Main(string[] args)
    {
        var folder = args.Length > 0 ? args[0] : Path.Combine("assets", "sounds");
        Directory.CreateDirectory(folder);
        int missing = 0;
        foreach (var (_, _, clips) in SoundCatalogue.Entries)
        {
            foreach (var (clip, seconds) in clips)
            {
                if (!Recipes.TryGetValue(clip, out var recipe))
                {
                    Console.Error.WriteLine("No recipe for " + clip);
                    missing++;
                    continue;
                }
                var samples = Render(recipe, seconds);
                File.WriteAllBytes(Path.Combine(folder, clip + ".wav"), Wav(samples));
                Console.WriteLine($"{clip}.wav {seconds:0.00}s");
            }
        }
        BackgroundMusic.Write(folder);
        return missing == 0 ? 0 : 1;
    }

    /// <summary>A sample at time t (seconds) of a clip d seconds long, in -1..1.</summary>
    delegate float Recipe(float t, float d, Random noise);

    static readonly Dictionary<string, Recipe> Recipes = new()
    {
        ["click_btn"] = (t, d, n) => Tone(1800, t) * Decay(t, 60) * 0.6f,
        ["buy_pack"] = (t, d, n) => (Tone(Step(t, d, 660, 880, 1320), t) * 0.5f + Tone(Step(t, d, 660, 880, 1320) * 2, t) * 0.15f) * Env(t, d, 0.005f, 0.15f),
        ["game_buyBox"] = (t, d, n) => Square(Chirp(t, d, 400, 900), t) * 0.3f * Env(t, d, 0.005f, 0.12f),
        ["game_bonus"] = (t, d, n) => (Tone(Step(t, d, 784, 988, 1175, 1568), t) * 0.45f + Tone(Step(t, d, 784, 988, 1175, 1568) * 1.5f, t) * 0.15f) * Env(t, d, 0.005f, 0.2f),
        ["game_complete"] = (t, d, n) => Chord(t, Step(t, d, 523, 659, 784, 1047)) * Env(t, d, 0.01f, 0.35f),
        ["game_fail"] = (t, d, n) => Square(Chirp(t, d, 330, 140), t) * 0.25f * Env(t, d, 0.01f, 0.3f),
        ["weapon_up"] = (t, d, n) => Tone(Chirp(t, d, 500, 1500), t) * 0.5f * Env(t, d, 0.005f, 0.15f),
        ["weapon_change"] = (t, d, n) => (Tone(Chirp(t, d, 900, 600), t) * 0.4f + Noise(n) * 0.1f) * Env(t, d, 0.002f, 0.08f),
        ["game_up"] = (t, d, n) => Tone(Step(t, d, 880, 1320), t) * 0.5f * Env(t, d, 0.005f, 0.12f),
        ["game_placeBox"] = (t, d, n) => (Tone(Chirp(t, d, 220, 120), t) * 0.6f + Noise(n) * 0.15f) * Decay(t, 25),
        ["SpawnAndHoldBox"] = (t, d, n) => Tone(Chirp(t, d, 600, 800), t) * 0.4f * Env(t, d, 0.003f, 0.06f),
        ["MergeAndMove"] = (t, d, n) => (Tone(Chirp(t, d, 300, 1200), t) * 0.4f + Tone(Chirp(t, d, 450, 1800), t) * 0.2f) * Env(t, d, 0.005f, 0.1f),
        ["Shoot_1"] = (t, d, n) => (Noise(n) * 0.5f + Tone(Chirp(t, d, 900, 200), t) * 0.3f) * Decay(t, 35),
        ["Shoot_2"] = (t, d, n) => (Noise(n) * 0.5f + Tone(Chirp(t, d, 800, 180), t) * 0.3f) * Decay(t, 40),
        ["Shoot_3"] = (t, d, n) => (Noise(n) * 0.5f + Tone(Chirp(t, d, 1000, 240), t) * 0.3f) * Decay(t, 30),
    };

    static float[] Render(Recipe recipe, float seconds)
    {
        int count = (int)MathF.Round(seconds * SampleRate);
        var samples = new float[count];
        // A fixed seed keeps the files the same from run to run.
        var noise = new Random(count);
        for (int i = 0; i < count; i++) samples[i] = Math.Clamp(recipe(i / (float)SampleRate, seconds, noise), -1f, 1f);
        // The last few samples fade to silence, so a clip never ends on a click.
        int tail = Math.Min(count, SampleRate / 200);
        for (int i = 0; i < tail; i++) samples[count - 1 - i] *= i / (float)tail;
        return samples;
    }

    static float Tone(float frequency, float t) => MathF.Sin(2 * MathF.PI * frequency * t);
    static float Square(float frequency, float t) => Tone(frequency, t) >= 0 ? 1f : -1f;
    static float Noise(Random n) => (float)(n.NextDouble() * 2 - 1);
    static float Chord(float t, float root) => (Tone(root, t) + Tone(root * 1.26f, t) * 0.6f + Tone(root * 1.5f, t) * 0.5f) * 0.3f;

    /// <summary>The phase-accurate frequency of a linear sweep, as seen by <see cref="Tone"/> at t.</summary>
    static float Chirp(float t, float d, float from, float to) => from + (to - from) * t / (2 * d);

    /// <summary>Notes of equal length in turn.</summary>
    static float Step(float t, float d, params float[] notes) => notes[Math.Min(notes.Length - 1, (int)(t / d * notes.Length))];

    static float Decay(float t, float rate) => MathF.Exp(-rate * t) * MathF.Min(1f, t / 0.002f);

    /// <summary>Linear attack, hold, linear release.</summary>
    static float Env(float t, float d, float attack, float release)
    {
        if (t < attack) return t / attack;
        if (t > d - release) return MathF.Max(0, (d - t) / release);
        return 1f;
    }

    internal static byte[] Wav(float[] samples)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(SampleRate); w.Write(SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes);
        foreach (var s in samples) w.Write((short)(s * short.MaxValue));
        w.Flush();
        return stream.ToArray();
    }
}
