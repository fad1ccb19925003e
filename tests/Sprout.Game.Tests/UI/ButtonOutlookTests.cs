/*
 * Checks that switching a button's look sets its interactable flag and shows just the objects of
 * that look. Build loads a world with the button, two child objects and the switcher, and keeps
 * them in fields for the assertions. Each test then calls SetOutlook and reads the button, the
 * objects or the log.
 */
using Sprout.Engine;
using Sprout.Engine.UI;
using Sprout.Game.Tests.Core;
using Sprout.Game.Tests.Support;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

/// <summary>The look switcher of a button: three prepared looks with their objects and interactable flags.</summary>
[Collection(GlobalStateCollection.Name)]
public sealed class ButtonOutlookTests : CoreWorld
{
    private Button _button = null!;
    private SceneObject _price = null!, _max = null!;

    /// <summary>
    /// Either part can be left out to reach the reporting paths. Without a button, _button keeps
    /// its earlier value and must not be read.
    /// </summary>
    private ButtonOutlook Build(bool withLooks = true, bool withButton = true)
    {
        ButtonOutlook outlook = null!;
        Load(() =>
        {
            var o = SceneObject.CreateUI("Buy");
            // Kept inactive until the looks are listed, so the switcher first becomes active with
            // everything in place.
            o.SetActive(false);
            o.AddComponent<Image>();
            if (withButton) _button = o.AddComponent<Button>();
            _price = SceneObject.CreateUI("Price", o.Transform);
            _max = SceneObject.CreateUI("Max", o.Transform);
            outlook = o.AddComponent<ButtonOutlook>();
            if (withLooks)
            {
                // Looks 0 and 1 show the price and differ in the flag; look 2 shows Max instead.
                outlook.Outlooks.Add(new ButtonOutlook.Outlook { IsInteractable = true, Color = Color.Green, GosToActivate = [_price] });
                outlook.Outlooks.Add(new ButtonOutlook.Outlook { IsInteractable = false, Color = Color.Red, GosToActivate = [_price] });
                outlook.Outlooks.Add(new ButtonOutlook.Outlook { IsInteractable = false, Color = Color.Blue, GosToActivate = [_max] });
            }
            o.SetActive(true);
        });
        return outlook;
    }

    /// <summary>
    /// With three looks the ids run from 0 to 2, so 7 becomes 2 and -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, true, false)]
    [InlineData(2, 2, false, false, true)]
    [InlineData(7, 2, false, false, true)]
    [InlineData(-3, 0, true, true, false)]
    public void A_look_sets_the_flag_and_its_objects_and_an_id_out_of_range_is_clamped(int asked, int applied, bool interactable, bool price, bool max)
    {
        var outlook = Build();
        outlook.SetOutlook(asked, asked == 0 || asked < 0);
        Assert.Equal(applied, outlook.CurrentOutlookId);
        Assert.Equal(interactable, _button.Interactable);
        Assert.Equal(price, _price.ActiveSelf);
        Assert.Equal(max, _max.ActiveSelf);
    }

    [Fact]
    public void Looks_apply_in_turn_and_a_repeated_look_changes_nothing()
    {
        var outlook = Build();
        outlook.SetOutlook(1, false);
        outlook.SetOutlook(0, false);
        Assert.True(_button.Interactable);
        // Hidden by hand as a probe: applying look 0 again would show the price once more.
        _price.SetActive(false);
        outlook.SetOutlook(0, false);
        Assert.False(_price.ActiveSelf, "the same look is not applied again");
    }

    [Fact]
    public void Without_looks_or_without_a_button_it_reports_and_does_nothing()
    {
        var empty = Build(withLooks: false);
        empty.SetOutlook(1, true);
        Assert.Contains(LogLines.Lines, l => l.Message == "Outlooks not initialized");

        var noButton = Build(withButton: false);
        noButton.SetOutlook(2, true);
        Assert.Contains(LogLines.Lines, l => l.Message == "Button not attached for ButtonOutlook Buy");
        // Look 2 would have hidden the price, so both objects being active proves that it was not
        // applied.
        Assert.True(_max.ActiveSelf && _price.ActiveSelf, "nothing was switched");
    }
}
