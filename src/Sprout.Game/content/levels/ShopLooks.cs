using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Economy.Shop;
using Sprout.Game.Levels.Dialogue;
using Sprout.Game.Levels.Hair;

namespace Sprout.Game.Content.Levels;

/// <summary>
/// Dresses a level, as it is made from its template, in what the player wears from the shop: the mother's dress and
/// hairdo, the newborn's cradle and the toy beside it in the embryo levels, the hair colour and shirt of the heads in the hair levels,
/// the back wall of the conversations. Parts are found by their materials' names; a level without a part, or a group
/// with nothing worn, keeps the template's own look. It remembers what it changed, so a level on show can be dressed
/// again when the player changes what is worn.
/// </summary>
public sealed class ShopLooks : Component
{
    [NotCopied] private readonly List<(Renderer Renderer, Material? Material)> _swapped = new();
    [NotCopied] private readonly List<SceneObject> _hidden = new();
    [NotCopied] private readonly List<SceneObject> _added = new();
    [NotCopied] private (MeshFilter Filter, Mesh? Mesh)? _wall;

    protected override void OnCreate() => Dress();

    // The level on show changes with what is worn, so a purchase shows at once behind the start screen.
    protected override void OnEnable() => Shop.WornChanged += Redress;

    protected override void OnDisable() => Shop.WornChanged -= Redress;

    /// <summary>Puts the level's own look back, then lays on what is worn now.</summary>
    public void Redress()
    {
        if (!SceneObject.IsAlive()) return;
        foreach (var (renderer, material) in _swapped) if (renderer.IsAlive()) renderer.SharedMaterial = material;
        foreach (var part in _hidden) if (part.IsAlive()) part.SetActive(true);
        foreach (var part in _added) World.DestroyImmediate(part);
        if (_wall is var (filter, mesh) && filter.IsAlive()) filter.SharedMesh = mesh;
        _swapped.Clear();
        _hidden.Clear();
        _added.Clear();
        _wall = null;
        Dress();
    }

    /// <summary>Lays every worn item on the parts of the level it has.</summary>
    private void Dress()
    {
        var renderers = SceneObject.GetComponentsInChildren<Renderer>(true);
        if (GetComponent<HairLevel>() != null) DressHead(renderers);
        else if (GetComponent<ChooserLevel>() != null) DressWall();
        else DressMother(renderers);
    }

    private void DressMother(Renderer[] renderers)
    {
        if (Shop.Equipped(ShopGroup.Dress) is { } dress)
            Recolour(renderers, dress, ("Dress", 0), ("DressBelly", 1), ("DressTrim", 2), ("Shoes", 3));
        if (Shop.Equipped(ShopGroup.Cradle) is { } cradle)
            Recolour(renderers, cradle, ("Cradle", 0), ("CradleRim", 1), ("Blanket", 2), ("BabyCap", 3));
        if (Shop.Equipped(ShopGroup.Hairdo) is { } hairdo) Restyle(renderers, hairdo);
        if (Shop.Equipped(ShopGroup.Toy) is { } toy && renderers.FirstOrDefault(r => r.SharedMaterial?.Name == "Cradle")?.Transform.Parent is { } newborn)
            _added.Add(ToyBuilder.Build(newborn, (ToyBuilder.ToyStyle)toy.Style, toy.Colours[0], toy.Colours[1]));
    }

    /// <summary>The mother's hair parts (hair, accent) are hidden, and the hairdo of the item is built in their place.</summary>
    private void Restyle(Renderer[] renderers, ShopItem hairdo)
    {
        Transform? body = null;
        foreach (var r in renderers)
        {
            if (r is not MeshRenderer || !r.SceneObject.ActiveSelf || r.SharedMaterial?.Name is not ("Hair" or "HairAccent" or "FlowerHeart")) continue;
            body ??= r.Transform.Parent;
            r.SceneObject.SetActive(false);
            _hidden.Add(r.SceneObject);
        }
        if (body == null) return;
        int before = body.ChildCount;
        MotherHairdo.Build(body, new MotherHairstyle((MotherHair)hairdo.Style, hairdo.Colours[0], hairdo.Colours[1]));
        for (int i = before; i < body.ChildCount; i++) _added.Add(body.GetChild(i).SceneObject);
    }

    private void DressHead(Renderer[] renderers)
    {
        if (Shop.Equipped(ShopGroup.HairColour) is { } hair)
        {
            var dark = LowPoly.Lit("ShopHair", hair.Colours[0]);
            var light = LowPoly.Lit("ShopHairStreak", hair.Colours[1]);
            foreach (var r in renderers)
                if (r is MeshInstances && r.SharedMaterial?.Name is { } name && name.StartsWith("Hair", StringComparison.Ordinal))
                    Swap(r, name.EndsWith("Streak", StringComparison.Ordinal) ? light : dark);
        }
        if (Shop.Equipped(ShopGroup.Shirt) is { } shirt)
        {
            var body = LowPoly.Lit("ShopShirt", shirt.Colours[0]);
            var collar = LowPoly.Lit("ShopCollar", shirt.Colours[1]);
            foreach (var r in renderers)
            {
                if (r.SharedMaterial?.Name is not { } name) continue;
                if (name.StartsWith("Shirt", StringComparison.Ordinal)) Swap(r, body);
                else if (name.StartsWith("Collar", StringComparison.Ordinal)) Swap(r, collar);
            }
        }
    }

    private void DressWall()
    {
        if (Shop.Equipped(ShopGroup.Backdrop) is not { } wall) return;
        var filter = Transform.Find("Stage/Wall")?.SceneObject.GetComponent<MeshFilter>();
        if (filter == null) return;
        _wall = (filter, filter.SharedMesh);
        filter.SharedMesh = DialoguePalette.Gradient(wall.Colours[0], wall.Colours[1]);
    }

    /// <summary>Gives every renderer whose material is named in <paramref name="parts"/> a material of the item's colour for it.</summary>
    private void Recolour(Renderer[] renderers, ShopItem item, params (string Material, int Colour)[] parts)
    {
        var made = new Material?[parts.Length];
        foreach (var r in renderers)
        {
            if (r.SharedMaterial?.Name is not { } name) continue;
            for (int i = 0; i < parts.Length; i++)
            {
                if (parts[i].Material != name) continue;
                Swap(r, made[i] ??= LowPoly.Lit(name, item.Colours[parts[i].Colour]));
                break;
            }
        }
    }

    private void Swap(Renderer renderer, Material material)
    {
        _swapped.Add((renderer, renderer.SharedMaterial));
        renderer.SharedMaterial = material;
    }
}
