/*
 * Fills the womb with see-through cells and a beaded cord, both coloured from the look's room.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Levels;

/// <summary>The soft surroundings of the embryo: floating cells and the cord winding off to the side.</summary>
internal static class WombDecor
{
    public static void Build(Transform womb, MotherLook look)
    {
        var bubble = new Material("WombBubble") { Color = Color.Lerp(Color.FromHex(look.Room.WombTop), Color.White, 0.6f).WithAlpha(0.45f), Shading = ShadingModel.Transparent };
        var cord = LowPoly.Lit("Cord", look.Room.Cord);
        // The fixed seed gives the same layout on each build. Every cell draws x, y, z and then
        // size, so an extra draw would shift all that follow.
        var rng = new Random(7);
        for (int i = 0; i < 14; i++)
        {
            var p = new Vector3((float)(rng.NextDouble() * 4.4 - 2.2), (float)(rng.NextDouble() * 5 - 2.5), (float)(rng.NextDouble() * 2 + 0.8));
            LowPoly.Part("FloatingCell" + i, womb, LowPoly.Ball, bubble, p, new Vector3(0.12f + (float)rng.NextDouble() * 0.25f));
        }
        for (int i = 0; i < 9; i++)
        {
            // Runs from 0 to 1 over nine beads. The sine covers three quarters of a wave, so the
            // cord rises first and then sinks, ending at (2.55, -0.55, 0.85).
            float t = i / 8f;
            var p = new Vector3(0.35f + t * 2.2f, -0.2f + MathF.Sin(t * MathF.PI * 1.5f) * 0.35f, 0.25f + t * 0.6f);
            LowPoly.Part("Cord" + i, womb, LowPoly.Ball, cord, p, new Vector3(0.16f));
        }
    }
}
