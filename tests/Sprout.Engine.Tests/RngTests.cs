/*
 * Checks that the static random generator repeats its sequence for a seed and keeps its results
 * within bounds. Tests that draw many values seed first, so a failure can be repeated. The
 * generator's state is shared, so the class joins the collection for tests that touch global
 * state.
 */
namespace Sprout.Engine.Tests;

[Collection(GlobalStateCollection.Name)]
public sealed class RngTests
{
    /// <summary>
    /// Mixes the kinds of draw in a fixed order, so a kind that ignored the seed would break the
    /// comparison.
    /// </summary>
    private static List<object> Draw()
    {
        var values = new List<object>();
        for (var i = 0; i < 20; i++)
        {
            values.Add(Rng.Value);
            values.Add(Rng.Range(-5f, 5f));
            values.Add(Rng.Range(0, 100));
            values.Add(Rng.InsideUnitSphere);
            values.Add(Rng.InsideUnitCircle);
        }
        return values;
    }

    [Fact]
    public void SameSeed_GivesSameSequence_OtherSeedDoesNot()
    {
        Rng.Seed(1234);
        var first = Draw();
        Rng.Seed(1234);
        var second = Draw();
        Rng.Seed(4321);
        var other = Draw();

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    /// <summary>
    /// The maximum is excluded: (5, 6) can give only 5. With at most four possible values, 2000
    /// draws are ample to meet them all.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void IntRange_StaysInsideAndReachesEveryValue(int min, int maxExclusive)
    {
        Rng.Seed(1);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++) seen.Add(Rng.Range(min, maxExclusive));
        Assert.Equal(Enumerable.Range(min, maxExclusive - min).ToHashSet(), seen);
    }

    /// <summary>
    /// An empty or reversed range returns the minimum and does not throw.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(3, 1)]
    public void IntRange_EmptyGivesMinimum(int min, int maxExclusive) =>
        Assert.Equal(min, Rng.Range(min, maxExclusive));

    /// <summary>
    /// Bounds may come in either order, so the check sorts them first.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3.5f, 2f)]
    [InlineData(10f, -10f)]
    [InlineData(7f, 7f)]
    public void FloatRange_StaysInsideBounds(float a, float b)
    {
        Rng.Seed(2);
        for (var i = 0; i < 2000; i++) Assert.InRange(Rng.Range(a, b), MathF.Min(a, b), MathF.Max(a, b));
    }

    [Fact]
    public void ValueAndUnitShapes_StayInside()
    {
        Rng.Seed(3);
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(Rng.Value, 0f, 1f);
            // A squared length of at most 1 means a length of at most 1, with no root needed.
            Assert.InRange(Rng.InsideUnitSphere.LengthSquared(), 0f, 1f);
            Assert.InRange(Rng.InsideUnitCircle.LengthSquared(), 0f, 1f);
        }
    }
}
