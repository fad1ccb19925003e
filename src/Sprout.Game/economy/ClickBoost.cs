using Sprout.Engine;
using Sprout.Engine.Platform;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.Framework;
using Sprout.Game.Levels;
using Sprout.Game.Levels.Hair;

namespace Sprout.Game.Economy;

/// <summary>
/// Each tap on the game world during play turns the boost on for a while (a new tap extends it) with a light pulse;
/// while it is on, the tapped object glows.
/// </summary>
public sealed class ClickBoost : ManagerSingleton<ClickBoost>
{
    public static bool IsDebug;
    public static Color DebugColor = new(1f, 0.8f, 0.4f);

    /// <summary>Colour added to the tapped object while the boost is on.</summary>
    public static readonly Color GlowColor = new(0.35f, 0.22f, 0.12f, 1f);

    public bool IsActivated;
    public float ActivateDuration = 0.6f;
    public float DeactivateTime;

    private readonly Dictionary<Renderer, Color> _glowing = new();
    private readonly List<Renderer> _renderers = new();
    [NotCopied] private WorldPointer? _pointer;

    protected override bool LogsDuplicate => true;

    // The saved data, handed over by its scene before the set-up.
    private MainData _data = null!;

    /// <summary>Hands over the saved data that tells whether a level is being played and whether to vibrate.</summary>
    internal void Wire(MainData data) => _data = data;

    protected override IReadOnlyList<Type> Needs => [typeof(MainData)];

    protected override IReadOnlyList<Component?> Collaborators => [_data];

    protected override void Initialize()
    {
        if (IsDebug) DLog.D("ClickBoost.DebugEnabled");
        Enabled = true;
    }

    protected override void OnEnable()
    {
        _pointer = WorldPointer.Of(SceneObject);
        _pointer.Pressed += Tapped;
    }

    protected override void OnDisable()
    {
        if (_pointer != null) _pointer.Pressed -= Tapped;
        _pointer = null;
    }

    /// <summary>A tap on the world: during play it pulses and turns the boost on (or extends it).</summary>
    private void Tapped(WorldPointerEvent tap)
    {
        if (!_data.IsPlaying) return;
        if (_data.IsVibration) Haptics.Pulse(HapticPulse.Light);
        DeactivateTime = GameTime.Time + ActivateDuration;
        Activate();
    }

    public void Activate()
    {
        if (IsDebug) DLog.D("Activate");
        IsActivated = true;
    }

    public void Deactivate()
    {
        if (IsDebug) DLog.D("Deactivate");
        IsActivated = false;
        StopGlow();
    }

    protected override void OnUpdate()
    {
        if (IsActivated && DeactivateTime < GameTime.Time) Deactivate();
        if (IsActivated) Glow();
    }

    /// <summary>The object a tap lands on in the level now: the embryo, or the finger marker on the head.</summary>
    private static SceneObject? TappedObject()
    {
        if (Level.Instance is not { } level || level.IsDestroyed) return null;
        if (level is HairLevel hair) return hair._hairGrowthRaycaster?._hitSphere;
        return level.GetComponentInChildren<EmbryoNew>()?.SceneObject ?? level.GetComponentInChildren<Embryo>()?.SceneObject;
    }

    private void Glow()
    {
        var target = TappedObject();
        if (target == null) return;
        target.GetComponentsInChildren(_renderers);
        foreach (var renderer in _renderers)
        {
            if (_glowing.ContainsKey(renderer)) continue;
            var material = renderer.Material;
            _glowing[renderer] = material.Emission;
            var e = material.Emission;
            material.Emission = new Color(MathF.Min(1f, e.R + GlowColor.R), MathF.Min(1f, e.G + GlowColor.G), MathF.Min(1f, e.B + GlowColor.B), 1f);
        }
        _renderers.Clear();
    }

    private void StopGlow()
    {
        foreach (var (renderer, emission) in _glowing)
            if (renderer.IsAlive()) renderer.Material.Emission = emission;
        _glowing.Clear();
    }
}
