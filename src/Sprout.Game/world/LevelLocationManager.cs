using Sprout.Engine;
using Sprout.Game.Framework;

namespace Sprout.Game.MerchantWorld;

/// <summary>The list of locations; all are hidden at start and one is shown at a time.</summary>
public sealed class LevelLocationManager : ManagerSingleton<LevelLocationManager>
{
    public List<LocationData> LocationData = new();

    protected override void Initialize()
    {
        DisableAllLocations();
        Enabled = true;
    }

    public void DisableAllLocations()
    {
        foreach (var d in LocationData)
            if (d.LocationToShow.IsAlive()) d.LocationToShow.SceneObject.SetActive(false);
    }

    public void ShowFirstLocation()
    {
        DisableAllLocations();
        if (LocationData.Count > 0 && LocationData[0].LocationToShow is { } first && first.IsAlive()) first.Activate();
    }

    /// <summary>Shows the location at <paramref name="index"/> of the list (wrapping), hiding the others.</summary>
    public LevelLocation? ShowLocation(int index)
    {
        if (LocationData.Count == 0) return null;
        DisableAllLocations();
        var location = LocationData[((index % LocationData.Count) + LocationData.Count) % LocationData.Count].LocationToShow;
        if (location.IsAlive()) location.Activate();
        return location;
    }

    /// <summary>Hides every location; no location is picked by price yet.</summary>
    public void ShowLocationDependingOnPlayerItemPrice() => DisableAllLocations();
}
