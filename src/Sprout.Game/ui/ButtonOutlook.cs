/*
 * Applies one entry of outlooks to the Button on the same object. OnCreate checks the list and
 * forces the default look; later SetOutlook calls return early when the look is already current,
 * unless forced. The first call that finds the button also records its active descendants, and
 * each switch hides that recorded set before showing the look's own objects.
 * ChangeCurrentOutlookText writes into the texts of the look applied last.
 */
using Sprout.Engine;
using Sprout.Engine.Logging;
using Sprout.Engine.Rendering;
using Sprout.Engine.UI;

namespace Sprout.Game.UI;

/// <summary>
/// Switches a button between prepared looks (interactable flag, picture, tint, child objects, texts), addressed by
/// index. The upgrade buttons use look 0 affordable, 1 too expensive, 2 maxed out.
/// </summary>
public sealed class ButtonOutlook : Component
{
    /// <summary>One prepared look of the button.</summary>
    [Serializable]
    public sealed class Outlook
    {
        public bool isInteractable = true;
        public Sprite? sprite;
        public Color color = Color.White;
        public List<SceneObject?> gosToActivate = new();
        public List<Text?> texts = new();
    }

    public List<Outlook> outlooks = new();
    public int defaultOutlookId;
    public Button? button;
    public Outlook? currentOutlook;
    public int currentOutlookId;
    public bool isButtonAttached;
    public List<SceneObject> childObjects = new();
    public bool isCheckedOutlookInitialization;

    protected override void OnCreate()
    {
        if (CheckInitialization()) SetDefaultOutlook();
    }

    public bool CheckInitialization()
    {
        // Only success is remembered, so a list filled after a failed check passes the next one.
        if (isCheckedOutlookInitialization) return true;
        if (outlooks.Count > 0) return isCheckedOutlookInitialization = true;
        Log.Error("Outlooks not initialized");
        return false;
    }

    public void SetDefaultOutlook()
    {
        currentOutlookId = Math.Clamp(defaultOutlookId, 0, Math.Max(0, outlooks.Count - 1));
        // Forced because currentOutlookId already holds this index, and an unforced call would
        // return without applying the look.
        SetOutlook(defaultOutlookId, true);
    }

    public void SetOutlook(int id, bool forced)
    {
        if (!CheckInitialization()) return;
        // Out-of-range indices fall to the nearest look: with three looks, 5 becomes 2 and -1
        // becomes 0.
        id = Math.Clamp(id, 0, outlooks.Count - 1);
        if (!forced && id == currentOutlookId) return;
        if (!isButtonAttached)
        {
            button = GetComponent<Button>();
            if (button == null)
            {
                Log.Error("Button not attached for ButtonOutlook " + name);
                return;
            }
            // The capture happens once, before a look is applied here, so the set reflects the
            // hierarchy as it stood and not what a look switched on.
            childObjects.Clear();
            CaptureActive(transform);
            isButtonAttached = true;
        }
        var look = outlooks[id];
        currentOutlook = look;
        currentOutlookId = id;
        button!.interactable = look.isInteractable;
        if (button.targetGraphic is Image image)
        {
            // A look without a sprite leaves the current picture in place and changes only the
            // tint.
            if (look.sprite != null) image.sprite = look.sprite;
            image.color = look.color;
        }
        else if (button.targetGraphic != null) button.targetGraphic.color = look.color;
        // Hiding comes before showing, so an object found in both lists ends up active.
        foreach (var o in childObjects) o.SetActive(false);
        foreach (var o in look.gosToActivate) o?.SetActive(true);
    }

    private void CaptureActive(Transform parent)
    {
        foreach (var child in parent.children)
        {
            // An inactive child is skipped together with its whole subtree, even if objects below
            // it are marked active themselves.
            if (!child.sceneObject.activeSelf) continue;
            childObjects.Add(child.sceneObject);
            CaptureActive(child);
        }
    }

    public void ChangeCurrentOutlookText(int textId, string text)
    {
        var texts = currentOutlook?.texts;
        if (texts == null || textId < 0 || textId >= texts.Count || texts[textId] is not { } label) return;
        label.text = text;
    }
}
