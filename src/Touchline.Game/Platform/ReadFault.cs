namespace Touchline.Platform;

/// <summary>
/// A reader of a data file that failed in a way its own checks do not foresee: the file is still set aside like any
/// damaged one, so the game starts, but the log keeps the whole exception, as it is a fault of the game to fix.
/// </summary>
public static class ReadFault
{
    /// <summary>Logs the fault with its detail; the reason the file is set aside, in plain words.</summary>
    public static string Reason(Log log, string fileName, Exception fault)
    {
        log.Warning("Reading " + fileName + " failed in the game's own reader; the file is set aside. " + fault);
        return "the game's reader failed on it (" + fault.GetType().Name + ": " + fault.Message + ")";
    }
}
