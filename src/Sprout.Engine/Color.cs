/*
 * Holds a colour as four floats, with parsing from hex text, blending and exact comparison. It is
 * a mutable value type: assigning it copies the components, while WithAlpha and Lerp return new
 * values. Nothing here forces components into 0..1; Lerp limits only its blend factor.
 */
using System.Globalization;

namespace Sprout.Engine;

/// <summary>A colour with red, green, blue and alpha in 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float R;
    public float G;
    public float B;
    public float A;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.R = r;
        this.G = g;
        this.B = b;
        this.A = a;
    }

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    /// <summary>
    /// Transparent black, so blending it halfway to White gives 0.5 in all four components, not a
    /// half-transparent white.
    /// </summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>Blends from <paramref name="from"/> to <paramref name="to"/>; t is clamped to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            from.R + (to.R - from.R) * t,
            from.G + (to.G - from.G) * t,
            from.B + (to.B - from.B) * t,
            from.A + (to.A - from.A) * t);
    }

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA" (the leading '#' may be left out).</summary>
    /// <exception cref="FormatException">The text is not such a colour.</exception>
    public static Color FromHex(string hex) =>
        TryFromHex(hex, out var color) ? color : throw new FormatException($"Not a colour: \"{hex}\"");

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA"; false when the text is not such a colour.</summary>
    public static bool TryFromHex(string? hex, out Color color)
    {
        // A failed parse leaves the default, whose alpha is 0, so callers must check the result
        // before using the colour.
        color = default;
        if (hex is null) return false;
        var digits = hex.StartsWith('#') ? hex.AsSpan(1) : hex.AsSpan();
        if (digits.Length != 6 && digits.Length != 8) return false;
        // Alpha starts at 1, so six digits give an opaque colour; eight digits overwrite it in the
        // loop.
        Span<float> parts = stackalloc float[4] { 0f, 0f, 0f, 1f };
        for (var i = 0; i < digits.Length / 2; i++)
        {
            // AllowHexSpecifier alone admits no signs or spaces, so each pair must be two hex
            // digits, in either case.
            if (!byte.TryParse(digits.Slice(i * 2, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
                return false;
            // Dividing by 255 maps FF to exactly 1; 80 is 128 / 255, about 0.502.
            parts[i] = value / 255f;
        }
        color = new Color(parts[0], parts[1], parts[2], parts[3]);
        return true;
    }

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>
    /// Components are compared exactly, without tolerance. Float.Equals treats NaN as equal to NaN,
    /// which keeps such a colour findable in hashed collections.
    /// </summary>
    public readonly bool Equals(Color other) =>
        R.Equals(other.R) && G.Equals(other.G) && B.Equals(other.B) && A.Equals(other.A);

    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);
    public static bool operator ==(Color left, Color right) => left.Equals(right);
    public static bool operator !=(Color left, Color right) => !left.Equals(right);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"({R}, {G}, {B}, {A})");
}
