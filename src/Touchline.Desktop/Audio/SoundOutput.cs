namespace Touchline.Desktop.Audio;

/// <summary>Where the game's sounds go: the machine's audio device, or nowhere.</summary>
internal abstract class SoundOutput : IDisposable
{
    /// <summary>Whether sounds are heard at all; false without an audio device.</summary>
    public abstract bool Audible { get; }

    /// <summary>Whether the output takes sounds yet; one still opening holds them back.</summary>
    public virtual bool Ready => true;

    public abstract void Play(SoundCue cue);

    /// <summary>The loudness of everything, 0 (silent) to 1.</summary>
    public abstract void SetVolume(float volume);

    public virtual void Dispose() { }
}
