using System.Net;
using Backend;

namespace Server;

/// <summary>Hands each HTTP request to the back end, and its reply back.</summary>
internal sealed class HttpBridge(IBackend backend, ILogger log)
{
    public async Task Serve(HttpContext context)
    {
        var reply = await Answer(context.Request);
        if (reply.Status >= HttpStatusCode.InternalServerError)
        {
            log.LogError("A request failed: {Reason}", reply.Text);
            reply = reply with { Text = "The back end is not available." };
        }

        context.Response.StatusCode = (int)reply.Status;
        context.Response.ContentType = reply.Succeeded ? "application/json; charset=utf-8" : "text/plain; charset=utf-8";
        await context.Response.WriteAsync(reply.Text);
    }

    private async Task<Reply> Answer(HttpRequest http)
    {
        try
        {
            using var body = new StreamReader(http.Body);
            var target = http.Path.ToUriComponent().TrimStart('/') + http.QueryString;
            return await backend.Send(new Request(new HttpMethod(http.Method), target, await body.ReadToEndAsync())
            {
                Token = Uri.UnescapeDataString(http.Headers[Request.TokenHeader].ToString()),
                DeveloperKey = Uri.UnescapeDataString(http.Headers[Request.DeveloperKeyHeader].ToString()),
            });
        }
        catch (BadHttpRequestException refused)
        {
            return new Reply((HttpStatusCode)refused.StatusCode, refused.Message);
        }
    }
}
