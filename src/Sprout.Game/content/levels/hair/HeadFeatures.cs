using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Levels.Hair;

/// <summary>The face, ears, neck and shoulders around the bald head in the colours and proportions of one look.</summary>
internal sealed class HeadFeatures
{
    private readonly HairLook _look;
    private readonly Material _ear, _eyeWhite, _pupil, _brow, _lips, _blush, _shirt, _collar;

    public HeadFeatures(HairLook look)
    {
        _look = look;
        Skin = LowPoly.Lit("HeadSkin" + look.Name, look.Skin);
        _ear = LowPoly.Lit("HeadEar" + look.Name, look.SkinShade);
        _eyeWhite = LowPoly.Lit("EyeWhite", "#FBFBF8");
        _pupil = LowPoly.Lit("EyePupil" + look.Name, look.Eyes);
        _brow = LowPoly.Lit("Brow" + look.Name, look.Brows);
        _lips = LowPoly.Lit("Lips" + look.Name, look.Lips);
        _blush = LowPoly.Lit("Blush" + look.Name, look.Blush);
        _shirt = LowPoly.Lit("Shirt" + look.Name, look.Shirt);
        _collar = LowPoly.Lit("Collar" + look.Name, look.Collar);
    }

    public Material Skin { get; }

    /// <summary>Where the neck meets the collar, in head space.</summary>
    public static readonly Vector3 NeckBase = new(0f, -1.36f, 0.08f);

    /// <summary>Adds the face, ears and neck under the head object (head space: centre at the origin, face towards -Z).</summary>
    public void Build(Transform head)
    {
        float eyes = _look.EyeSize;
        for (int side = -1; side <= 1; side += 2)
        {
            string s = side < 0 ? "Left" : "Right";
            var eye = OnFace(new Vector3(0.34f * side, 0.06f, -1f), 0.02f);
            LowPoly.Part(s + "Eye", head, LowPoly.Ball, _eyeWhite, eye, new Vector3(0.22f, 0.16f, 0.1f) * eyes);
            LowPoly.Part(s + "Pupil", head, LowPoly.Ball, _pupil, eye + new Vector3(0f, -0.01f, -0.04f) * eyes, new Vector3(0.1f, 0.11f, 0.06f) * eyes);
            LowPoly.Part(s + "Brow", head, LowPoly.Box, _brow, OnFace(new Vector3(0.34f * side, 0.2f + 0.07f * eyes, -1f), 0.02f),
                new Vector3(0.24f, 0.045f, 0.05f), new Vector3(0f, 0f, -_look.BrowTilt * side));
            LowPoly.Part(s + "Cheek", head, LowPoly.Ball, _blush, OnFace(new Vector3(0.5f * side, -0.22f, -1f), -0.01f),
                new Vector3(0.16f, 0.1f, 0.06f));
            var ear = HeadShape.Surface(new Vector3(side, 0.02f, 0.05f));
            LowPoly.Part(s + "Ear", head, LowPoly.Ball, _ear, ear, new Vector3(0.14f, 0.34f, 0.24f), new Vector3(0f, -12f * side, 0f));
            if (_look.Glasses) BuildLens(head, s, eye, eyes);
        }
        float nose = _look.NoseSize;
        LowPoly.Part("Nose", head, LowPoly.Ball, Skin, OnFace(new Vector3(0f, -0.12f, -1f), 0.05f * nose), new Vector3(0.17f, 0.26f, 0.2f) * nose, new Vector3(-12f, 0f, 0f));
        LowPoly.Part("Mouth", head, LowPoly.Ball, _lips, OnFace(new Vector3(0f, -0.45f, -1f), 0f), new Vector3(0.3f * _look.MouthWidth, 0.08f, 0.08f));
        LowPoly.Part("Neck", head, LowPoly.Cylinder, Skin, new Vector3(0f, -1.1f, 0.08f), new Vector3(0.62f, 0.8f, 0.6f));
        if (_look.Glasses)
            LowPoly.Part("Bridge", head, LowPoly.Box, _collar, OnFace(new Vector3(0f, 0.08f, -1f), 0.09f), new Vector3(0.16f, 0.03f, 0.03f));
        if (_look.Freckles) BuildFreckles(head);
    }

    /// <summary>A round rim standing a little off the face in front of one eye.</summary>
    private void BuildLens(Transform head, string side, Vector3 eye, float size)
    {
        var centre = eye + new Vector3(0f, 0f, -0.09f);
        const int pieces = 10;
        float radius = 0.17f * size;
        for (int i = 0; i < pieces; i++)
        {
            float a = 2f * MathF.PI * i / pieces;
            var at = centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius * 0.85f, 0f);
            LowPoly.Part(side + "Rim" + i, head, LowPoly.Box, _collar, at, new Vector3(0.11f * size, 0.028f, 0.028f), new Vector3(0f, 0f, a * 180f / MathF.PI + 90f));
        }
    }

    /// <summary>A light scatter of freckles over the nose and cheeks, the same on every copy.</summary>
    private void BuildFreckles(Transform head)
    {
        var rng = new Random(7);
        var dot = LowPoly.Lit("Freckle" + _look.Name, "#C9875E");
        for (int i = 0; i < 14; i++)
        {
            float x = (rng.NextSingle() - 0.5f) * 0.9f;
            float y = -0.1f - rng.NextSingle() * 0.2f + MathF.Abs(x) * 0.1f;
            LowPoly.Part("Freckle" + i, head, LowPoly.Ball, dot, OnFace(new Vector3(x, y, -1f), 0.012f), new Vector3(0.035f, 0.03f, 0.02f));
        }
    }

    /// <summary>
    /// Adds the collar and shoulders under the body object, which shares the head's centre and size but not its
    /// bow; <paramref name="neckBase"/> is where the bowed neck ends, in body space.
    /// </summary>
    public void BuildBody(Transform body, Vector3 neckBase)
    {
        LowPoly.Part("Collar", body, LowPoly.Cylinder, _collar, neckBase + new Vector3(0f, 0.02f, 0f), new Vector3(0.8f, 0.12f, 0.76f));
        LowPoly.Part("Shoulders", body, LowPoly.Ball, _shirt, neckBase + new Vector3(0f, -0.7f, 0.07f), new Vector3(3.1f, 1.6f, 1.5f));
    }

    /// <summary>A point on the face in the given direction, <paramref name="lift"/> out from the surface.</summary>
    private static Vector3 OnFace(Vector3 direction, float lift) =>
        HeadShape.Surface(direction) + HeadShape.Normal(direction) * lift;
}
