using System.Runtime;

namespace GameTests.Shell;

public sealed class StartUpCollectionsTests
{
    [Fact]
    public void AHoldThatAnotherThreadUsedUpIsLetGoOfWithoutAnError()
    {
        StartUpCollections.Release();
        StartUpCollections.Hold();
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        var worker = new Thread(() =>
        {
            for (var i = 0; i < 256; i++)
                GC.KeepAlive(new byte[1 << 20]);
        });
        worker.Start();
        worker.Join();

        // Where the game asked whether the hold stood, the answer may be this one by the time it ends it.
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        Assert.Throws<InvalidOperationException>(GC.EndNoGCRegion);
        StartUpCollections.Release();
        StartUpCollections.Release();
    }

    [Fact]
    public async Task StartUpSettlesWhetherItsHoldStandsOrWasUsedUp()
    {
        StartUpCollections.Release();
        StartUpCollections.Hold();
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        var young = GC.CollectionCount(1);
        await StartUpCollections.SettleBeside();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        Assert.True(GC.CollectionCount(1) > young);

        await StartUpCollections.SettleBeside();
        StartUpCollections.Release();
    }

    [Fact]
    public void AHoldBrokenAtTheVeryMomentItIsEndedIsLetGoOfWithoutAnError()
    {
        StartUpCollections.Release();
        StartUpCollections.Hold();
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);

        // The narrowest window there is: the hold still stood a moment ago, and another thread's allocations break it
        // just before it is ended.
        var ended = false;
        StartUpCollections.Release(() =>
        {
            var worker = new Thread(() =>
            {
                for (var i = 0; i < 256; i++)
                    GC.KeepAlive(new byte[1 << 20]);
            });
            worker.Start();
            worker.Join();
            ended = true;
            GC.EndNoGCRegion();
        });

        Assert.True(ended);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }
}
