/*
 * Every look goes through SetOutlook, which clamps the index, attaches to the Button on first use
 * and then applies the look's flag, picture, tint and objects. Attaching also records the active
 * descendants, which are switched off at each change before the look's own objects are switched
 * on. Text changes go to the labels of the look applied last.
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
        public bool IsInteractable = true;
        public Sprite? Sprite;
        public Color Color = Color.White;
        /// <summary>
        /// Must name each recorded descendant this look shows, nested ones included, since they are
        /// all switched off first.
        /// </summary>
        public List<SceneObject?> GosToActivate = new();
        public List<Text?> Texts = new();
    }

    public List<Outlook> Outlooks = new();
    public int DefaultOutlookId;
    public Button? Button;
    public Outlook? CurrentOutlook;
    public int CurrentOutlookId;
    public bool IsButtonAttached;
    public List<SceneObject> ChildObjects = new();
    public bool IsCheckedOutlookInitialization;

    protected override void OnCreate()
    {
        if (CheckInitialization()) SetDefaultOutlook();
    }

    public bool CheckInitialization()
    {
        if (IsCheckedOutlookInitialization) return true;
        // Only success is remembered, so an empty list is checked and logged again on each call
        // until looks are added.
        if (Outlooks.Count > 0) return IsCheckedOutlookInitialization = true;
        Log.Error("Outlooks not initialized");
        return false;
    }

    public void SetDefaultOutlook()
    {
        // The inner Max keeps the upper bound at 0 for an empty list, as Math.Clamp throws when
        // the maximum is below the minimum. The id now already equals the target, so the call
        // below has to be forced or it would return early.
        CurrentOutlookId = Math.Clamp(DefaultOutlookId, 0, Math.Max(0, Outlooks.Count - 1));
        SetOutlook(DefaultOutlookId, true);
    }

    public void SetOutlook(int id, bool forced)
    {
        if (!CheckInitialization()) return;
        // Out-of-range ids snap to the nearest look: with three looks, 5 becomes 2 and -1 becomes
        // 0.
        id = Math.Clamp(id, 0, Outlooks.Count - 1);
        if (!forced && id == CurrentOutlookId) return;
        if (!IsButtonAttached)
        {
            Button = GetComponent<Button>();
            if (Button == null)
            {
                Log.Error("Button not attached for ButtonOutlook " + Name);
                return;
            }
            ChildObjects.Clear();
            // Done once, before a look has changed any active flags; a later capture would miss
            // children hidden by the current look.
            CaptureActive(Transform);
            IsButtonAttached = true;
        }
        var look = Outlooks[id];
        CurrentOutlook = look;
        CurrentOutlookId = id;
        Button!.Interactable = look.IsInteractable;
        if (Button.TargetGraphic is Image image)
        {
            // A look without a sprite keeps the picture already shown, while the tint is applied
            // either way.
            if (look.Sprite != null) image.Sprite = look.Sprite;
            image.Color = look.Color;
        }
        else if (Button.TargetGraphic != null) Button.TargetGraphic.Color = look.Color;
        foreach (var o in ChildObjects) o.SetActive(false);
        foreach (var o in look.GosToActivate) o?.SetActive(true);
    }

    private void CaptureActive(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            // An inactive child is skipped together with everything below it.
            if (!child.SceneObject.ActiveSelf) continue;
            ChildObjects.Add(child.SceneObject);
            CaptureActive(child);
        }
    }

    public void ChangeCurrentOutlookText(int textId, string text)
    {
        var texts = CurrentOutlook?.Texts;
        // Does nothing before a look is applied, for an index out of range or for an empty slot.
        if (texts == null || textId < 0 || textId >= texts.Count || texts[textId] is not { } label) return;
        label.Content = text;
    }
}
