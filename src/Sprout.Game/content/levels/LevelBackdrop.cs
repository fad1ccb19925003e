using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Levels;

/// <summary>The background gradient a level template asks for behind its scene; levels without one get the pastel turn.</summary>
public sealed class LevelBackdrop : Component
{
    public Color top;
    public Color bottom;

    public static void Set(SceneObject template, string top, string bottom)
    {
        var backdrop = template.GetComponent<LevelBackdrop>() ?? template.AddComponent<LevelBackdrop>();
        backdrop.top = Color.FromHex(top);
        backdrop.bottom = Color.FromHex(bottom);
    }
}
