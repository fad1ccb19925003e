/*
 * Checks how member names become widget names and what a handle stores when it has no widget.
 */
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

public class DataTypesTests
{
    [Theory]
    [InlineData("m_moneyText", "", "MoneyText")]
    [InlineData("_title", " (2)", "Title (2)")]
    [InlineData("claimX2Button", "", "ClaimX2Button")]
    [InlineData("m_m_value", "", "Value")]
    public void Script_names_drop_prefixes_and_capitalise(string member, string suffix, string expected)
    {
        // Prefixes are stripped repeatedly, so "m_m_value" loses both before its first letter is
        // raised.
        Assert.Equal(expected, DataTypes.ScriptName(member, suffix));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("Kept", "Kept")]
    public void Saving_a_handle_without_a_widget_keeps_a_stored_name(string? stored, string expected)
    {
        var handle = new ButtonString { NameOfObject = stored };
        // With no widget to ask, a null name becomes empty text and "Kept" survives.
        handle.SaveName();
        Assert.Equal(expected, handle.NameOfObject);
    }
}
