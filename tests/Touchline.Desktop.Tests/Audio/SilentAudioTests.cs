/*
 * Runs the desktop game for sixty frames of the cup kick-off scene and requires exit code 0 and an
 * error output made up only of the expected calm lines.
 */
using Touchline.Desktop.Tests.Support;

namespace Touchline.Desktop.Tests.Audio;

[Collection(DisplayCollection.Name)]
public sealed class SilentAudioTests(VirtualDisplay display)
{
    [Fact]
    public void Without_an_audio_device_the_game_plays_silent_and_prints_nothing_alarming()
    {
        var data = Directory.CreateTempSubdirectory("touchline-silent-");
        try
        {
            // The run gets a new, empty data folder, which is why the missing-file warning is
            // allowed below.
            var run = TouchlineRun.Start(display, "--scene", "cup-kick-off", "--frames", "60", "--data-dir", data.FullName);
            Assert.True(run.exitCode == 0, $"exit {run.exitCode}: {run.errors}");
            var lines = run.errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            // The game's own calm lines only: no audio library's complaints, no warning but the one for a missing save.
            Assert.All(lines, line => Assert.True(line.StartsWith("first-frame-ms:") || line.StartsWith("startup-ms:") || line.StartsWith("info: ") || line == "warning: File not found", "printed: " + line));
            // The prefix check would let "info: audio ready" through; this one fails it, as
            // "audio" is matched in any case.
            Assert.DoesNotContain(lines, line => line.Contains("ALSA") || line.Contains("AUDIO", StringComparison.OrdinalIgnoreCase));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
