/*
 * Checks SampleRing from both sides: a device that reads more than was written, and a game that
 * writes more than is read. Count's rising numbers make a lost, repeated or reordered sample show
 * up as a wrong value.
 */
using Sprout.Desktop.Audio;

namespace Sprout.Desktop.Tests;

public sealed class SampleRingTests
{
    private static short[] Count(int from, int length) => Enumerable.Range(from, length).Select(i => (short)i).ToArray();

    [Fact]
    public void The_device_gets_the_samples_in_order_and_silence_where_the_game_made_none()
    {
        var ring = new SampleRing(64, 48, 32);
        ring.Write(Count(1, 10));
        ring.Write(Count(11, 10));
        var buffer = new short[16];
        Assert.Equal(16, ring.Read(buffer));
        Assert.Equal(Count(1, 16), buffer);
        // Of 20 samples written 16 are gone, so 4 are left; the rest of the reused buffer must be
        // overwritten with zeros.
        Assert.Equal(4, ring.Read(buffer));
        Assert.Equal(Count(17, 4).Concat(new short[12]), buffer);
        Assert.Equal(0, ring.Read(buffer));
        Assert.All(buffer, s => Assert.Equal(0, s));
    }

    [Fact]
    public void A_game_running_ahead_of_the_device_loses_its_oldest_samples_and_never_lags_further()
    {
        var ring = new SampleRing(64, 48, 32);
        for (int block = 0; block < 10; block++) ring.Write(Count(block * 20 + 1, 20));
        Assert.InRange(ring.Count, ring.KeptAfterDrop, ring.MostQueued);
        var buffer = new short[ring.Count];
        ring.Read(buffer);
        // The last value written is 200, so n kept samples start at 201 - n: 40 of them would run
        // from 161 to 200.
        Assert.Equal(Count(201 - buffer.Length, buffer.Length), buffer);
    }
}
