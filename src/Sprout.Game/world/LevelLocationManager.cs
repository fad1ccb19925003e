using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.Game.MerchantWorld;

/// <summary>The list of locations; all are hidden at start and one is shown at a time.</summary>
public sealed class LevelLocationManager : ManagerSingleton<LevelLocationManager>
{
    public List<LocationData> locationData = new();

    protected override void Initialize()
    {
        DisableAllLocations();
        enabled = true;
    }

    public void DisableAllLocations()
    {
        foreach (var d in locationData)
            if (d.locationToShow.IsAlive()) d.locationToShow.sceneObject.SetActive(false);
    }

    public void ShowFirstLocation()
    {
        DisableAllLocations();
        if (locationData.Count > 0 && locationData[0].locationToShow is { } first && first.IsAlive()) first.Activate();
    }

    /// <summary>Shows the location at <paramref name="index"/> of the list (wrapping), hiding the others.</summary>
    public LevelLocation? ShowLocation(int index)
    {
        if (locationData.Count == 0) return null;
        DisableAllLocations();
        var location = locationData[((index % locationData.Count) + locationData.Count) % locationData.Count].locationToShow;
        if (location.IsAlive()) location.Activate();
        return location;
    }

    /// <summary>Hides every location; no location is picked by price yet.</summary>
    public void ShowLocationDependingOnPlayerItemPrice() => DisableAllLocations();
}
