namespace Touchline.Desktop.Audio;

/// <summary>
/// Makes the game's sounds from nothing but arithmetic, as 16-bit mono samples: a referee's pea whistle (one,
/// two or three blasts), a crowd's cheer and groan, and a soft click.
/// </summary>
internal static class SoundSynth
{
    public const int SampleRate = 22050;

    public static short[] Render(SoundCue cue) => cue switch
    {
        SoundCue.KickOff => Whistle([0.5f]),
        SoundCue.HalfTime => Whistle([0.28f, 0.45f]),
        SoundCue.FullTime => Whistle([0.28f, 0.28f, 0.8f]),
        SoundCue.Cheer => Crowd(1.8f, cheer: true),
        SoundCue.Groan => Crowd(1.3f, cheer: false),
        _ => Click(),
    };

    /// <summary>Blasts of the given lengths in seconds, a short pause between: a bright tone warbled by the pea.</summary>
    private static short[] Whistle(float[] blasts)
    {
        const float gap = 0.12f;
        var samples = new float[Frames(blasts.Sum() + gap * (blasts.Length - 1))];
        var noise = new Noise(7);
        int start = 0;
        foreach (float length in blasts)
        {
            int n = Frames(length);
            double phase = 0;
            for (int i = 0; i < n && start + i < samples.Length; i++)
            {
                float t = i / (float)SampleRate;
                // The pea rattles the pitch some 30 times a second around 2.9 kHz.
                double frequency = 2900 + 180 * Math.Sin(2 * Math.PI * 31 * t);
                phase += 2 * Math.PI * frequency / SampleRate;
                float tone = (float)(Math.Sin(phase) + 0.25 * Math.Sin(2 * phase));
                float envelope = Envelope(t, length, attack: 0.015f, release: 0.05f);
                samples[start + i] = envelope * (0.55f * tone + 0.06f * noise.Next());
            }
            start += n + Frames(gap);
        }
        return ToPcm(samples, 0.7f);
    }

    /// <summary>A crowd: a wash of filtered noise with many voices in it; a cheer swells and rises, a groan sinks.</summary>
    private static short[] Crowd(float length, bool cheer)
    {
        var samples = new float[Frames(length)];
        var noise = new Noise(cheer ? 11u : 13u);
        float low = 0, lower = 0;
        // Voices at scattered pitches, each with its own slow wobble.
        var voices = Enumerable.Range(0, 24).Select(k => (pitch: (cheer ? 320f : 200f) + 37f * (k * 7 % 24), rate: 3f + k % 5, phase: 0.0)).ToArray();
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            float white = noise.Next();
            low += 0.18f * (white - low);
            lower += 0.02f * (white - lower);
            float wash = low - lower;
            float glide = cheer ? 1 + 0.25f * t / length : 1 - 0.35f * t / length;
            float voice = 0;
            for (int v = 0; v < voices.Length; v++)
            {
                voices[v].phase += 2 * Math.PI * voices[v].pitch * glide / SampleRate;
                voice += (float)Math.Sin(voices[v].phase) * (0.5f + 0.5f * MathF.Sin(2 * MathF.PI * voices[v].rate * t + v));
            }
            float envelope = cheer ? Envelope(t, length, attack: 0.25f, release: 0.7f) : Envelope(t, length, attack: 0.12f, release: 0.8f);
            samples[i] = envelope * (0.9f * wash + 0.025f * voice);
        }
        return ToPcm(samples, 0.6f);
    }

    private static short[] Click()
    {
        var samples = new float[Frames(0.03f)];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)SampleRate;
            samples[i] = MathF.Exp(-t * 260) * MathF.Sin(2 * MathF.PI * 1700 * t);
        }
        return ToPcm(samples, 0.35f);
    }

    private static float Envelope(float t, float length, float attack, float release) =>
        MathF.Min(1, MathF.Min(t / attack, MathF.Max(0, length - t) / release));

    private static int Frames(float seconds) => (int)(seconds * SampleRate);

    /// <summary>Scales the loudest sample to the given peak and converts to 16-bit.</summary>
    private static short[] ToPcm(float[] samples, float peak)
    {
        float max = samples.Length == 0 ? 0 : samples.Max(MathF.Abs);
        float scale = max > 0 ? peak / max * short.MaxValue : 0;
        return [.. samples.Select(s => (short)Math.Clamp(MathF.Round(s * scale), short.MinValue, short.MaxValue))];
    }

    /// <summary>White noise from a fixed seed, so every run makes the same sound.</summary>
    private struct Noise(uint seed)
    {
        private uint state = seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (float)uint.MaxValue * 2 - 1;
        }
    }
}
