/*
 * Carries colours as four floats and converts them at the edges: hex text in, SkiaSharp bytes out.
 * Values may leave the 0 to 1 range in between, as they are clamped just on the way to bytes.
 */
using System.Globalization;
using SkiaSharp;

namespace ThreeDoors.Engine;

/// <summary>A colour with channels from 0 to 1. The pure ones are painted in the theme's shades of them.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1)
{
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Red = new(1, 0, 0);
    public static readonly Rgba Green = new(0, 1, 0);
    public static readonly Rgba Blue = new(0, 0, 1);
    public static readonly Rgba Yellow = new(1, 235 / 255f, 4 / 255f);
    public static readonly Rgba Purple = new(0.9f, 0.1f, 0.8f);

    public static Rgba operator *(Rgba a, Rgba b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Reads #RRGGBB or #RRGGBBAA; null for anything else.</summary>
    public static Rgba? FromHex(string text)
    {
        if (text is not ['#', .. { Length: 6 or 8 } digits]) return null;
        // Six digits are padded with FF, so they read as opaque: #FF8000 becomes FF8000FF, with
        // red in the top byte.
        if (!uint.TryParse(digits.PadRight(8, 'F'), NumberStyles.AllowHexSpecifier, null, out var bits)) return null;

        float Channel(int shift) => (byte)(bits >> shift) / 255f;
        return new Rgba(Channel(24), Channel(16), Channel(8), Channel(0));
    }

    public Rgba Faded(float opacity) => this with { A = A * opacity };

    internal SKColor ToSkia() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Adding a half makes the cast round instead of cut: 0.5 gives 128. The clamp keeps 1, which
    /// comes to 255.5, at 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)Math.Clamp(channel * 255 + 0.5f, 0, 255);
}
