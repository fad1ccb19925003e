namespace Sprout.Game.Economy;

/// <summary>Two whole numbers, used as a range from <see cref="X"/> to <see cref="Y"/>.</summary>
public struct IntPair
{
    public int X;
    public int Y;

    public IntPair(int x, int y)
    {
        this.X = x;
        this.Y = y;
    }
}
