namespace Touchline.Core;

/// <summary>One footballer of the squad or the market; the field names are the save file's keys.</summary>
public sealed class Player
{
    public const string EmptySlot = "Empty Slot";

    public string? playerName;
    public int age;
    public string? playerPosition;
    public int playerRating;
    public int playerPotential;
    public long playerValue;
    public int games;
    public int goals;
    public float selectedFactor;
}
