using System.Text;
using Touchline.Tests.Persistence;

namespace Touchline.HostileSaves;

/// <summary>The counts of a run over one kind of file: files tried, taken, set aside, and each kind of failure with a few examples.</summary>
public sealed class HostileTally(string fileName)
{
    public string FileName => fileName;

    private readonly Dictionary<string, int> byKind = [];
    private readonly List<string> examples = [];
    private int tried, loaded, setAside, crashes, hangs, ruleBreaking, lost;

    public int Failures => crashes + hangs + ruleBreaking + lost;

    /// <summary>Counts one try; a null outcome is a start that never finished.</summary>
    public void Add(string kind, TrialOutcome? outcome)
    {
        tried++;
        byKind[kind] = byKind.GetValueOrDefault(kind) + 1;
        if (outcome == null) hangs++;
        else if (outcome.crash != null) crashes++;
        else if (outcome.ruleBroken != null) ruleBreaking++;
        else if (outcome.lost != null) lost++;
        else if (outcome.loaded) loaded++;
        else setAside++;
        if ((outcome == null || !outcome.Sound) && examples.Count < 10) examples.Add(kind + ": " + (outcome?.ToString() ?? "hung"));
    }

    public string Report(TimeSpan elapsed)
    {
        var text = new StringBuilder();
        text.AppendLine(fileName + ": files tried: " + tried + " in " + elapsed.TotalSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s");
        text.AppendLine("taken (the file or its backup): " + loaded + "; set aside: " + setAside);
        text.AppendLine("crashes: " + crashes + "; hangs: " + hangs + "; rule-breaking loads: " + ruleBreaking + "; files lost or written over: " + lost);
        text.AppendLine("by kind: " + string.Join(", ", byKind.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => k.Key + " " + k.Value)));
        foreach (var example in examples) text.AppendLine("  " + example);
        return text.ToString().TrimEnd();
    }

    /// <summary>One row per kind: damaged files, crashes, hangs, impossible resumes, files lost.</summary>
    public static string Table(IEnumerable<HostileTally> tallies)
    {
        var text = new StringBuilder();
        text.AppendLine("| file | damaged files | crashes | hangs | impossible resumes | files lost |");
        text.AppendLine("|---|---|---|---|---|---|");
        foreach (var t in tallies) text.AppendLine("| " + t.FileName + " | " + t.tried + " | " + t.crashes + " | " + t.hangs + " | " + t.ruleBreaking + " | " + t.lost + " |");
        return text.ToString().TrimEnd();
    }
}
