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
    public static bool isDebug;
    public static Color debugColor;

    public SceneObject? oldMoneyEffectPrefab;
    public Transform? oldMoneyEffectTr;
    public Canvas? canvas;
    public SceneObject? m_coinEffect;
    public SceneObject? m_coinModel;
    public Transform? m_moneyHolderTr;
    public IntPair m_moneyCount = new(8, 12);
    public float m_timeOfEffectFly = 2f;
    public float m_speedOfFlyToIcon = 3f;
    public float m_rotationSpeed = 20f;
    public float m_startSize = 1f;
    public float m_targetSizeDuringIconFly = 1f;
    public float m_changeSizeSpeed = 1f;
    public float m_disappearSpeed = 1f;
    public AnimationCurve? m_speedOfEffectFlyCurve;
    public RectTransform? m_moneyIcon;
    public Vector3 m_worldMoneyIconPos;
    public SceneObject? shinePrefab;
    public SceneObject? earningPrefab;
    public Transform? earningPanel;
    public SceneObject? coinPrefab;
    public double m_testMoney;

    protected override void Initialize()
    {
        if (isDebug) DLog.D("EffectsManager.DebugEnabled");
        enabled = true;
    }

    /// <summary>An earning label over a world position.</summary>
    public void CreateEarningEffect(Vector3 worldPos, double money)
    {
        if (earningPrefab == null) return;
        var item = World.Instantiate(earningPrefab, earningPanel);
        var cam = Camera.main;
        var ui = canvas ?? earningPanel?.sceneObject.GetComponentInParent<Canvas>();
        if (cam != null && ui != null)
        {
            var screen = cam.WorldToScreenPoint(worldPos);
            var p = ui.ScreenToWorldPoint(new Vector2(screen.X, screen.Y));
            item.transform.position = new Vector3(p, 0f);
        }
        item.GetComponent<EarningItem>()?.SetAndShow(money);
    }

    /// <summary>A rising "+amount" label at a canvas position.</summary>
    public void SpawnOldMoneyEffect(Vector3 posOnCanvas, double money, float existTime, float moveSpeed)
    {
        if (oldMoneyEffectPrefab == null) return;
        var label = World.Instantiate(oldMoneyEffectPrefab, posOnCanvas, oldMoneyEffectPrefab.transform.rotation, oldMoneyEffectTr);
        label.GetComponent<EffectsScript>()?.SetUp(money, existTime, moveSpeed);
    }

    /// <summary>A single rising coin at a world position, turned to face the camera when asked.</summary>
    public void Create3DCoinEffect(Vector3 position, float scale, float duration, float animationSpeed, bool isRotateToCamera)
    {
        if (coinPrefab == null) return;
        var coin = World.Instantiate(coinPrefab);
        coin.transform.position = position;
        var cam = Camera.main;
        if (isRotateToCamera && cam != null)
        {
            var toCamera = cam.transform.position - position;
            if (toCamera.LengthSquared() > 1e-8f) coin.transform.rotation = MathX.LookRotation(Vector3.Normalize(toCamera), Vector3.UnitY);
        }
        coin.GetComponent<CoinEntity3D>()?.Run(scale, animationSpeed, duration);
    }

    /// <summary>A small shine under a parent, removed after its duration.</summary>
    public void CreateShineEffect(Transform parent, Vector3 offset, float duration)
    {
        if (isDebug) DLog.D(string.Format(CultureInfo.InvariantCulture, "CreateShineEffect {0}, {1}, {2}", parent, offset, duration));
        if (shinePrefab == null) return;
        var shine = World.Instantiate(shinePrefab, parent);
        shine.transform.localPosition = offset;
        shine.transform.localScale = new Vector3(0.1f);
        CoroutineActions.ExecuteAction(duration, () => World.Destroy(shine));
    }

    public void TestMoneySpawn() => SpawnMoneyEffect3D(m_testMoney);

    /// <summary>The canvas renders in front of the main camera, so 3D coins can fly into the money counter.</summary>
    public void ToWorldCamera()
    {
        if (canvas == null) return;
        canvas.renderMode = CanvasRenderMode.ScreenCamera;
        canvas.worldCamera = Camera.main;
        canvas.planeDistance = 6f;
    }

    public void ToOverlayCamera()
    {
        if (canvas != null) canvas.renderMode = CanvasRenderMode.ScreenOverlay;
    }
}
