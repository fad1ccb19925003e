using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Logging;

namespace Sprout.Game.MerchantWorld;

/// <summary>An undirected edge between two way points.</summary>
public sealed class WayLink : Component
{
    public static bool isDebug;
    public static Color debugColor = Color.FromHex("#FFC93C");

    public WayPoint? p1;
    public WayPoint? p2;
    public bool isInitialized;
    /// <summary>Only built links count for the built-only queries.</summary>
    public bool isBuilt;
    public float distance;

    public WayPoint? P1 => p1;
    public WayPoint? P2 => p2;

    protected override void OnCreate()
    {
        WayPointSystem.Instance?.RegisterLink(this);
        if (p1 != null && p2 != null) SetWayPoints(p1, p2);
    }

    /// <summary>Attaches the link to both ends (once each).</summary>
    public void SetWayPoints(WayPoint? first, WayPoint? second)
    {
        if (first == null || second == null)
        {
            Log.Error("Cant set empty p1, p2");
            return;
        }
        p1 = first;
        p2 = second;
        if (!first.wayLinks.Contains(this)) first.wayLinks.Add(this);
        if (!second.wayLinks.Contains(this)) second.wayLinks.Add(this);
        isInitialized = true;
    }

    public void Build() => isBuilt = true;
    public void Destruct() => isBuilt = false;

    public bool Contains(WayPoint? p) => p != null && (p == p1 || p == p2);

    /// <summary>The other end, or null when <paramref name="p"/> is not an end.</summary>
    public WayPoint? GetInverse(WayPoint? p) => p == null ? null : p == p1 ? p2 : p == p2 ? p1 : null;

    public void CalcDistance()
    {
        if (p1 == null || p2 == null) return;
        distance = Vector3.Distance(p1.transform.position, p2.transform.position);
    }
}
