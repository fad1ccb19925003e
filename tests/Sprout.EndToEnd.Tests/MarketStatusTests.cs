/*
 * Steps the merchant showcase frame by frame and holds its status text against the mover's arrival
 * event, which serves as the independent witness of where the merchant is.
 */
using Sprout.Game.MerchantWorld;

namespace Sprout.EndToEnd.Tests;

/// <summary>The market square's status line follows the merchant: walking in first, at the counter once it stands there.</summary>
[Collection("World")]
public sealed class MarketStatusTests
{
    [Fact]
    public void The_status_says_at_the_counter_only_once_the_merchant_has_arrived()
    {
        using var run = new ShowcaseRun("merchants");
        Assert.NotNull(MerchantMover.Instance);
        int arrivals = 0;
        MerchantMover.Instance!.MerchantArrived += _ => arrivals++;

        Assert.Contains("merchant 1 walking in", run.TextOf("Status"));
        Assert.DoesNotContain("at the counter", run.TextOf("Status"));

        // Gives up after 900 frames, and the count below then fails.
        for (int frames = 0; arrivals == 0 && frames < 30 * 30; frames++)
        {
            run.Host.Step();
            // The arrival can happen within the step just taken, so the count is read again before
            // the text is judged.
            if (arrivals == 0) Assert.DoesNotContain("at the counter", run.TextOf("Status"));
        }
        Assert.Equal(1, arrivals);
        Assert.Contains("merchant 1 at the counter", run.TextOf("Status"));
        Assert.Empty(run.Problems);
    }
}
