using Touchline.Composition;
using Touchline.Events;
using Touchline.Platform;

namespace Touchline.Desktop.Audio;

/// <summary>
/// Hears the game: a whistle at kick-off, half-time and full time, the crowd at goals (a cheer for the club, a
/// groan against it), a click on buttons. Sounds wait for the frame's end, each at most once a frame, and a
/// final whistle drowns the rest of the same frame (a skipped match ends on its whistle, not on a din).
/// </summary>
internal sealed class GameSounds : IDisposable
{
    private readonly GameContext game;
    private readonly SoundOutput output;
    private readonly bool[] queued = new bool[Enum.GetValues<SoundCue>().Length];
    private float appliedVolume = -1;

    /// <summary>What the final whistle of the same frame leaves unheard.</summary>
    private static readonly SoundCue[] Drowned = [SoundCue.KickOff, SoundCue.HalfTime, SoundCue.Cheer, SoundCue.Groan];

    public GameSounds(GameContext game, SoundOutput output)
    {
        this.game = game;
        this.output = output;
        var events = game.Events;
        events.MatchStarted += _ => Queue(SoundCue.KickOff);
        events.MinutePlayed += minute =>
        {
            if (minute.minute == Match.Feed.MatchFeed.HalfTimeMinute) Queue(SoundCue.HalfTime);
        };
        events.GoalScored += goal => Queue(goal.byClub ? SoundCue.Cheer : SoundCue.Groan);
        events.MatchEnded += _ => Queue(SoundCue.FullTime);
        game.router.ButtonPressed += _ => Queue(SoundCue.Click);
    }

    public bool Audible => output.Audible;

    private void Queue(SoundCue cue) => queued[(int)cue] = true;

    /// <summary>Once a frame: the volume as set, then the frame's sounds; while the output is still opening they wait for it.</summary>
    public void Flush()
    {
        if (!output.Ready) return;
        var settings = game.Preferences.current;
        float volume = settings.muted ? 0 : settings.volume;
        if (volume != appliedVolume)
        {
            output.SetVolume(volume);
            appliedVolume = volume;
        }
        if (queued[(int)SoundCue.FullTime])
        {
            foreach (var drowned in Drowned) queued[(int)drowned] = false;
        }
        for (int cue = 0; cue < queued.Length; cue++)
        {
            if (!queued[cue]) continue;
            queued[cue] = false;
            output.Play((SoundCue)cue);
        }
    }

    public void Dispose() => output.Dispose();
}
