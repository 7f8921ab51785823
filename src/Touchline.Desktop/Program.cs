namespace Touchline.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopCommandLine.Build().Parse(args).Invoke();
}
