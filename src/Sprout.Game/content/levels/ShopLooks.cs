using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Economy.Shop;
using Sprout.Game.Levels.Dialogue;
using Sprout.Game.Levels.Hair;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// Dresses a level, as it is made from its template, in what the player wears from the shop: the mother's dress and
/// hairdo and the newborn's cradle in the embryo levels, the hair colour and shirt of the heads in the hair levels,
/// the back wall of the conversations. Parts are found by their materials' names; a level without a part, or a group
/// with nothing worn, keeps the template's own look.
/// </summary>
public sealed class ShopLooks : Component
{
    protected override void OnCreate() => Dress(SceneObject);

    /// <summary>Lays every worn item on the parts of <paramref name="level"/> it has.</summary>
    public static void Dress(SceneObject level)
    {
        var renderers = level.GetComponentsInChildren<Renderer>(true);
        if (level.GetComponent<HairLevel>() != null) DressHead(renderers);
        else if (level.GetComponent<ChooserLevel>() != null) DressWall(level);
        else DressMother(renderers);
    }

    private static void DressMother(Renderer[] renderers)
    {
        if (Shop.Equipped(ShopGroup.Dress) is { } dress)
            Recolour(renderers, dress, ("Dress", 0), ("DressBelly", 1), ("DressTrim", 2), ("Shoes", 3));
        if (Shop.Equipped(ShopGroup.Cradle) is { } cradle)
            Recolour(renderers, cradle, ("Cradle", 0), ("CradleRim", 1), ("Blanket", 2), ("BabyCap", 3));
        if (Shop.Equipped(ShopGroup.Hairdo) is { } hairdo) Restyle(renderers, hairdo);
    }

    /// <summary>The mother's hair parts (hair, accent) go, and the hairdo of the item is built in their place.</summary>
    private static void Restyle(Renderer[] renderers, ShopItem hairdo)
    {
        Transform? body = null;
        foreach (var r in renderers)
        {
            if (r is not MeshRenderer || r.SharedMaterial?.Name is not ("Hair" or "HairAccent" or "FlowerHeart")) continue;
            body ??= r.Transform.Parent;
            r.SceneObject.SetActive(false);
        }
        if (body == null) return;
        MotherHairdo.Build(body, LowPoly.Lit("Hair", hairdo.Colours[0]), LowPoly.Lit("HairAccent", hairdo.Colours[1]), (MotherHair)hairdo.Style);
    }

    private static void DressHead(Renderer[] renderers)
    {
        if (Shop.Equipped(ShopGroup.HairColour) is { } hair)
        {
            var dark = LowPoly.Lit("ShopHair", hair.Colours[0]);
            var light = LowPoly.Lit("ShopHairStreak", hair.Colours[1]);
            foreach (var r in renderers)
                if (r is MeshInstances && r.SharedMaterial?.Name is { } name && name.StartsWith("Hair", StringComparison.Ordinal))
                    r.SharedMaterial = name.EndsWith("Streak", StringComparison.Ordinal) ? light : dark;
        }
        if (Shop.Equipped(ShopGroup.Shirt) is { } shirt)
        {
            var body = LowPoly.Lit("ShopShirt", shirt.Colours[0]);
            var collar = LowPoly.Lit("ShopCollar", shirt.Colours[1]);
            foreach (var r in renderers)
            {
                if (r.SharedMaterial?.Name is not { } name) continue;
                if (name.StartsWith("Shirt", StringComparison.Ordinal)) r.SharedMaterial = body;
                else if (name.StartsWith("Collar", StringComparison.Ordinal)) r.SharedMaterial = collar;
            }
        }
    }

    private static void DressWall(SceneObject level)
    {
        if (Shop.Equipped(ShopGroup.Backdrop) is not { } wall) return;
        var filter = level.Transform.Find("Stage/Wall")?.SceneObject.GetComponent<MeshFilter>();
        if (filter != null) filter.SharedMesh = DialoguePalette.Gradient(wall.Colours[0], wall.Colours[1]);
    }

    /// <summary>Gives every renderer whose material is named in <paramref name="parts"/> a material of the item's colour for it.</summary>
    private static void Recolour(Renderer[] renderers, ShopItem item, params (string Material, int Colour)[] parts)
    {
        var made = new Material?[parts.Length];
        foreach (var r in renderers)
        {
            if (r.SharedMaterial?.Name is not { } name) continue;
            for (int i = 0; i < parts.Length; i++)
            {
                if (parts[i].Material != name) continue;
                r.SharedMaterial = made[i] ??= LowPoly.Lit(name, item.Colours[parts[i].Colour]);
                break;
            }
        }
    }
}
