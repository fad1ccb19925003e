/*
 * Sets up the market that the merchant tests share. The constructor passes Build to Load, which
 * creates the move system, level, locations, spawner, mover and player, and then steps one frame
 * so that tests begin with a running scene. Controller and Clip supply animations by name, and
 * MerchantTemplate makes the prefab the spawner copies. Looks and State turn a merchant's
 * appearance and animation into plain strings that tests can compare.
 */
using Sprout.Game.Tests.Support;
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
    /// The order matters: Controller adds states in this order and picks the default by index.
    /// </summary>
    public static readonly string[] ClipNames = ["Walk", "Idle", "Exchange", "Take", "TakeSelf", "Happy", "Sad", "SadWalk", "Trade"];

    /// <summary>
    /// These fields are null! because Load and Build fill them while the constructor runs, before a
    /// test body can read them.
    /// </summary>
    protected MainData Data = null!;
    protected readonly List<LevelLocation> Locations = new();
    protected MerchantSpawner Spawner = null!;
    protected MerchantMover Mover = null!;
    protected Player ThePlayer = null!;

    protected MarketWorld()
    {
        Data = Load(Build);
        Host.Step(1);
    }

    private void Build()
    {
        new SceneObject("Moves").AddManager<IndependentMoveSystem>();
        Level.Instance = new SceneObject("Market").AddComponent<Level>();
        var manager = new SceneObject("Locations").AddManager<LevelLocationManager>();
        for (int i = 0; i < 2; i++)
        {
            var location = new SceneObject("Location" + i).AddComponent<LevelLocation>();
            // The first point's z depends on the index, 4 or 5, so a merchant's starting place
            // tells which location's route it took; the other points are the same for both.
            location.EnterMerchantPoints.Add(Mark(location.Transform, "In0", new Vector3(-4, 0, 4 + i)));
            location.EnterMerchantPoints.Add(Mark(location.Transform, "In1", new Vector3(-2, 0, 2)));
            location.TargetMerchantPoint = Mark(location.Transform, "Target", new Vector3(0, 0, 2));
            // Price ranges join without a gap: 0 to 100 for the first location and 100 to 200 for
            // the second.
            manager.LocationData.Add(new LocationData { LocationToShow = location, FromToPrice = new Vector2(i * 100, i * 100 + 100) });
            Locations.Add(location);
        }
        var spawner = new SceneObject("Spawner").AddManager<MerchantSpawner>();
        spawner.MerchantPrefab = MerchantTemplate();
        Mover = new SceneObject("Mover").AddManager<MerchantMover>();
        ThePlayer = new SceneObject("Player").AddManager<Player>();
        ThePlayer.ModelAnimator = ThePlayer.AddComponent<Animator>();
        ThePlayer.ModelAnimator.RuntimeAnimatorController = Controller();
        ThePlayer.ExchangeAnimation = Clip("Exchange");
        ThePlayer.TakeSelfAnimation = Clip("TakeSelf");
        Spawner = spawner;
    }

    private static Transform Mark(Transform parent, string name, Vector3 position)
    {
        var o = new SceneObject(name, parent);
        // Sets the world position after parenting, so the mark's place does not depend on where
        // the parent stands.
        o.Transform.Position = position;
        return o.Transform;
    }

    public static AnimationClip Clip(string name) => new(name) { Length = 0.5f };

    public static AnimatorController Controller()
    {
        var c = new AnimatorController("Merchant");
        foreach (var n in ClipNames) c.AddState(n, Clip(n));
        // Index 1 is "Idle", as long as ClipNames keeps its order.
        c.DefaultState = c.States[1];
        return c;
    }

    /// <summary>A merchant template: a model with the animator, and looks "A0", "A1" (location 0) and "B0" (location 1).</summary>
    public static SceneObject MerchantTemplate()
    {
        var root = SceneObject.CreateTemplate("Mercant");
        var m = root.AddComponent<Merchant>();
        var model = new SceneObject("Model", root.Transform);
        m.Models.Add(model);
        m.ModelAnimator = model.AddComponent<Animator>();
        m.ModelAnimator.RuntimeAnimatorController = Controller();
        // Clip makes a new object on each call, so these clips share only their names with those
        // in the controller's states.
        m.WalkAnimation = Clip("Walk"); m.IdleAnimation = Clip("Idle"); m.ExchangeAnimation = Clip("Exchange");
        m.TakeAnimation = Clip("Take"); m.TakeSelfAnimation = Clip("TakeSelf"); m.HappyAnimation = Clip("Happy");
        m.SadAnimation = Clip("Sad"); m.SadWalkAnimation = Clip("SadWalk");
        // A group's index stands for a location's index, so the groups must follow the order in
        // which Build adds locations.
        foreach (var names in new[] { new[] { "A0", "A1" }, new[] { "B0" } })
        {
            var group = new MerchantGroup();
            foreach (var n in names) group.Merchants.Add(new SceneObject(n, model.Transform));
            m.MerchantGroups.Add(group);
        }
        return root;
    }

    /// <summary>The names of the shown looks of a merchant.</summary>
    protected static string Looks(Merchant m) =>
        string.Join(",", m.MerchantGroups.SelectMany(g => g.Merchants).Where(o => o.ActiveSelf).Select(o => o.Name));

    /// <summary>
    /// Reads layer 0, the only one Controller fills; a null animator throws here and fails the
    /// test.
    /// </summary>
    protected static string State(Animator? a) => a!.GetCurrentStateInfo(0).Name;
}
