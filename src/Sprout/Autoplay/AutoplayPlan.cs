using System.Globalization;

namespace Sprout.Autoplay;

/// <summary>
/// What the scripted player does once the game has started: "start" presses the tap-to-start button and waits,
/// "taps:N" then taps the middle of the screen N times, "reward" plays the level until the reward panel opens,
/// "hair:P" combs a hair level until P percent of the hair that wins it has grown, "x3" plays to the reward panel and
/// presses CLAIM x3. In a conversation "reward" and "x3" answer each message with the answer that can still win; the
/// won talk pays at once, without a reward panel, and ends the plan. Four plans stay on the start screen and press a
/// side button instead: "upgrades" opens the upgrade panel, "spin" opens the roulette and spins it, "gift" opens the
/// gift panel once the clock is known, "shop" opens the shop.
/// </summary>
public sealed record AutoplayPlan(AutoplayPlan.GoalKind Goal, int Amount)
{
    public enum GoalKind { Start, Taps, Reward, Hair, ClaimX3, Upgrades, Spin, Gift, Shop }

    /// <summary>The command line's name of each goal, in the order of <see cref="GoalKind"/>.</summary>
    private static readonly string[] Names = ["start", "taps", "reward", "hair", "x3", "upgrades", "spin", "gift", "shop"];

    /// <summary>Whether the plan plays on the start screen instead of starting the level.</summary>
    public bool StaysOnStartScreen => Goal is GoalKind.Upgrades or GoalKind.Spin or GoalKind.Gift or GoalKind.Shop;

    /// <summary>The plan as the command line writes it, which <see cref="Parse"/> reads back.</summary>
    public string Text => Goal is GoalKind.Taps or GoalKind.Hair ? $"{Names[(int)Goal]}:{Amount}" : Names[(int)Goal];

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
        int index = Array.IndexOf(Names, name);
        if (index < 0)
        {
            error = "--autoplay is one of start, taps:N, reward, x3, hair:P, upgrades, spin, gift, shop";
            return null;
        }
        var goal = (GoalKind)index;
        return new AutoplayPlan(goal, goal == GoalKind.Hair ? Math.Min(amount, 100) : amount);
    }
}
