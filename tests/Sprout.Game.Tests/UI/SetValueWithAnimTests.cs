/*
 * Checks a counter that moves its shown number towards a value in the cache, and the label it
 * writes. The constructor ties one counter to the "money" key and one label; each test then picks
 * a speed and a host, runs a first frame, changes the stored value and steps on.
 */
using Sprout.Engine;
using Sprout.Engine.Hosting;
using Sprout.Engine.Storage;
using Sprout.Engine.UI;
using Sprout.Game.Core;
using Sprout.Game.UI;

namespace Sprout.Game.Tests.UI;

public class SetValueWithAnimTests
{
    private readonly SetValueWithAnim _counter;
    private readonly Text _label;

    public SetValueWithAnimTests()
    {
        HeadlessHost.ResetWorld();
        var o = SceneObject.CreateUI("MoneyText");
        _label = o.AddComponent<Text>();
        _counter = o.AddComponent<SetValueWithAnim>();
        _counter.ValueName = "money";
        _counter.ValueText = _label;
    }

    /// <summary>
    /// The share is speed times frame time, capped at 1: 6 × 1/60 = 0.1 moves the count from 0 to
    /// 100, while 6 × 0.25 = 1.5 is cut to 1 and lands on 1000.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1f / 60f, 0.00167)]  // about 0.17 % of the gap per frame
    [InlineData(6f, 1f / 60f, 0.1)]
    [InlineData(6f, 0.25f, 1.0)]           // a long frame closes the gap, never more
    public void Each_frame_closes_a_share_of_the_gap_and_never_passes_the_stored_value(float speed, float frame, double share)
    {
        _counter.AnimSpeed = speed;
        var host = new HeadlessHost(frame);
        // Running a frame before the store changes makes the next step measure exactly one frame
        // over the full gap of 1000.
        host.Step(1);
        CacheUtil.Set("money", 1000d);
        host.Step(1);
        Assert.Equal(1000 * share, _counter.CurrentValue, 2);
        host.Step(5);
        Assert.True(_counter.CurrentValue <= 1000, $"shown {_counter.CurrentValue}");
    }

    [Fact]
    public void The_label_shows_the_counted_value_in_short_notation()
    {
        // At this speed the share reaches its cap on any frame of a millisecond or longer.
        _counter.AnimSpeed = 1000f;
        var host = new HeadlessHost();
        host.Step(1);
        CacheUtil.Set("money", 1234.5d);
        host.Step(2);
        Assert.Equal("1.23k", _label.Content);
    }

    [Fact]
    public void The_count_arrives_on_the_stored_value_and_the_label_ends_on_its_text()
    {
        _counter.AnimSpeed = 6f;
        var host = new HeadlessHost(1f / 60f);
        host.Step(1);
        CacheUtil.Set("money", 987d);
        // Closing a tenth of the gap per frame leaves 987 × 0.9^90, about 0.08, after 90 frames.
        // The exact match below therefore holds only if the counter snaps to the stored value once
        // the gap is small.
        host.Step(90);
        Assert.Equal(987d, _counter.CurrentValue);
        Assert.Equal("987", _label.Content);
        CacheUtil.Set("money", 1234.5d);
        host.Step(90);
        Assert.Equal(1234.5d, _counter.CurrentValue);
        Assert.Equal("1.23k", _label.Content);
    }
}
