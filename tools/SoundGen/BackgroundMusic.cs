namespace SoundGen;

/// <summary>
/// The background music "bgm": eight bars of a soft looping tune in C major (I - vi - IV - V
/// twice) of plain tones: a triangle bass, a sine pad and a square-ish melody. Notes that ring
/// past the end wrap into the start, so the loop joins without a gap.
/// </summary>
public static class BackgroundMusic
{
    public const string ClipName = "bgm";
    const double Bpm = 112;
    const int Bars = 8;

    enum Wave { Sine, Triangle, Square }

    public static void Write(string folder)
    {
        int rate = Program.SampleRate;
        double beat = 60.0 / Bpm;
        int[][] chords = { new[] { 48, 52, 55 }, new[] { 45, 48, 52 }, new[] { 41, 45, 48 }, new[] { 43, 47, 50 } };
        int[] melodyA = { 72, 74, 76, 79, 76, 74, 72, 69, 69, 72, 77, 76, 74, 71, 74, 79 };
        int[] melodyB = { 76, 79, 81, 79, 76, 72, 74, 76, 77, 76, 74, 72, 71, 74, 72, -1 };
        var mix = new double[(int)(Bars * 4 * beat * rate)];

        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = chords[bar % 4];
            double start = bar * 4 * beat;
            AddNote(mix, rate, chord[0] - 12, start, beat * 1.8, 0.22, Wave.Triangle);
            AddNote(mix, rate, chord[0] - 12, start + 2 * beat, beat * 1.8, 0.18, Wave.Triangle);
            foreach (var n in chord) AddNote(mix, rate, n, start, beat * 4, 0.06, Wave.Sine);
            var phrase = bar < 4 ? melodyA : melodyB;
            for (int i = 0; i < 4; i++)
            {
                int note = phrase[(bar % 4) * 4 + i];
                if (note >= 0) AddNote(mix, rate, note, start + i * beat, beat * 0.9, 0.16, Wave.Square);
            }
        }

        double peak = 1e-9;
        foreach (var s in mix) peak = Math.Max(peak, Math.Abs(s));
        var samples = new float[mix.Length];
        for (int i = 0; i < mix.Length; i++) samples[i] = (float)(mix[i] * 0.8 / peak);
        File.WriteAllBytes(Path.Combine(folder, ClipName + ".wav"), Program.Wav(samples));
        Console.WriteLine($"{ClipName}.wav {mix.Length / (double)rate:0.00}s");
    }

    static double Frequency(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    static void AddNote(double[] buffer, int rate, int midi, double start, double length, double gain, Wave wave)
    {
        double f = Frequency(midi);
        int from = (int)(start * rate);
        int count = (int)(length * rate);
        for (int i = 0; i < count; i++)
        {
            int at = (from + i) % buffer.Length;
            double t = i / (double)rate;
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
}
