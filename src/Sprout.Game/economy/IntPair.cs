namespace Sprout.Game.Economy;

/// <summary>Two whole numbers, used as a range from <see cref="x"/> to <see cref="y"/>.</summary>
public struct IntPair
{
    public int x;
    public int y;

    public IntPair(int x, int y)
    {
        this.x = x;
        this.y = y;
    }
}
