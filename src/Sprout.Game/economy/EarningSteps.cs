using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Rendering;
using Sprout.Game.Core;

namespace Sprout.Game.Economy;

/// <summary>
/// Pays an earning event for every twentieth of a level's progress, with its rising label at the finger. Also the
/// one place where the levels read what the upgrades and an active Boost do to a tap and to the brush.
/// </summary>
public struct EarningSteps
{
    /// <summary>Earning events along a whole level.</summary>
    public const int Steps = MainData.EarningEventsPerLevel;
    /// <summary>How far in front of the camera the earning label's world point lies.</summary>
    public const float LabelDistance = 2f;

    private int _paid;

    /// <summary>Growth factor of one tap: the speed upgrade, doubled while a Boost is active.</summary>
    /// <remarks>A level tested alone has no saved data set up: its taps and brush then work unchanged.</remarks>
    public static float GrowthFactor => (MainData.TryGet(out var data) ? data.TapGrowthScale : 1f) * BonusController.TapFactor;

    /// <summary>Radius factor of the hair brush from the brush upgrade.</summary>
    public static float BrushFactor => MainData.TryGet(out var data) ? data.HairBrushScale : 1f;

    /// <summary>Steps passed at a progress (0..1) that have not been paid yet.</summary>
    public static int StepsAt(float progress) => (int)MathF.Floor(Math.Clamp(progress, 0f, 1f) * Steps + 1e-4f);

    /// <summary>Pays one earning event for each twentieth newly reached at <paramref name="progress"/>.</summary>
    public void Report(float progress, Vector2 screenPoint)
    {
        int reached = StepsAt(progress);
        while (_paid < reached)
        {
            _paid++;
            // A level tested alone has no flow set up to pay the earnings into.
            if (GameManager.TryGet(out var game)) game.OnEvent_AddEarnings(WorldPointAt(screenPoint));
        }
    }

    private static Vector3 WorldPointAt(Vector2 screenPoint)
    {
        var camera = Camera.Main;
        if (camera == null) return Vector3.Zero;
        var ray = camera.ScreenPointToRay(screenPoint);
        return ray.Origin + ray.Direction * LabelDistance;
    }
}
