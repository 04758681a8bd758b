/*
 * Checks that web requests and background tasks hand over their results only in a frame, and that
 * failures end as errors. A loopback server answers from the request head.
 */
namespace Engine.Tests;

public sealed class WebRequestTests : SceneTest
{
    [Fact]
    public void AReplyArrivesOnlyWithAFrame()
    {
        using var server = new LoopbackServer(head => new(head.Contains("X-Key: open") ? "Größe" : "no key"));
        var request = WebRequest.Get(server.Address, headers: new Dictionary<string, string> { ["X-Key"] = "open" });

        // The background work is over after this, yet the request stays open until a frame
        // delivers it.
        MainThread.WaitForTasks(TimeSpan.FromSeconds(30));
        Assert.False(request.IsDone);

        Step();
        Assert.Equal((true, "Größe", null), (request.IsDone, request.Text, request.Error));
    }

    [Fact]
    public void EveryKindOfFailureEndsTheRequestWithAnError()
    {
        // A null reply leaves the request unanswered, so only its 0.2 second limit can end it.
        using var server = new LoopbackServer(head => head.Contains("/silent") ? null : new("gone", 404));
        var address = server.Address;
        WebRequest[] requests = [WebRequest.Get(address + "silent", 0.2f), WebRequest.Get(address), WebRequest.Get("nowhere")];

        FinishRequests();

        Assert.All(requests, request => Assert.True(request is { IsDone: true, Error: not null }));
        Assert.Contains("timed out", requests[0].Error);
        Assert.Contains("404", requests[1].Error);
    }

    [Fact]
    public void WorkOfAnEarlierWorldIsNotDelivered()
    {
        var work = new TaskCompletionSource();
        MainThread.When(work.Task, _ => Assert.Fail("delivered"));

        ResetWorld();
        // The task ends only after the reset, so its callback belongs to a world that is gone.
        work.SetResult();
        Step();

        AssertNoErrors();
    }
}
