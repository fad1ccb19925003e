namespace Sprout.Game.Sound;

/// <summary>
/// The whoosh of the menu panels opening and closing. The panels that come with their own sound (the reward's
/// fanfare, the wheel's prize, the lose panel) and the screens that only frame the play (the start screen, the
/// status bar, the side buttons) stay quiet here.
/// </summary>
internal static class PanelSounds
{
    private static readonly HashSet<string> MenuPanels = new(StringComparer.Ordinal)
    {
        "UpgradesPanel", "RouletteGamePanel", "TimeGiftPanel", "OfflineBonusPanel", "ShopPanel",
    };

    /// <summary>A panel's shown state changed; a hide that jumps straight to hidden makes no sound.</summary>
    public static void Changed(string panel, bool shown, bool isInstant)
    {
        if (!MenuPanels.Contains(panel) || (!shown && isInstant)) return;
        GameSound.Play(shown ? SoundEffect.PanelOpen : SoundEffect.PanelClose);
    }
}
