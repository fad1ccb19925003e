namespace Sprout.Game.Content.Showcases;

/// <summary>Every showcase the executable can start, in the order <c>--showcase list</c> prints them.</summary>
public static class ShowcaseCatalog
{
    /// <summary>Each showcase adds its own entry here (one line per showcase).</summary>
    public static IReadOnlyList<Showcase> All { get; } =
    [
        Arena.ActionShowcase.Entry,
        Rig.RigShowcase.Entry,
        Physics.PhysicsShowcase.Entry,
        Layout.LayoutShowcase.Entry,
        Devtools.DevtoolsShowcase.Entry,
        MerchantsShowcase.Entry,
        PaintingShowcase.Entry,
        PoolShowcase.Entry,
        TweensShowcase.Entry,
    ];

    /// <summary>The showcase with this name (case-insensitive), or null.</summary>
    public static Showcase? Find(string name) =>
        All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Registers the showcase's scene under its own name and loads it now.</summary>
    public static void Load(Showcase showcase)
    {
        Sprout.Engine.SceneManager.Register(showcase.Name, _ => showcase.Build());
        Sprout.Engine.SceneManager.LoadSceneNow(showcase.Name);
    }
}
