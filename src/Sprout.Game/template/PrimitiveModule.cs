using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Template;

/// <summary>Creates one of the engine's primitive shapes at a position with a uniform size.</summary>
public sealed class PrimitiveModule : Component
{
    public SceneObject Create(PrimitiveKind type, Vector3 position, float size)
    {
        var o = Primitives.Create(type, type.ToString(), null, Color.White);
        o.Transform.Position = position;
        o.Transform.LocalScale = new Vector3(size, size, size);
        return o;
    }
}
