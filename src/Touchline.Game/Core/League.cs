namespace Touchline.Core;

/// <summary>The division a club belongs to, counted from 0 (top).</summary>
public enum League
{
    Premier = 0,
    Champ = 1,
    One = 2,
    Two = 3,
}
