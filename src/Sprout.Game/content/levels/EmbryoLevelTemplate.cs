using Sprout.Engine;

namespace Sprout.Game.Content.Levels;

/// <summary>What the two embryo levels' templates share: their name by look, and being built on first use.</summary>
internal static class EmbryoLevelTemplate
{
    /// <summary>
    /// A detached template named for <paramref name="look"/> (the first look when not given), whose contents
    /// <paramref name="fill"/> builds (and <paramref name="tune"/> then adjusts) the first time it is copied or looked
    /// into, so the level list costs little until each level is played. Its background gradient is declared up front
    /// and set on the built template.
    /// </summary>
    public static SceneObject OnFirstUse(string templateName, MotherLook? look, Action<SceneObject, MotherLook> fill, Action<SceneObject>? tune)
    {
        var chosen = look ?? MotherLooks.Rose;
        var template = SceneObject.CreateTemplate(NameFor(templateName, chosen), root =>
        {
            fill(root, chosen);
            LevelBackdrop.Set(root, chosen.Room.BackgroundTop, chosen.Room.BackgroundBottom);
            tune?.Invoke(root);
            root.AddComponent<ShopLooks>();
        });
        LevelBackdrop.Declare(template, chosen.Room.BackgroundTop, chosen.Room.BackgroundBottom);
        return template;
    }

    /// <summary>The first look keeps the plain template name; the others add their own.</summary>
    public static string NameFor(string templateName, MotherLook look) =>
        ReferenceEquals(look, MotherLooks.Rose) ? templateName : templateName + look.Name;
}
