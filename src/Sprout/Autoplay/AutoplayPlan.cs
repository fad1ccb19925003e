using System.Globalization;

namespace Sprout.Autoplay;

/// <summary>
/// What the scripted player does once the game has started: "start" presses the tap-to-start button and waits,
/// "taps:N" then taps the middle of the screen N times, "reward" plays the level until the reward panel opens,
/// "hair:P" combs a hair level until P percent of the hair that wins it has grown, "x3" plays to the reward panel and
/// presses CLAIM x3. Three plans stay on the start screen and press a side button instead: "upgrades" opens the
/// upgrade panel, "spin" opens the roulette and spins it, "gift" opens the gift panel once the clock is known.
/// </summary>
public sealed record AutoplayPlan(AutoplayPlan.Goal goal, int amount)
{
    public enum Goal { Start, Taps, Reward, Hair, ClaimX3, Upgrades, Spin, Gift }

    /// <summary>Whether the plan plays on the start screen instead of starting the level.</summary>
    public bool StaysOnStartScreen => goal is Goal.Upgrades or Goal.Spin or Goal.Gift;

    /// <summary>Reads a plan; null (with <paramref name="error"/> set) when the text is not one.</summary>
    public static AutoplayPlan? Parse(string text, out string? error)
    {
        error = null;
        var parts = text.Trim().Split(':', 2);
        string name = parts[0].ToLowerInvariant();
        int amount = 0;
        bool needsAmount = name is "taps" or "hair";
        if (needsAmount && (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out amount)))
        {
            error = $"--autoplay {name} needs a count, like {name}:5";
            return null;
        }
        if (!needsAmount && parts.Length != 1) name = "?";
        switch (name)
        {
            case "start": return new AutoplayPlan(Goal.Start, 0);
            case "taps": return new AutoplayPlan(Goal.Taps, amount);
            case "reward": return new AutoplayPlan(Goal.Reward, 0);
            case "x3": return new AutoplayPlan(Goal.ClaimX3, 0);
            case "hair": return new AutoplayPlan(Goal.Hair, Math.Min(amount, 100));
            case "upgrades": return new AutoplayPlan(Goal.Upgrades, 0);
            case "spin": return new AutoplayPlan(Goal.Spin, 0);
            case "gift": return new AutoplayPlan(Goal.Gift, 0);
            default:
                error = "--autoplay is one of start, taps:N, reward, x3, hair:P, upgrades, spin, gift";
                return null;
        }
    }
}
