namespace Touchline.Career;

/// <summary>A snapshot that cannot be restored; the message says why in plain words.</summary>
public sealed class SnapshotProblem(string message) : Exception(message)
{
    /// <summary>Throws unless the condition holds.</summary>
    public static void Unless(bool sound, string problem)
    {
        if (!sound) throw new SnapshotProblem(problem);
    }
}
