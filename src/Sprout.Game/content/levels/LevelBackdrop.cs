using System.Runtime.CompilerServices;
using Sprout.Engine;
using Sprout.Engine.Rendering;

namespace Sprout.Game.Content.Levels;

/// <summary>The background gradient a level template asks for behind its scene; levels without one get the pastel turn.</summary>
public sealed class LevelBackdrop : Component
{
    public Color Top;
    public Color Bottom;

    /// <summary>Gradients of templates whose contents are built on first use, known before they are built.</summary>
    private static readonly ConditionalWeakTable<SceneObject, Gradient> Declared = new();

    private sealed record Gradient(Color Top, Color Bottom);

    public static void Set(SceneObject template, string top, string bottom)
    {
        var backdrop = template.GetComponent<LevelBackdrop>() ?? template.AddComponent<LevelBackdrop>();
        backdrop.Top = Color.FromHex(top);
        backdrop.Bottom = Color.FromHex(bottom);
    }

    /// <summary>
    /// Says which gradient a template built on first use will ask for, so the level backgrounds can be made at start
    /// without building every template (its fill still calls <see cref="Set"/>).
    /// </summary>
    public static void Declare(SceneObject template, string top, string bottom) =>
        Declared.AddOrUpdate(template, new Gradient(Color.FromHex(top), Color.FromHex(bottom)));

    /// <summary>
    /// The gradient <paramref name="template"/> asks for, or null. Never builds a template made to be built on first use:
    /// such a template has the gradient it declared, or none.
    /// </summary>
    public static (Color Top, Color Bottom)? Of(SceneObject template)
    {
        if (Declared.TryGetValue(template, out var declared)) return (declared.Top, declared.Bottom);
        // A template still to be built that declared nothing asks for none (looking would build it).
        if (!template.IsFilled) return null;
        return template.GetComponent<LevelBackdrop>() is { } backdrop ? (backdrop.Top, backdrop.Bottom) : null;
    }
}
