using System.Numerics;
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>
/// Typed references to every panel of the main canvas and its widgets, bound by the objects' names.
/// </summary>
public partial class GeneratedUI : Component
{
    public static bool IsDebug;
    public static Color DebugColor = new(0.6f, 0.9f, 0.6f);

    public SceneObject? Canvas;
    public SideBoostButtonPanelWidgets SideBoostButtonPanel = new();
    public TimeGiftPanelWidgets TimeGiftPanel = new();
    public RouletteWinPanelWidgets RouletteWinPanel = new();
    public RouletteGamePanelWidgets RouletteGamePanel = new();
    public TapToStartPanelWidgets TapToStartPanel = new();
    public LevelRewardPanelWidgets LevelRewardPanel = new();
    public LevelLosePanelWidgets LevelLosePanel = new();
    public PlayerStatusPanelWidgets PlayerStatusPanel = new();
    public ControlBonesPanelWidgets ControlBonesPanel = new();
    public UpgradesPanelWidgets UpgradesPanel = new();
    public OfflineBonusPanelWidgets OfflineBonusPanel = new();
    public AnswerPanelWidgets AnswerPanel = new();
    public MessagePanelWidgets MessagePanel = new();
    public Button? HairGameButton;
    public EmbryoTransitionPanelWidgets EmbryoTransitionPanel = new();

    /// <summary>Marks the component enabled.</summary>
    public virtual void Initialize() => Enabled = true;

    /// <summary>Binds the canvas and the ten name-linked panels through the scene object collector.</summary>
    public void LinkAll() => LinkAll(CollectorScript.Instance);

    /// <summary>Binds the canvas through <paramref name="collector"/> and the ten name-linked panels.</summary>
    public void LinkAll(CollectorScript collector)
    {
        collector.InitProperty(ref Canvas, "MainCanvas");
        if (Canvas == null) Log.Warning("Cant init canvas");
        SideBoostButtonPanel.Link();
        TimeGiftPanel.Link();
        RouletteWinPanel.Link();
        RouletteGamePanel.Link();
        TapToStartPanel.Link();
        LevelRewardPanel.Link();
        LevelLosePanel.Link();
        PlayerStatusPanel.Link();
        ControlBonesPanel.Link();
        UpgradesPanel.Link();
        OfflineBonusPanel.Link();
    }

    private SceneObject?[] LinkedRoots() =>
    [
        SideBoostButtonPanel.Current, TimeGiftPanel.Current, RouletteWinPanel.Current, RouletteGamePanel.Current,
        TapToStartPanel.Current, LevelRewardPanel.Current, LevelLosePanel.Current, PlayerStatusPanel.Current,
        ControlBonesPanel.Current, UpgradesPanel.Current, OfflineBonusPanel.Current,
    ];

    /// <summary>Stacks the linked panels on the canvas, as the game shows them.</summary>
    public void PositionGameReady()
    {
        foreach (var root in LinkedRoots())
            if (root != null) root.Transform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Lays the linked panels out side by side, one camera width apart, for editing.</summary>
    public void PositionEditorOnly()
    {
        int width = Camera.Main?.PixelWidth ?? Screen.Width;
        float scale = Canvas?.Transform.LossyScale.X ?? 1f;
        var roots = LinkedRoots();
        for (int i = 0; i < roots.Length; i++)
        {
            int k = i + 1;
            if (roots[i] != null) roots[i]!.Transform.LocalPosition = new Vector3(k * width / scale, 0f, 0f);
        }
    }

    public void ShowAllUI()
    {
        foreach (var root in LinkedRoots()) PanelLink.SetFirstChildScale(root, Vector3.One);
    }

    public void HideAllUI()
    {
        foreach (var root in LinkedRoots()) PanelLink.SetFirstChildScale(root, new Vector3(0f, 0f, 1f));
    }
}
