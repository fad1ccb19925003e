/*
 * Wraps single calls on animators, labels and images and keeps no state of its own. The animator
 * helpers write bool parameters, which hold until written again, except TriggerAnim, which fires a
 * trigger. Both ChangeTextFormat overloads pass their value through Format, while ChangeText
 * writes the text unchanged.
 */
using System.Globalization;
using Sprout.Engine.Animation;
using Sprout.Engine.Rendering;
using Image = Sprout.Engine.UI.Image;
using Text = Sprout.Engine.UI.Text;

namespace Sprout.Game.UI;

/// <summary>Shortcuts on animators, labels and images; "IsShow" is the show/hide switch of every animated panel.</summary>
public static class GenericUI
{
    private const string IsShow = PanelAnimations.IsShowParameter;

    public static void Show(Animator animator) => animator.SetBool(IsShow, true);
    public static void Hide(Animator animator) => animator.SetBool(IsShow, false);
    /// <summary>
    /// Flips the parameter's current value, so two calls in a row restore it.
    /// </summary>
    public static void ShowToggle(Animator animator) => animator.SetBool(IsShow, !animator.GetBool(IsShow));
    public static void PlayAnim(Animator animator, string animName) => animator.SetBool(animName, true);
    public static void PlayAnim(Animator animator, string animName, bool value) => animator.SetBool(animName, value);
    public static void StopAnim(Animator animator, string animName) => animator.SetBool(animName, false);
    public static void NameToggle(Animator animator, string name) => animator.SetBool(name, !animator.GetBool(name));
    public static void TriggerAnim(Animator animator, string animName) => animator.SetTrigger(animName);

    public static void ChangeText(Text text, string value) => text.Content = value;

    /// <summary>
    /// Only value is shortened; additional is appended as given. A null value fails to parse and
    /// adds nothing to the text.
    /// </summary>
    public static void ChangeTextFormat(Text text, string value, string additional) =>
        text.Content = Format(value) + additional;

    public static void ChangeTextFormat(Text text, string value, string perfix, string posfix) =>
        text.Content = perfix + Format(value) + posfix;

    public static void UpdateFillAmount(Image fill, float procent) => fill.FillAmount = procent;

    public static void SetSprite(Image image, Sprite sprite) => image.Sprite = sprite;

    /// <summary>A number text in short notation; a text that is no number shows as written.</summary>
    private static string Format(string value)
    {
        // Accepts signs, exponents and group separators, so "1e3" is formatted as 1000, while a
        // text such as "MAX" comes back untouched.
        if (!double.TryParse(value, NumberStyles.Float | NumberStyles.AllowThousands, Utility.Ci, out var number)) return value;
        return Utility.FormatK(number, "N0", 1000, 1000, false, true) ?? "";
    }
}
