using Touchline.Composition;
using Touchline.Composition.Scenes;
using Touchline.Layout;
using Touchline.Platform;

namespace Touchline.Desktop.Tests.Support;

/// <summary>A scripted scene played without a window, for where its elements stand and what they show.</summary>
public static class HeadlessScene
{
    public static GameContext Play(string name)
    {
        var directory = Directory.CreateTempSubdirectory("touchline-scene-");
        try
        {
            var game = GameContext.Create(PlatformServices.Headless(ScreenScenes.Seed, directory.FullName));
            Assert.True(ScreenScenes.Play(game, name), "no scene " + name);
            return game;
        }
        finally
        {
            directory.Delete(recursive: true);
        }
    }
}
