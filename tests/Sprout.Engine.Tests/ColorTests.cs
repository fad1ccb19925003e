/*
 * Checks hex parsing, interpolation and value equality of Color. Channels are floats from 0 to 1,
 * so a hex byte is expected as its value over 255, and an absent alpha pair as 1.
 */
using Sprout.Engine;

namespace Sprout.Engine.Tests;

public sealed class ColorTests
{
    [Theory]
    [InlineData("#FF7F00", 1f, 127 / 255f, 0f, 1f)]
    [InlineData("#ff7f00", 1f, 127 / 255f, 0f, 1f)]
    [InlineData("00000080", 0f, 0f, 0f, 128 / 255f)]
    [InlineData("#FFFFFF00", 1f, 1f, 1f, 0f)]
    public void FromHex_reads_six_or_eight_digits(string hex, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), Color.FromHex(hex));
    }

    /// <summary>
    /// "# FF000" has six characters after the hash, so a length check alone would let its space
    /// through.
    /// </summary>
    [Theory]
    [InlineData("#GG0000")]
    [InlineData("#FFF")]
    [InlineData("#FF00001")]
    [InlineData("")]
    [InlineData("# FF000")]
    [InlineData(null)]
    public void Malformed_hex_is_refused(string? hex)
    {
        Assert.False(Color.TryFromHex(hex, out _));
        // Null is checked through TryFromHex only.
        if (hex is not null) Assert.Throws<FormatException>(() => Color.FromHex(hex));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void Lerp_clamps_its_parameter(float t, float expected)
    {
        // The end colours are 0 and 1 in all four channels, so each mixed channel equals the
        // clamped t.
        var mixed = Color.Lerp(Color.Clear, Color.White, t);

        Assert.Equal(new Color(expected, expected, expected, expected), mixed);
    }

    [Fact]
    public void WithAlpha_and_equality()
    {
        var faded = Color.Red.WithAlpha(0.25f);

        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), faded);
        Assert.True(faded != Color.Red);
        Assert.True(Color.Red == new Color(1f, 0f, 0f));
        // Equal colours must hash alike, or lookups in hashed collections would miss them.
        Assert.Equal(Color.Red.GetHashCode(), new Color(1f, 0f, 0f, 1f).GetHashCode());
    }
}
