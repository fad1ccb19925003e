/*
 * Makes camera viewpoints as plain objects named CameraPos under a given parent.
 */
using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Content.Levels;

/// <summary>Camera points of the level templates.</summary>
internal static class LevelCamera
{
    public static SceneObject Point(Transform parent, Vector3 position, Vector3 lookAt)
    {
        var point = new SceneObject("CameraPos", parent);
        point.Transform.LocalPosition = position;
        // Aimed only after the position is set, because the direction depends on it.
        point.Transform.LookAt(lookAt);
        return point;
    }
}
