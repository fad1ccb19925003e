using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Physics;
using Sprout.Engine.Rendering;

namespace Sprout.Game.UI;

/// <summary>Turns the pointer into camera rays and physics hits, and world points into screen positions.</summary>
public static class RaycastHelper
{
    public static Vector3 CameraRayPoint(Camera camera, float distanceFromCamera)
    {
        var ray = camera.ScreenPointToRay(Input.PointerPosition);
        return ray.Origin + ray.Direction * distanceFromCamera;
    }

    public static bool DoRaycast(Camera camera, out RaycastHit raycastHit, float maxDistance) =>
        DoRaycast(camera, out raycastHit, maxDistance, "Default");

    /// <summary>A ray cast against the named layer only (nothing is hit when no layer has that name).</summary>
    public static bool DoRaycast(Camera camera, out RaycastHit raycastHit, float maxDistance, string layer)
    {
        int index = Layers.NameToLayer(layer);
        if (index < 0) { raycastHit = default; return false; }
        return PhysicsWorld.Raycast(camera.ScreenPointToRay(Input.PointerPosition), out raycastHit, maxDistance, 1 << index);
    }

    /// <summary>Writes the world point's screen position; true when the point lies in front of the camera.</summary>
    public static bool WorldToScreen(Camera camera, Vector3 worldObjectPos, out Vector2 screenPos)
    {
        var s = camera.WorldToScreenPoint(worldObjectPos);
        screenPos = new Vector2(s.X, s.Y);
        return Vector3.Dot(camera.Transform.Forward, worldObjectPos - camera.Transform.Position) > 0f;
    }
}
