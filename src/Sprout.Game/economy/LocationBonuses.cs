/*
 * Groups one location's offers under mainGO and compares houseId with BonusController's current
 * location to tell whether it is selected. Showing the group also refreshes each bonus's
 * animators.
 */
using Sprout.Engine;

namespace Sprout.Game.Economy;

/// <summary>The bonus offers of one location; only the selected location's group is on screen.</summary>
[Serializable]
public sealed class LocationBonuses
{
    public SceneObject? mainGO;
    public List<Bonus> bonuses = new();
    public int houseId;
    public bool isVisible;
    public bool isStateSet;

    public bool isSelected => houseId == BonusController.LocationBonusId;

    public void InitHouseId(int id) => houseId = id;

    /// <summary>
    /// With isStateSet, the remembered isVisible decides and a repeated value does nothing. Without
    /// it, the object's real activeSelf is compared instead, and each call with true refreshes the
    /// animators.
    /// </summary>
    public void SetVisible(bool value)
    {
        if (isStateSet)
        {
            if (isVisible == value) return;
            isVisible = value;
            mainGO?.SetActive(value);
            if (value) foreach (var b in bonuses) b.UpdateAnimators();
            return;
        }
        isVisible = value;
        if (mainGO != null && mainGO.activeSelf != value) mainGO.SetActive(value);
        if (value) foreach (var b in bonuses) b.UpdateAnimators();
    }

    public bool IsBonusActive(BonusType type)
    {
        foreach (var b in bonuses) if (b.bonusType == type && b.isActive) return true;
        return false;
    }

    public void DeletePP()
    {
        foreach (var b in bonuses) b.DeleteState();
    }
}
