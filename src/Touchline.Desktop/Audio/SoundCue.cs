namespace Touchline.Desktop.Audio;

/// <summary>The game's sounds.</summary>
internal enum SoundCue { KickOff, HalfTime, FullTime, Cheer, Groan, Click }
