using System.Globalization;
using System.Net;
using Backend;

namespace Server;

/// <summary>Hands each HTTP request to the back end, and its reply back. A request whose client has hung up is given up.</summary>
internal sealed class HttpBridge(IBackend backend, ILogger log)
{
    public async Task Serve(HttpContext context)
    {
        var reply = await Answer(context.Request, context.Connection.RemoteIpAddress, context.RequestAborted);
        if (context.RequestAborted.IsCancellationRequested)
            return;
        if (reply.Status >= HttpStatusCode.InternalServerError)
        {
            log.LogError("A request failed: {Reason}", reply.Text);
            reply = reply with { Text = "The back end is not available." };
        }

        context.Response.StatusCode = (int)reply.Status;
        context.Response.ContentType = reply.Succeeded ? "application/json; charset=utf-8" : "text/plain; charset=utf-8";
        if (reply.RetryAfterSeconds > 0)
            context.Response.Headers.RetryAfter = reply.RetryAfterSeconds.ToString(CultureInfo.InvariantCulture);
        try
        {
            await context.Response.WriteAsync(reply.Text, context.RequestAborted);
        }
        catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
        {
            // Nobody is left to read it.
        }
    }

    private async Task<Reply> Answer(HttpRequest http, IPAddress? origin, CancellationToken aborted)
    {
        try
        {
            using var body = new StreamReader(http.Body);
            var target = http.Path.ToUriComponent().TrimStart('/') + http.QueryString;
            return await backend.Send(
                new Request(new HttpMethod(http.Method), target, await body.ReadToEndAsync(aborted))
                {
                    Token = Uri.UnescapeDataString(http.Headers[Request.TokenHeader].ToString()),
                    DeveloperKey = Uri.UnescapeDataString(http.Headers[Request.DeveloperKeyHeader].ToString()),
                    Origin = origin?.ToString() ?? "",
                },
                aborted);
        }
        catch (BadHttpRequestException refused)
        {
            return new Reply((HttpStatusCode)refused.StatusCode, refused.Message);
        }
        catch (Exception gone) when (gone is OperationCanceledException or IOException && aborted.IsCancellationRequested)
        {
            return new Reply(HttpStatusCode.RequestTimeout, "The client has gone.");
        }
    }
}
