using Sprout.Engine;
using Sprout.Engine.Platform;
using Sprout.Engine.Rendering;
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
    public static bool isDebug;
    public static Color debugColor = new(1f, 0.8f, 0.4f);

    /// <summary>Colour added to the tapped object while the boost is on.</summary>
    public static readonly Color GlowColor = new(0.35f, 0.22f, 0.12f, 1f);

    public bool isActivated;
    public float activateDuration = 0.6f;
    public float deactivateTime;

    private readonly Dictionary<Renderer, Color> _glowing = new();
    private readonly List<Renderer> _renderers = new();

    protected override bool LogsDuplicate => true;

    protected override void Initialize()
    {
        if (isDebug) DLog.D("ClickBoost.DebugEnabled");
        enabled = true;
    }

    public bool IsClicked()
    {
        if (!(MainData.Instance?.IsPlaying ?? false) || Input.pointerOverUI || !Input.pointerDown) return false;
        if (MainData.Instance?.isVibration ?? true) Haptics.Pulse(HapticPulse.Light);
        return true;
    }

    public void Activate()
    {
        if (isDebug) DLog.D("Activate");
        isActivated = true;
    }

    public void Deactivate()
    {
        if (isDebug) DLog.D("Deactivate");
        isActivated = false;
        StopGlow();
    }

    protected override void OnUpdate()
    {
        if (IsClicked())
        {
            deactivateTime = GameTime.time + activateDuration;
            Activate();
        }
        if (isActivated && deactivateTime < GameTime.time) Deactivate();
        if (isActivated) Glow();
    }

    /// <summary>The object a tap lands on in the level now: the embryo, or the finger marker on the head.</summary>
    private static SceneObject? TappedObject()
    {
        if (Level.Instance is not { } level || level.IsDestroyed) return null;
        if (level is HairLevel hair) return hair._hairGrowthRaycaster?._hitSphere;
        return level.GetComponentInChildren<EmbrionNew>()?.sceneObject ?? level.GetComponentInChildren<Embrion>()?.sceneObject;
    }

    private void Glow()
    {
        var target = TappedObject();
        if (target == null) return;
        target.GetComponentsInChildren(_renderers);
        foreach (var renderer in _renderers)
        {
            if (_glowing.ContainsKey(renderer)) continue;
            var material = renderer.material;
            _glowing[renderer] = material.emission;
            var e = material.emission;
            material.emission = new Color(MathF.Min(1f, e.r + GlowColor.r), MathF.Min(1f, e.g + GlowColor.g), MathF.Min(1f, e.b + GlowColor.b), 1f);
        }
        _renderers.Clear();
    }

    private void StopGlow()
    {
        foreach (var (renderer, emission) in _glowing)
            if (renderer.IsAlive()) renderer.material.emission = emission;
        _glowing.Clear();
    }
}
