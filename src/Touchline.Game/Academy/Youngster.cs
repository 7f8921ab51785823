namespace Touchline.Academy;

/// <summary>A youngster of the academy, not yet in the squad; also the form the career snapshot keeps him in.</summary>
public sealed class Youngster
{
    public string name { get; set; } = "";
    public string position { get; set; } = "";
    public int age { get; set; }
    public int rating { get; set; }
    public int potential { get; set; }
}
