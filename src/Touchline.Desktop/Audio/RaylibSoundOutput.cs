using Raylib_cs;
using Touchline.Desktop.Shell;

namespace Touchline.Desktop.Audio;

/// <summary>The sounds made once at start-up (beside the first frames) and played through raylib's audio device.</summary>
internal sealed class RaylibSoundOutput : SoundOutput
{
    private readonly Sound[] sounds;

    private RaylibSoundOutput(Sound[] sounds) => this.sounds = sounds;

    public override bool Audible => true;

    /// <summary>Opens the audio device and makes the sounds; a silent output when there is no device.</summary>
    public static SoundOutput Open()
    {
        // Without a sound card or a sound server the audio libraries would only print their failures.
        if (!AudioProbe.MayHaveDevice()) return new SilentOutput();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return new SilentOutput();
        var cues = Enum.GetValues<SoundCue>();
        var sounds = new Sound[cues.Length];
        foreach (var cue in cues) sounds[(int)cue] = Load(SoundSynth.Render(cue));
        StartupClock.Mark(StartupStep.Audio);
        return new RaylibSoundOutput(sounds);
    }

    private static unsafe Sound Load(short[] pcm)
    {
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = SoundSynth.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            // raylib copies the samples into the sound's own buffer.
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    public override void Play(SoundCue cue) => Raylib.PlaySound(sounds[(int)cue]);

    public override void SetVolume(float volume) => Raylib.SetMasterVolume(volume);

    public override void Dispose()
    {
        foreach (var sound in sounds) Raylib.UnloadSound(sound);
        Raylib.CloseAudioDevice();
    }
}
