/*
 * Shows or hides one location's bonuses through a single scene object, and answers queries and
 * deletes state by walking the bonus list.
 */
using Sprout.Engine;

namespace Sprout.Game.Economy;

/// <summary>The bonus offers of one location; only the selected location's group is on screen.</summary>
[Serializable]
public sealed class LocationBonuses
{
    public SceneObject? MainGO;
    public List<Bonus> Bonuses = new();
    public int HouseId;
    public bool IsVisible;
    public bool IsStateSet;

    /// <summary>
    /// Computed on each read, so changing the shared LocationBonusId moves the selection without a
    /// call here.
    /// </summary>
    public bool IsSelected => HouseId == BonusController.LocationBonusId;

    public void InitHouseId(int id) => HouseId = id;

    public void SetVisible(bool value)
    {
        // With IsStateSet on, IsVisible is trusted and a repeated value returns early; otherwise
        // the object's own ActiveSelf decides, and a repeated true still updates the animators.
        if (IsStateSet)
        {
            if (IsVisible == value) return;
            IsVisible = value;
            MainGO?.SetActive(value);
            if (value) foreach (var b in Bonuses) b.UpdateAnimators();
            return;
        }
        IsVisible = value;
        if (MainGO != null && MainGO.ActiveSelf != value) MainGO.SetActive(value);
        if (value) foreach (var b in Bonuses) b.UpdateAnimators();
    }

    public bool IsBonusActive(BonusType type)
    {
        foreach (var b in Bonuses) if (b.BonusType == type && b.IsActive) return true;
        return false;
    }

    public void DeletePP()
    {
        foreach (var b in Bonuses) b.DeleteState();
    }
}
