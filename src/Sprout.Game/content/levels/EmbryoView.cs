using System.Numerics;
using Sprout.Engine;

namespace Sprout.Game.Content.Levels;

/// <summary>The embryo view of the interface: a round window near the top of the screen with the embryo picture in it.</summary>
internal static class EmbryoView
{
    public readonly record struct Parts(RectTransform canvas, SceneObject image, Transform sprite);

    public static Parts Build(Transform levelRoot)
    {
        var canvas = SceneObject.CreateUI("EmbrionCanvas", levelRoot);
        var rect = (RectTransform)canvas.transform;
        var image = SceneObject.CreateUI("EmbrionImage", canvas.transform);
        var sprite = SceneObject.CreateUI("EmbrionSprite", image.transform);
        sprite.transform.localScale = Vector3.One;
        return new Parts(rect, image, sprite.transform);
    }
}
