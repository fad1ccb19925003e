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
    public static bool isDebug;
    public static Color debugColor = new(0.6f, 0.9f, 0.6f);

    public SceneObject? canvas;
    public SideBoostButtonPanel sideBoostButtonPanel = new();
    public TimeGiftPanel timeGiftPanel = new();
    public RouletteWinPanel rouletteWinPanel = new();
    public RouletteGamePanel rouletteGamePanel = new();
    public TapToStartPanel tapToStartPanel = new();
    public LevelRewardPanel levelRewardPanel = new();
    public LevelLosePanel levelLosePanel = new();
    public PlayerStatusPanel playerStatusPanel = new();
    public ControllBonesPanel controllBonesPanel = new();
    public UpgradesPanel upgradesPanel = new();
    public OfflineBonusPanel offlineBonusPanel = new();
    public AnswerPanel answerPanel = new();
    public MessagePanel messagePanel = new();
    public Button? hairGameButton;
    public EmbrionTransitionPanel embrionTransitionPanel = new();

    /// <summary>Marks the component enabled.</summary>
    public virtual void Initialize() => enabled = true;

    /// <summary>Binds the canvas and the ten name-linked panels through the scene object collector.</summary>
    public void LinkAll()
    {
        CollectorScript.Instance?.InitProperty(ref canvas, "MainCanvas");
        if (canvas == null) Log.Warning("Cant init canvas");
        sideBoostButtonPanel.Link();
        timeGiftPanel.Link();
        rouletteWinPanel.Link();
        rouletteGamePanel.Link();
        tapToStartPanel.Link();
        levelRewardPanel.Link();
        levelLosePanel.Link();
        playerStatusPanel.Link();
        controllBonesPanel.Link();
        upgradesPanel.Link();
        offlineBonusPanel.Link();
    }

    private SceneObject?[] LinkedRoots() =>
    [
        sideBoostButtonPanel.current, timeGiftPanel.current, rouletteWinPanel.current, rouletteGamePanel.current,
        tapToStartPanel.current, levelRewardPanel.current, levelLosePanel.current, playerStatusPanel.current,
        controllBonesPanel.current, upgradesPanel.current, offlineBonusPanel.current,
    ];

    /// <summary>Stacks the linked panels on the canvas, as the game shows them.</summary>
    public void PositionGameReady()
    {
        foreach (var root in LinkedRoots())
            if (root != null) root.transform.localPosition = Vector3.Zero;
    }

    /// <summary>Lays the linked panels out side by side, one camera width apart, for editing.</summary>
    public void PositionEditorOnly()
    {
        int width = Camera.main?.pixelWidth ?? Screen.width;
        float scale = canvas?.transform.lossyScale.X ?? 1f;
        var roots = LinkedRoots();
        for (int i = 0; i < roots.Length; i++)
        {
            int k = i + 1;
            if (roots[i] != null) roots[i]!.transform.localPosition = new Vector3(k * width / scale, 0f, 0f);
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
