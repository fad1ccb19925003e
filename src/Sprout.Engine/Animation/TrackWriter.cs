/*
 * Turns a slash-separated path into a scene object by walking down child names, then reads or
 * writes one property of that object as a float. Resolve may return null, and TryRead and Write
 * use their target unchecked, so a caller has to test the result first. The two switches mirror
 * each other: transform axes, the active flag, group opacity, then colour channels. No state is
 * kept between calls.
 */
using System.Numerics;

namespace Sprout.Engine.Animation;

/// <summary>Finds a track's object below a root and reads or writes its property, without allocating.</summary>
internal static class TrackWriter
{
    /// <summary>
    /// Takes the first match at each level and never backtracks: with two children named "Body",
    /// "Body/Arm" is searched only under the first. An empty path means the root itself, and one
    /// unmatched part makes the whole result null.
    /// </summary>
    public static SceneObject? Resolve(SceneObject root, string path)
    {
        if (path.Length == 0) return root;
        var current = root.Transform;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            // "Body/Arm" gives part "Body" and rest "Arm"; the next pass finds no slash, takes
            // "Arm" and leaves rest empty, which ends the loop.
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            Transform? next = null;
            for (int i = 0; i < current.ChildCount; i++)
            {
                var child = current.GetChild(i);
                // Destroyed children are passed over so that a live sibling of the same name can
                // still match. The comparison is exact, including case.
                if (!child.SceneObject.IsDestroyed && part.SequenceEqual(child.Name)) { next = child; break; }
            }
            if (next == null) return null;
            current = next;
        }
        return current.SceneObject;
    }

    /// <summary>The property's present value, or false when the object lacks the component it needs.</summary>
    public static bool TryRead(SceneObject target, AnimatedProperty property, out float value)
    {
        var t = target.Transform;
        switch (property)
        {
            case AnimatedProperty.PositionX: value = t.LocalPosition.X; return true;
            case AnimatedProperty.PositionY: value = t.LocalPosition.Y; return true;
            case AnimatedProperty.PositionZ: value = t.LocalPosition.Z; return true;
            case AnimatedProperty.ScaleX: value = t.LocalScale.X; return true;
            case AnimatedProperty.ScaleY: value = t.LocalScale.Y; return true;
            case AnimatedProperty.ScaleZ: value = t.LocalScale.Z; return true;
            case AnimatedProperty.EulerX: value = t.LocalEulerAngles.X; return true;
            case AnimatedProperty.EulerY: value = t.LocalEulerAngles.Y; return true;
            case AnimatedProperty.EulerZ: value = t.LocalEulerAngles.Z; return true;
            case AnimatedProperty.Active: value = target.ActiveSelf ? 1f : 0f; return true;
            case AnimatedProperty.Alpha:
                var alpha = target.GetComponent<IAlphaTarget>();
                value = alpha?.Alpha ?? 0f;
                return alpha != null;
            // Every property without a case above lands here and, unless it is R, G or B, reads
            // the colour's alpha. A new non-colour property therefore needs its own case both here
            // and in Write.
            default:
                var colored = target.GetComponent<IColorTarget>();
                if (colored == null) { value = 0f; return false; }
                var c = colored.Color;
                value = property switch
                {
                    AnimatedProperty.ColorR => c.R,
                    AnimatedProperty.ColorG => c.G,
                    AnimatedProperty.ColorB => c.B,
                    _ => c.A,
                };
                return true;
        }
    }

    /// <summary>
    /// Does nothing when the object lacks the needed component, where TryRead would return false.
    /// </summary>
    public static void Write(SceneObject target, AnimatedProperty property, float value)
    {
        var t = target.Transform;
        switch (property)
        {
            // Position and scale replace one axis, keep the other two, and skip the setter when
            // the value is unchanged.
            case AnimatedProperty.PositionX: { var p = t.LocalPosition; if (p.X != value) t.LocalPosition = new Vector3(value, p.Y, p.Z); break; }
            case AnimatedProperty.PositionY: { var p = t.LocalPosition; if (p.Y != value) t.LocalPosition = new Vector3(p.X, value, p.Z); break; }
            case AnimatedProperty.PositionZ: { var p = t.LocalPosition; if (p.Z != value) t.LocalPosition = new Vector3(p.X, p.Y, value); break; }
            case AnimatedProperty.ScaleX: { var s = t.LocalScale; if (s.X != value) t.LocalScale = new Vector3(value, s.Y, s.Z); break; }
            case AnimatedProperty.ScaleY: { var s = t.LocalScale; if (s.Y != value) t.LocalScale = new Vector3(s.X, value, s.Z); break; }
            case AnimatedProperty.ScaleZ: { var s = t.LocalScale; if (s.Z != value) t.LocalScale = new Vector3(s.X, s.Y, value); break; }
            // Angles are assigned even when equal, and the other two axes are whatever the getter
            // returns at that moment.
            case AnimatedProperty.EulerX: { var e = t.LocalEulerAngles; t.LocalEulerAngles = new Vector3(value, e.Y, e.Z); break; }
            case AnimatedProperty.EulerY: { var e = t.LocalEulerAngles; t.LocalEulerAngles = new Vector3(e.X, value, e.Z); break; }
            case AnimatedProperty.EulerZ: { var e = t.LocalEulerAngles; t.LocalEulerAngles = new Vector3(e.X, e.Y, value); break; }
            // A curve value between 0 and 1 switches at the midpoint: 0.49 deactivates the object,
            // 0.5 activates it.
            case AnimatedProperty.Active: target.SetActive(value >= 0.5f); break;
            case AnimatedProperty.Alpha:
                var alpha = target.GetComponent<IAlphaTarget>();
                if (alpha != null) alpha.Alpha = value;
                break;
            default:
                var colored = target.GetComponent<IColorTarget>();
                if (colored == null) break;
                // One channel is changed in a local and the whole colour assigned back, so the
                // other three keep their values.
                var c = colored.Color;
                switch (property)
                {
                    case AnimatedProperty.ColorR: c.R = value; break;
                    case AnimatedProperty.ColorG: c.G = value; break;
                    case AnimatedProperty.ColorB: c.B = value; break;
                    default: c.A = value; break;
                }
                colored.Color = c;
                break;
        }
    }
}
