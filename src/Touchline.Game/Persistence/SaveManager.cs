using Touchline.Platform;

namespace Touchline.Persistence;

/// <summary>The save file "savedata.gdt". Restoring a saved club comes with the season-after-season work.</summary>
public sealed class SaveManager : Controller
{
    public const string FileName = "savedata.gdt";
    private readonly DataDirectory directory;
    private readonly Log log;

    public SaveManager(DataDirectory directory, Log log)
    {
        this.directory = directory;
        this.log = log;
    }

    public void Load()
    {
        if (!directory.Exists(FileName)) log.Warning("File not found");
    }
}
