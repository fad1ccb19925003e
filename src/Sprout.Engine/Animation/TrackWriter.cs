/*
 * Turns a slash-separated path into a scene object and moves single float values in and out of
 * that object's properties. Resolve walks the child names; TryRead and Write then take the
 * resolved object and switch on the same property enum, so a new property needs a case in both.
 * Transform and active state belong to the object itself, while alpha and colour go through a
 * component found by interface on each call. Nothing is cached here, so a later rename or a
 * swapped component is seen by the next call.
 */
using System.Numerics;

namespace Sprout.Engine.Animation;

/// <summary>Finds a track's object below a root and reads or writes its property, without allocating.</summary>
internal static class TrackWriter
{
    /// <summary>
    /// Returns null as soon as one path part has no match. Names compare exactly, including case.
    /// </summary>
    public static SceneObject? Resolve(SceneObject root, string path)
    {
        // An empty path means the root itself.
        if (path.Length == 0) return root;
        var current = root.transform;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            // Cuts off the part just taken. A trailing slash leaves nothing over, so "a/b/"
            // resolves like "a/b", but "a//b" looks for a child with an empty name.
            rest = slash < 0 ? ReadOnlySpan<char>.Empty : rest[(slash + 1)..];
            Transform? next = null;
            for (int i = 0; i < current.childCount; i++)
            {
                var child = current.GetChild(i);
                // Destroyed children that are still listed are passed over. The first match in
                // child order wins and there is no backtracking: with two siblings named "a", only
                // the first is searched for the rest of the path.
                if (!child.sceneObject.IsDestroyed && part.SequenceEqual(child.name)) { next = child; break; }
            }
            if (next == null) return null;
            current = next;
        }
        return current.sceneObject;
    }

    /// <summary>The property's present value, or false when the object lacks the component it needs.</summary>
    public static bool TryRead(SceneObject target, AnimatedProperty property, out float value)
    {
        var t = target.transform;
        switch (property)
        {
            case AnimatedProperty.PositionX: value = t.localPosition.X; return true;
            case AnimatedProperty.PositionY: value = t.localPosition.Y; return true;
            case AnimatedProperty.PositionZ: value = t.localPosition.Z; return true;
            case AnimatedProperty.ScaleX: value = t.localScale.X; return true;
            case AnimatedProperty.ScaleY: value = t.localScale.Y; return true;
            case AnimatedProperty.ScaleZ: value = t.localScale.Z; return true;
            case AnimatedProperty.EulerX: value = t.localEulerAngles.X; return true;
            case AnimatedProperty.EulerY: value = t.localEulerAngles.Y; return true;
            case AnimatedProperty.EulerZ: value = t.localEulerAngles.Z; return true;
            // Booleans travel as 0 or 1, to fit the same float value as the rest.
            case AnimatedProperty.Active: value = target.activeSelf ? 1f : 0f; return true;
            case AnimatedProperty.Alpha:
                var alpha = target.GetComponent<IAlphaTarget>();
                value = alpha?.alpha ?? 0f;
                return alpha != null;
            // The colour channels share this branch, and a property without a case above is read
            // as the colour's alpha.
            default:
                var colored = target.GetComponent<IColorTarget>();
                if (colored == null) { value = 0f; return false; }
                var c = colored.color;
                value = property switch
                {
                    AnimatedProperty.ColorR => c.r,
                    AnimatedProperty.ColorG => c.g,
                    AnimatedProperty.ColorB => c.b,
                    _ => c.a,
                };
                return true;
        }
    }

    /// <summary>
    /// Changes one component and keeps the others as they are. When the needed component is missing
    /// it does nothing and reports nothing, unlike TryRead.
    /// </summary>
    public static void Write(SceneObject target, AnimatedProperty property, float value)
    {
        var t = target.transform;
        switch (property)
        {
            // Assigns the position only when this axis really changes, so a track holding a
            // constant value doesn't set the transform again; the other position and scale cases
            // do the same.
            case AnimatedProperty.PositionX: { var p = t.localPosition; if (p.X != value) t.localPosition = new Vector3(value, p.Y, p.Z); break; }
            case AnimatedProperty.PositionY: { var p = t.localPosition; if (p.Y != value) t.localPosition = new Vector3(p.X, value, p.Z); break; }
            case AnimatedProperty.PositionZ: { var p = t.localPosition; if (p.Z != value) t.localPosition = new Vector3(p.X, p.Y, value); break; }
            case AnimatedProperty.ScaleX: { var s = t.localScale; if (s.X != value) t.localScale = new Vector3(value, s.Y, s.Z); break; }
            case AnimatedProperty.ScaleY: { var s = t.localScale; if (s.Y != value) t.localScale = new Vector3(s.X, value, s.Z); break; }
            case AnimatedProperty.ScaleZ: { var s = t.localScale; if (s.Z != value) t.localScale = new Vector3(s.X, s.Y, value); break; }
            // The angles are assigned without comparing first, unlike position and scale.
            case AnimatedProperty.EulerX: { var e = t.localEulerAngles; t.localEulerAngles = new Vector3(value, e.Y, e.Z); break; }
            case AnimatedProperty.EulerY: { var e = t.localEulerAngles; t.localEulerAngles = new Vector3(e.X, value, e.Z); break; }
            case AnimatedProperty.EulerZ: { var e = t.localEulerAngles; t.localEulerAngles = new Vector3(e.X, e.Y, value); break; }
            // Blended values between 0 and 1 are split at the middle: 0.49 switches the object
            // off, 0.5 switches it on.
            case AnimatedProperty.Active: target.SetActive(value >= 0.5f); break;
            case AnimatedProperty.Alpha:
                var alpha = target.GetComponent<IAlphaTarget>();
                if (alpha != null) alpha.alpha = value;
                break;
            default:
                var colored = target.GetComponent<IColorTarget>();
                if (colored == null) break;
                // Color is a struct, so this is a copy; the channel edit takes effect only through
                // the assignment after the switch.
                var c = colored.color;
                switch (property)
                {
                    case AnimatedProperty.ColorR: c.r = value; break;
                    case AnimatedProperty.ColorG: c.g = value; break;
                    case AnimatedProperty.ColorB: c.b = value; break;
                    default: c.a = value; break;
                }
                colored.color = c;
                break;
        }
    }
}
