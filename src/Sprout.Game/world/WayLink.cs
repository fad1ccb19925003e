using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Logging;

namespace Sprout.Game.MerchantWorld;

/// <summary>An undirected edge between two way points.</summary>
public sealed class WayLink : Component
{
    public static bool IsDebug;
    public static Color DebugColor = Color.FromHex("#FFC93C");

    public WayPoint? P1;
    public WayPoint? P2;
    public bool IsInitialized;
    /// <summary>Only built links count for the built-only queries.</summary>
    public bool IsBuilt;
    public float Distance;


    protected override void OnCreate()
    {
        WayPointSystem.Instance.RegisterLink(this);
        if (P1 != null && P2 != null) SetWayPoints(P1, P2);
    }

    /// <summary>Attaches the link to both ends (once each).</summary>
    public void SetWayPoints(WayPoint? first, WayPoint? second)
    {
        if (first == null || second == null)
        {
            Log.Error("Cant set empty p1, p2");
            return;
        }
        P1 = first;
        P2 = second;
        if (!first.WayLinks.Contains(this)) first.WayLinks.Add(this);
        if (!second.WayLinks.Contains(this)) second.WayLinks.Add(this);
        IsInitialized = true;
    }

    public void Build() => IsBuilt = true;
    public void Destruct() => IsBuilt = false;

    public bool Contains(WayPoint? p) => p != null && (p == P1 || p == P2);

    /// <summary>The other end, or null when <paramref name="p"/> is not an end.</summary>
    public WayPoint? GetInverse(WayPoint? p) => p == null ? null : p == P1 ? P2 : p == P2 ? P1 : null;

    public void CalcDistance()
    {
        if (P1 == null || P2 == null) return;
        Distance = Vector3.Distance(P1.Transform.Position, P2.Transform.Position);
    }
}
