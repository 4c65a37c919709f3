// Writes the game's background music as 16-bit mono WAV files: a soft looping tune of plain
// tones (a bass line, chords and a melody), so the game ships only sound of its own making.
// Usage: dotnet run --project tools/SoundGen -- [OUTPUT_FOLDER]   (default assets/sounds)

const int SampleRate = 22050;
const double Bpm = 112;
double beat = 60.0 / Bpm;

var folder = args.Length > 0 ? args[0] : Path.Combine("assets", "sounds");
Directory.CreateDirectory(folder);

// Eight bars of four beats in C major: I - vi - IV - V, twice, the second time with a varied melody.
int[][] chords = { new[] { 48, 52, 55 }, new[] { 45, 48, 52 }, new[] { 41, 45, 48 }, new[] { 43, 47, 50 } };
int[] melodyA = { 72, 74, 76, 79, 76, 74, 72, 69, 69, 72, 77, 76, 74, 71, 74, 79 };
int[] melodyB = { 76, 79, 81, 79, 76, 72, 74, 76, 77, 76, 74, 72, 71, 74, 72, -1 };
int bars = 8;
int total = (int)(bars * 4 * beat * SampleRate);
var mix = new double[total];

for (int bar = 0; bar < bars; bar++)
{
    var chord = chords[bar % 4];
    double barStart = bar * 4 * beat;
    // Bass: root on beats 1 and 3.
    AddNote(mix, chord[0] - 12, barStart, beat * 1.8, 0.22, Wave.Triangle);
    AddNote(mix, chord[0] - 12, barStart + 2 * beat, beat * 1.8, 0.18, Wave.Triangle);
    // Pad: the chord held for the bar.
    foreach (var n in chord) AddNote(mix, n, barStart, beat * 4, 0.06, Wave.Sine);
    // Melody: four notes a bar from the phrase of this half.
    var phrase = bar < 4 ? melodyA : melodyB;
    for (int i = 0; i < 4; i++)
    {
        int note = phrase[(bar % 4) * 4 + i];
        if (note < 0) continue;
        AddNote(mix, note, barStart + i * beat, beat * 0.9, 0.16, Wave.Square);
    }
}

WriteWav(Path.Combine(folder, "bgm.wav"), mix);
Console.WriteLine($"wrote {Path.Combine(folder, "bgm.wav")} ({total / (double)SampleRate:0.00} s)");

static double Frequency(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

void AddNote(double[] buffer, int midi, double start, double length, double gain, Wave wave)
{
    double f = Frequency(midi);
    int from = (int)(start * SampleRate);
    int count = (int)(length * SampleRate);
    for (int i = 0; i < count; i++)
    {
        // Wrap into the buffer so notes near the end ring into the loop's start.
        int at = (from + i) % buffer.Length;
        double t = i / (double)SampleRate;
        double phase = f * t % 1.0;
        double s = wave switch
        {
            Wave.Sine => Math.Sin(2 * Math.PI * phase),
            Wave.Triangle => 4 * Math.Abs(phase - 0.5) - 1,
            _ => (phase < 0.5 ? 1 : -1) * 0.5 + Math.Sin(2 * Math.PI * phase) * 0.5,
        };
        // Short attack, exponential decay, short release: no clicks at either end.
        double attack = Math.Min(1, t / 0.01);
        double release = Math.Min(1, (length - t) / 0.03);
        double decay = Math.Exp(-2.2 * t / length);
        buffer[at] += s * gain * attack * release * decay;
    }
}

static void WriteWav(string path, double[] samples)
{
    double peak = 1e-9;
    foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
    double norm = 0.8 / peak;
    using var stream = File.Create(path);
    using var w = new BinaryWriter(stream);
    int dataBytes = samples.Length * 2;
    w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
    w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1);
    w.Write(SampleRate); w.Write(SampleRate * 2); w.Write((short)2); w.Write((short)16);
    w.Write("data"u8); w.Write(dataBytes);
    foreach (var s in samples) w.Write((short)Math.Clamp(Math.Round(s * norm * short.MaxValue), short.MinValue, short.MaxValue));
}

enum Wave { Sine, Triangle, Square }
