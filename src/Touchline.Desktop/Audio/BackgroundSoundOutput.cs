namespace Touchline.Desktop.Audio;

/// <summary>
/// Opens another output on a thread of its own, so the audio device and the making of the sounds stay off the way
/// to the first frame; until it is ready, <see cref="GameSounds"/> holds its sounds back rather than lose them.
/// </summary>
internal sealed class BackgroundSoundOutput : SoundOutput
{
    /// <summary>How long quitting waits for an output still opening before it leaves it to the process's end.</summary>
    private static readonly TimeSpan DisposePatience = TimeSpan.FromSeconds(2);

    private readonly Thread thread;
    private volatile SoundOutput? opened;

    private BackgroundSoundOutput(Func<SoundOutput> open) =>
        thread = new Thread(() => opened = OpenedOrSilent(open)) { Name = "audio start-up", IsBackground = true };

    public static BackgroundSoundOutput Open(Func<SoundOutput> open)
    {
        var output = new BackgroundSoundOutput(open);
        output.thread.Start();
        return output;
    }

    // Sound is never worth a crash: an output that fails to open is a silent one.
    private static SoundOutput OpenedOrSilent(Func<SoundOutput> open)
    {
        try
        {
            return open();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
        {
            return new SilentOutput();
        }
    }

    public override bool Ready => opened != null;

    public override bool Audible => opened?.Audible ?? false;

    public override void Play(SoundCue cue) => opened?.Play(cue);

    public override void SetVolume(float volume) => opened?.SetVolume(volume);

    public override void Dispose()
    {
        if (thread.Join(DisposePatience)) opened?.Dispose();
    }
}
