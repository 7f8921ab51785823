namespace Touchline.Desktop.Shell;

/// <summary>What the touchline executable exits with; the README's command-line section lists them.</summary>
internal static class ExitCode
{
    public const int Ok = 0;
    /// <summary>The game cannot run here: no display, a missing library, a file it cannot write.</summary>
    public const int CannotRun = 1;
    /// <summary>The command line asks for something that does not exist or is not allowed.</summary>
    public const int Usage = 2;
}
