namespace Touchline.Platform;

/// <summary>The families of systems whose folder conventions differ.</summary>
public enum HostSystem
{
    Unix,
    Windows,
    MacOS,
}
