/*
 * Carries a season save between the running game and its JSON text; SaveManager fills it to save,
 * and copies a parsed one back only after SaveDataCheck accepts it.
 */
using System.Text.Json.Serialization;
using Touchline.Core;
using Touchline.Platform.Ui;

namespace Touchline.Persistence;

/// <summary>The saved game; its fields, in this order, are the keys of the save file.</summary>
public sealed class SaveData
{
    public string? clubName;
    [JsonConverter(typeof(RgbaJsonConverter))]
    public Rgba clubColor;
    public int currentDivision;
    public long budget;
    public Player[]? squad;
    public Upgrade[]? upgrades;
    /// <summary>
    /// These four must equal the configured layout, and they decide which position each squad slot
    /// holds.
    /// </summary>
    public int numGk;
    public int numDef;
    public int numMid;
    public int numAtt;
    public int totalWins;
    public int totalDraws;
    public int totalLosses;
    public int season;
    public int titlesWon;
    public int cupsWon;
    public int clwins;
    public int elwins;
    public Club[]? clubs;
    public bool inEl;
    public bool inCl;
}
