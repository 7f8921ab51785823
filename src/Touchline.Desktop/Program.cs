/*
 * Marks start-up before any command-line work, whose result becomes the exit code.
 */
using Touchline.Desktop.Shell;

namespace Touchline.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupClock.Mark(StartupStep.Main);
        return DesktopCommandLine.Run(args);
    }
}
