namespace Touchline.Academy;

/// <summary>
/// The academy as the career snapshot keeps it: this season's intake day (0 until drawn), whether the intake
/// has come, and the prospects still waiting.
/// </summary>
public sealed class AcademyState
{
    public int intakeDay { get; set; }
    public bool intakeDone { get; set; }
    public Youngster[] prospects { get; set; } = [];
    /// <summary>What the Youth screen last told about the academy.</summary>
    public string news { get; set; } = "";
}
