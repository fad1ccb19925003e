using System.Globalization;
using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Animation;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;
using Sprout.Game.Framework;

namespace Sprout.Game.Economy;

/// <summary>
/// Spawns the money effects: earning labels, rising amounts, single coins, shines and the coin burst that scatters
/// and flies into the money counter. The effects only show money; the caller credits it.
/// </summary>
public sealed partial class EffectsManager : ManagerSingleton<EffectsManager>
{
    public static bool IsDebug;
    public static Color DebugColor;

    public SceneObject? OldMoneyEffectPrefab;
    public Transform? OldMoneyEffectTr;
    public Canvas? Canvas;
    public SceneObject? CoinEffect;
    public SceneObject? CoinModel;
    public Transform? MoneyHolderTr;
    public IntPair MoneyCount = new(8, 12);
    public float TimeOfEffectFly = 2f;
    public float SpeedOfFlyToIcon = 3f;
    public float RotationSpeed = 20f;
    public float StartSize = 1f;
    public float TargetSizeDuringIconFly = 1f;
    public float ChangeSizeSpeed = 1f;
    public float DisappearSpeed = 1f;
    public AnimationCurve? SpeedOfEffectFlyCurve;
    public RectTransform? MoneyIcon;
    public Vector3 WorldMoneyIconPos;
    public SceneObject? ShinePrefab;
    public SceneObject? EarningPrefab;
    public Transform? EarningPanel;
    public SceneObject? CoinPrefab;
    public double TestMoney;

    protected override void Initialize()
    {
        if (IsDebug) DLog.D("EffectsManager.DebugEnabled");
        Enabled = true;
    }

    /// <summary>An earning label over a world position.</summary>
    public void CreateEarningEffect(Vector3 worldPos, double money)
    {
        if (EarningPrefab == null) return;
        var item = World.Instantiate(EarningPrefab, EarningPanel);
        var cam = Camera.Main;
        var ui = Canvas ?? EarningPanel?.SceneObject.GetComponentInParent<Canvas>();
        if (cam != null && ui != null)
        {
            var screen = cam.WorldToScreenPoint(worldPos);
            var p = ui.ScreenToWorldPoint(new Vector2(screen.X, screen.Y));
            item.Transform.Position = new Vector3(p, 0f);
        }
        item.GetComponent<EarningItem>()?.SetAndShow(money);
    }

    /// <summary>A rising "+amount" label at a canvas position.</summary>
    public void SpawnOldMoneyEffect(Vector3 posOnCanvas, double money, float existTime, float moveSpeed)
    {
        if (OldMoneyEffectPrefab == null) return;
        var label = World.Instantiate(OldMoneyEffectPrefab, posOnCanvas, OldMoneyEffectPrefab.Transform.Rotation, OldMoneyEffectTr);
        label.GetComponent<EffectsScript>()?.SetUp(money, existTime, moveSpeed);
    }

    /// <summary>A single rising coin at a world position, turned to face the camera when asked.</summary>
    public void Create3DCoinEffect(Vector3 position, float scale, float duration, float animationSpeed, bool isRotateToCamera)
    {
        if (CoinPrefab == null) return;
        var coin = World.Instantiate(CoinPrefab);
        coin.Transform.Position = position;
        var cam = Camera.Main;
        if (isRotateToCamera && cam != null)
        {
            var toCamera = cam.Transform.Position - position;
            if (toCamera.LengthSquared() > 1e-8f) coin.Transform.Rotation = MathX.LookRotation(Vector3.Normalize(toCamera), Vector3.UnitY);
        }
        coin.GetComponent<CoinEntity3D>()?.Run(scale, animationSpeed, duration);
    }

    /// <summary>A small shine under a parent, removed after its duration.</summary>
    public void CreateShineEffect(Transform parent, Vector3 offset, float duration)
    {
        if (IsDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "CreateShineEffect {0}, {1}, {2}", parent, offset, duration));
        if (ShinePrefab == null) return;
        var shine = World.Instantiate(ShinePrefab, parent);
        shine.Transform.LocalPosition = offset;
        shine.Transform.LocalScale = new Vector3(0.1f);
        CoroutineActions.ExecuteAction(this, duration, () => World.Destroy(shine));
    }

    public void TestMoneySpawn() => SpawnMoneyEffect3D(TestMoney);

    /// <summary>The canvas renders in front of the main camera, so 3D coins can fly into the money counter.</summary>
    public void ToWorldCamera()
    {
        if (Canvas == null) return;
        Canvas.RenderMode = CanvasRenderMode.ScreenCamera;
        Canvas.WorldCamera = Camera.Main;
        Canvas.PlaneDistance = 6f;
    }

    public void ToOverlayCamera()
    {
        if (Canvas != null) Canvas.RenderMode = CanvasRenderMode.ScreenOverlay;
    }
}
