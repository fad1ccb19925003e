/*
 * Fills the mercants list by cloning one prefab under this object, once per merchant, after
 * checking that a level exists. Each clone gets a random model and then a body from the group of
 * the active location. MercantMover later finds merchants by their index in this list, so spawn
 * order decides which one an index means.
 */
using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Game.Core;
using Sprout.Game.Framework;

namespace Sprout.Game.MerchantWorld;

/// <summary>Creates the three merchants of a level from one template, dressed for the location that is shown.</summary>
public sealed class MercantSpawner : ManagerSingleton<MercantSpawner>
{
    public const int MercantCount = 3;

    public static bool isDebug;
    public static Color debugColor = Color.FromHex("#FF8A65");

    public SceneObject? mercantPrefab;
    public List<Mercant> mercants = new();

    public void SpawnMercants()
    {
        if (!Level.Instance.IsAlive())
        {
            Log.Error("Cant spawn mercants when level isn't created");
            return;
        }
        mercants = new List<Mercant>();
        for (int i = 0; i < MercantCount; i++) SpawnMercant(i);
    }

    /// <summary>
    /// The posId argument only reaches the debug log; each clone starts at the spawner's origin
    /// until MercantMover.MoveMercantIn places it on a route.
    /// </summary>
    public void SpawnMercant(int posId)
    {
        if (isDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "SpawnMercants {0}", posId));
        if (mercantPrefab == null) return;
        var copy = World.Instantiate(mercantPrefab, transform);
        copy.transform.localPosition = Vector3.Zero;
        var mercant = copy.GetComponent<Mercant>();
        // A clone without a Mercant is not added, so later merchants move down one index.
        if (mercant == null) return;
        mercant.RandomizeModel();
        mercant.SetMercant(ShownLocationIndex());
        mercants.Add(mercant);
    }

    /// <summary>The index of the first location whose object is active, or 0.</summary>
    private static int ShownLocationIndex()
    {
        // The position in locationData doubles as the index into Mercant.mercantGropus, so both
        // lists must keep the same order.
        var data = LevelLocationManager.Instance?.locationData;
        if (data == null) return 0;
        for (int i = 0; i < data.Count; i++)
            if (data[i].locationToShow is { } location && location.IsAlive() && location.sceneObject.activeSelf) return i;
        return 0;
    }
}
