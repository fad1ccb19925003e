/*
 * Sets up a small merchant market that test classes build on by deriving from it. The constructor
 * hands Build to the inherited Load, keeps the returned data, and steps the host once so that a
 * test body begins after the first frame. Build creates the scene objects and fills the protected
 * fields that tests use to reach them. The merchant template and the player get controllers from
 * the same Controller method, so both know the same state names.
 */
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.MerchantWorld;
using Sprout.Game.Tests.Core;

namespace Sprout.Game.Tests.MerchantWorld;

/// <summary>
/// A market with two locations (each with an entry route of two points and a target point), a merchant template
/// whose groups hold two looks for the first location and one for the second, the spawner, the mover and a player.
/// </summary>
public abstract class MarketWorld : CoreWorld
{
    /// <summary>
    /// Controller adds one state per name in this order and takes index 1, "Idle", as the default,
    /// so moving that entry changes the state an animator starts in.
    /// </summary>
    public static readonly string[] ClipNames = ["Walk", "Idle", "Exchange", "Take", "TakeSelf", "Happy", "Sad", "SadWalk", "Trade"];

    protected MainData Data = null!;
    protected readonly List<LevelLocation> Locations = new();
    protected MercantSpawner Spawner = null!;
    protected MercantMover Mover = null!;
    protected Player ThePlayer = null!;

    protected MarketWorld()
    {
        // The null-forgiven fields above hold nothing until this call has run Build, so field
        // initializers of a derived class must not use them.
        Data = Load(Build);
        Host.Step(1);
    }

    private void Build()
    {
        new SceneObject("Moves").AddComponent<IndependedMoveSystem>();
        Level.Instance = new SceneObject("Market").AddComponent<Level>();
        var manager = new SceneObject("Locations").AddComponent<LevelLocationManager>();
        for (int i = 0; i < 2; i++)
        {
            var location = new SceneObject("Location" + i).AddComponent<LevelLocation>();
            // The first point is the one place where the routes differ: z is 4 for location 0 and
            // 5 for location 1, which lets a test tell from a merchant's position which route it
            // was put on.
            location.enterMercantPoints.Add(Mark(location.transform, "In0", new Vector3(-4, 0, 4 + i)));
            location.enterMercantPoints.Add(Mark(location.transform, "In1", new Vector3(-2, 0, 2)));
            location.targetMercantPoint = Mark(location.transform, "Target", new Vector3(0, 0, 2));
            // The price ranges adjoin: 0 to 100 for location 0 and 100 to 200 for location 1.
            manager.locationData.Add(new LocationData { locationToShow = location, fromToPrice = new Vector2(i * 100, i * 100 + 100) });
            Locations.Add(location);
        }
        var spawner = new SceneObject("Spawner").AddComponent<MercantSpawner>();
        spawner.mercantPrefab = MercantTemplate();
        Mover = new SceneObject("Mover").AddComponent<MercantMover>();
        ThePlayer = new SceneObject("Player").AddComponent<Player>();
        ThePlayer.modelAnimator = ThePlayer.AddComponent<Animator>();
        ThePlayer.modelAnimator.runtimeAnimatorController = Controller();
        ThePlayer.exchangeAnimation = Clip("Exchange");
        ThePlayer.takeSelfAnimation = Clip("TakeSelf");
        Spawner = spawner;
    }

    private static Transform Mark(Transform parent, string name, Vector3 position)
    {
        var o = new SceneObject(name, parent);
        o.transform.position = position;
        return o.transform;
    }

    /// <summary>
    /// Every call makes a new clip, so a merchant's walk clip and the clip in its controller's
    /// "Walk" state are separate objects with equal names. The half second length sets how long
    /// tests must run to get past a clip.
    /// </summary>
    public static AnimationClip Clip(string name) => new(name) { length = 0.5f };

    public static AnimatorController Controller()
    {
        var c = new AnimatorController("Merchant");
        foreach (var n in ClipNames) c.AddState(n, Clip(n));
        c.defaultState = c.states[1];
        return c;
    }

    /// <summary>A merchant template: a model with the animator, and looks "A0", "A1" (location 0) and "B0" (location 1).</summary>
    public static SceneObject MercantTemplate()
    {
        var root = SceneObject.CreateTemplate("Mercant");
        var m = root.AddComponent<Mercant>();
        var model = new SceneObject("Model", root.transform);
        m.models.Add(model);
        m.ModelAnimator = model.AddComponent<Animator>();
        m.ModelAnimator.runtimeAnimatorController = Controller();
        m.walkAnimation = Clip("Walk"); m.idleAnimation = Clip("Idle"); m.exchangeAnimation = Clip("Exchange");
        m.takeAnimation = Clip("Take"); m.takeSelfAnimation = Clip("TakeSelf"); m.happyAnimation = Clip("Happy");
        m.sadAnimation = Clip("Sad"); m.sadWalkAnimation = Clip("SadWalk");
        // The group index matches the location index: group 0 gets A0 and A1, group 1 gets B0. The
        // looks sit under the model, so hiding the model hides them too.
        foreach (var names in new[] { new[] { "A0", "A1" }, new[] { "B0" } })
        {
            var group = new MercantGroup();
            foreach (var n in names) group.mercants.Add(new SceneObject(n, model.transform));
            m.mercantGropus.Add(group);
        }
        return root;
    }

    /// <summary>The names of the shown looks of a merchant.</summary>
    protected static string Looks(Mercant m) =>
        string.Join(",", m.mercantGropus.SelectMany(g => g.mercants).Where(o => o.activeSelf).Select(o => o.name));

    /// <summary>
    /// Reads the state on layer 0. A null animator makes the test fail here with a null reference.
    /// </summary>
    protected static string State(Animator? a) => a!.GetCurrentStateInfo(0).name;
}
