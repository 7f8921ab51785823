using System.Collections.Concurrent;

namespace Touchline.Desktop.Tests.Support;

/// <summary>Screenshots of the scripted scenes, each rendered once by the real executable and shared by the tests.</summary>
public sealed class SceneShots : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("touchline-shots-");
    private readonly ConcurrentDictionary<string, CanvasPicture> shots = new();

    public CanvasPicture Of(VirtualDisplay display, string screen) => shots.GetOrAdd(screen, name =>
    {
        string file = Path.Combine(folder.FullName, name + ".png");
        var run = TouchlineRun.Start(display, "screenshot", "--screen", name, "--out", file);
        Assert.True(run.exitCode == 0, $"screenshot --screen {name} exited {run.exitCode}: {run.errors}");
        return CanvasPicture.Load(file);
    });

    public void Dispose() => folder.Delete(recursive: true);
}
