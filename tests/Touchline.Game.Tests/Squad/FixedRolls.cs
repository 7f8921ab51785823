using Touchline.Composition;
using Touchline.Core;
using Touchline.Layout;
using Touchline.Platform;

namespace Touchline.Tests.Squad;

/// <summary>Seeded draws, except that float rolls return a chosen value once one is set, to make a daily roll certain.</summary>
public sealed class FixedRolls(ulong seed) : RandomSource
{
    private readonly SeededRandomSource seeded = new(seed);
    public float? roll;
    public int floatDraws;

    public override int Range(int min, int maxExclusive) => seeded.Range(min, maxExclusive);

    public override float Range(float min, float maxInclusive)
    {
        floatDraws++;
        return roll ?? seeded.Range(min, maxInclusive);
    }

    /// <summary>A started headless game that draws from these rolls.</summary>
    public GameContext StartGame(string directory)
    {
        var game = GameContext.Create(PlatformServices.Headless(this, directory), GameConfig.CreateDefault());
        game.Start();
        return game;
    }
}
