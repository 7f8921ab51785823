namespace Touchline.Story.Pages;

/// <summary>What the Players tab puts first.</summary>
public enum PlayerSort { Goals, Games, Seasons }
