namespace Touchline.Platform.Ui;

/// <summary>
/// How a view follows its parent when the parent grows beyond the size it was laid out for (a larger window):
/// each edge moves by its share of the growth, 0 keeping it where it is and 1 moving it with the far edge.
/// The default keeps the view at its top left, its size unchanged.
/// </summary>
public readonly record struct Anchors(float left, float right, float top, float bottom)
{
    public static readonly Anchors TopLeft = new(0, 0, 0, 0);
    /// <summary>Every edge with the parent's: the view grows as much as the parent.</summary>
    public static readonly Anchors Fill = new(0, 1, 0, 1);
    /// <summary>At the top, stretched across.</summary>
    public static readonly Anchors FillWidth = new(0, 1, 0, 0);
    /// <summary>At the left, stretched downwards.</summary>
    public static readonly Anchors FillHeight = new(0, 0, 0, 1);
    public static readonly Anchors TopRight = new(1, 1, 0, 0);
    public static readonly Anchors TopCentre = new(0.5f, 0.5f, 0, 0);
    public static readonly Anchors Centre = new(0.5f, 0.5f, 0.5f, 0.5f);
    public static readonly Anchors BottomLeft = new(0, 0, 1, 1);
    public static readonly Anchors BottomCentre = new(0.5f, 0.5f, 1, 1);
    /// <summary>At the bottom, stretched across.</summary>
    public static readonly Anchors BottomFillWidth = new(0, 1, 1, 1);

    /// <summary>The cell of a grid that shares the growth among its columns and rows equally.</summary>
    public static Anchors Cell(int column, int columns, int row, int rows) =>
        new((float)column / columns, (float)(column + 1) / columns, (float)row / rows, (float)(row + 1) / rows);

    /// <summary>Pinned at a point given as shares of the parent (a spot on a pitch), its size unchanged.</summary>
    public static Anchors At(float x, float y) => new(x, x, y, y);

    /// <summary>The frame after the parent grew by the given amounts (negative when it shrinks back).</summary>
    public Rect Follow(Rect frame, float grownWidth, float grownHeight) => new(
        frame.x + grownWidth * left,
        frame.y + grownHeight * top,
        frame.width + grownWidth * (right - left),
        frame.height + grownHeight * (bottom - top));
}
