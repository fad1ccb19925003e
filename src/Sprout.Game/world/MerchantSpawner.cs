/*
 * Fills a level with merchants by copying one template under the spawner's own transform. A spawn
 * run starts only once the level is alive, then each copy gets a random model, is set up with the
 * index of the location now shown, and joins the shared list.
 */
using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Game.Core;
using Sprout.Game.Framework;

namespace Sprout.Game.MerchantWorld;

/// <summary>Creates the three merchants of a level from one template, dressed for the location that is shown.</summary>
public sealed class MerchantSpawner : ManagerSingleton<MerchantSpawner>
{
    public const int MerchantCount = 3;

    public static bool IsDebug;
    public static Color DebugColor = Color.FromHex("#FF8A65");

    public SceneObject? MerchantPrefab;
    public List<Merchant> Merchants = new();

    public void SpawnMerchants()
    {
        if (!Level.Instance.IsAlive())
        {
            Log.Error("Cant spawn mercants when level isn't created");
            return;
        }
        // A fresh list rather than a cleared one, so code still holding the previous list keeps
        // its entries.
        Merchants = new List<Merchant>();
        for (int i = 0; i < MerchantCount; i++) SpawnMerchant(i);
    }

    public void SpawnMerchant(int posId)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "SpawnMercants {0}", posId));
        // Without a template nothing is added, so the list can hold fewer than MerchantCount
        // entries.
        if (MerchantPrefab == null) return;
        var copy = World.Instantiate(MerchantPrefab, Transform);
        copy.Transform.LocalPosition = Vector3.Zero;
        var merchant = copy.GetComponent<Merchant>();
        if (merchant == null) return;
        merchant.RandomizeModel();
        merchant.SetMerchant(ShownLocationIndex());
        Merchants.Add(merchant);
    }

    /// <summary>The index of the first location whose object is active, or 0.</summary>
    private static int ShownLocationIndex()
    {
        var data = LevelLocationManager.Instance.LocationData;
        if (data == null) return 0;
        // With location 0 inactive and 1 and 2 active, this returns 1; entries without a live
        // location are passed over.
        for (int i = 0; i < data.Count; i++)
            if (data[i].LocationToShow is { } location && location.IsAlive() && location.SceneObject.ActiveSelf) return i;
        return 0;
    }
}
