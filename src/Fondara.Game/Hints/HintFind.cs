namespace Fondara.Game.Hints;

/// <summary>
/// One move the shape tests found, by cell index of a <see cref="HintBoard"/>: the mover, the cell it goes to,
/// the test that found it and the cells of the items involved (the mover first for the line templates).
/// </summary>
internal struct HintFind
{
    /// <summary>Which test found it: the twelve line templates, then the middle cell and the special pair.</summary>
    public const int MiddleCell = 12, SpecialPair = 13;

    public int color;
    public int mover;
    public int target;
    public int test;
    public int count;
    public int cell0, cell1, cell2, cell3;

    public readonly int Cell(int k) => k switch { 0 => cell0, 1 => cell1, 2 => cell2, _ => cell3 };

    public void Add(int cell)
    {
        switch (count++)
        {
            case 0: cell0 = cell; break;
            case 1: cell1 = cell; break;
            case 2: cell2 = cell; break;
            default: cell3 = cell; break;
        }
    }
}
