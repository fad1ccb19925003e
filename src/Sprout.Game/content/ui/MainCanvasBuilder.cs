using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.UI;

namespace Sprout.Game.Content;

/// <summary>
/// Builds the main canvas "MainCanvas" with every panel of the game under the names the panel bindings look for.
/// The canvas carries the references of the panels that are wired directly (<see cref="CanvasPanelLinks"/>);
/// the UI manager binds the rest by name when it initialises.
/// </summary>
public static class MainCanvasBuilder
{
    public const string CanvasName = "MainCanvas";

    /// <summary>Builds the canvas (with its event system) under <paramref name="parent"/> and returns its object.</summary>
    public static SceneObject Build(Transform? parent = null)
    {
        var root = SceneObject.CreateUI(CanvasName, parent);
        var canvas = root.AddComponent<Canvas>();
        PortraitScreen.FitCanvas(canvas);
        canvas.SortingOrder = 10;
        root.AddComponent<EventSystem>();
        var links = root.AddComponent<CanvasPanelLinks>();
        var t = root.Transform;

        // Sibling order is drawing order: the whole-screen start button lowest, so every widget shown with it (the
        // status bar's money and settings, the side buttons, the bonus offers) takes its own taps and a tap anywhere
        // else starts the level; then the status bar; the fade over everything.
        FlowPanelsBuilder.BuildTapToStart(t);
        StatusPanelBuilder.Build(t);
        EconomyPanelsBuilder.BuildControlBones(t);
        DialoguePanelsBuilder.BuildMessage(t, links);
        DialoguePanelsBuilder.BuildAnswers(t, links);
        DialoguePanelsBuilder.BuildHairButton(t, links);
        EconomyPanelsBuilder.BuildSideBoost(t);
        BonusPanelBuilder.Build(t);
        FlowPanelsBuilder.BuildLevelReward(t);
        FlowPanelsBuilder.BuildLevelLose(t);
        EconomyPanelsBuilder.BuildUpgrades(t);
        ShopPanelBuilder.Build(t, ShopPanelBuilder.FindOpenButton(t));
        PrizePanelsBuilder.BuildTimeGift(t);
        PrizePanelsBuilder.BuildRouletteGame(t);
        PrizePanelsBuilder.BuildRouletteWin(t);
        OfflinePanelBuilder.Build(t);
        DialoguePanelsBuilder.BuildEmbryoTransition(t, links);
        return root;
    }

    /// <summary>Builds the canvas and hands the directly wired panels to <paramref name="ui"/> at once.</summary>
    public static SceneObject Build(GeneratedUI ui, Transform? parent = null)
    {
        var root = Build(parent);
        root.GetComponent<CanvasPanelLinks>()!.WireInto(ui);
        return root;
    }
}
