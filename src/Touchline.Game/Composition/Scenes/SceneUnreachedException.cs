using Touchline.Layout;
using Touchline.Story;
namespace Touchline.Composition.Scenes;

/// <summary>A scripted scene whose club never got where the scene stops, such as a cup knocked out of before it scored.</summary>
public sealed class SceneUnreachedException(string message) : Exception(message);
