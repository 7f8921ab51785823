namespace Touchline.Desktop.Audio;

/// <summary>No audio device (a server, a virtual screen): the game runs the same and says nothing.</summary>
internal sealed class SilentOutput : SoundOutput
{
    public override bool Audible => false;
    public override void Play(SoundCue cue) { }
    public override void SetVolume(float volume) { }
}
