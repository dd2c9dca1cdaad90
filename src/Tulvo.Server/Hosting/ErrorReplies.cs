using Tulvo.Server.Protocol;
using Tulvo.Server.Protocol.Bodies;
using Tulvo.Server.Storage;

namespace Tulvo.Server.Hosting;

/// <summary>
/// Turns a refused body into 400 (413 when too large) with its reason, and any other failure into 500, logged by
/// its kind only: no body, value or exception text that could carry a phone number or a name reaches the log. A store
/// that cannot be reached gives 503 with the time to come back, so that a balancer or the game tries again later.
/// </summary>
public sealed class ErrorReplies(RequestDelegate next, ILogger<ErrorReplies> log, IGameStore store)
{
    /// <summary>How long a client is asked to wait before trying a store that could not be reached.</summary>
    public const string RetryAfterSeconds = "5";

    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context);
        }
        catch (BadBodyException refused)
        {
            log.LogInformation("Refused a body on {Path}: {Reason}", context.Request.Path, refused.Message);
            await Reply(context, StatusCodes.Status400BadRequest, refused.Message);
        }
        catch (Exception error) when (error is BodyTooLargeException or BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge })
        {
            log.LogInformation("Refused an oversized body on {Path}", context.Request.Path);
            // The rest of the body is not read, so the connection cannot carry another request: the client is told.
            await Reply(context, StatusCodes.Status413PayloadTooLarge, "the body is larger than the server accepts",
                headers => headers.Connection = "close");
        }
        catch (BadHttpRequestException unreadable)
        {
            log.LogInformation("Could not read a request on {Path}: {Status}", context.Request.Path, unreadable.StatusCode);
            await Reply(context, unreadable.StatusCode, "the request could not be read");
        }
        catch (Exception error) when (error is OperationCanceledException && context.RequestAborted.IsCancellationRequested)
        {
            log.LogInformation("Request on {Path} timed out or was abandoned by the client", context.Request.Path);
            await Reply(context, StatusCodes.Status504GatewayTimeout, "the request took too long");
        }
        catch (Exception error) when (store.IsOutage(error))
        {
            log.LogWarning("The game store could not be reached for {Path}: {Kind}", context.Request.Path, error.GetType().FullName);
            await Reply(context, StatusCodes.Status503ServiceUnavailable, "the game store cannot be reached; try again later",
                headers => headers.RetryAfter = RetryAfterSeconds);
        }
        catch (Exception error)
        {
            log.LogError("Request on {Path} failed: {Kind}", context.Request.Path, error.GetType().FullName);
            await Reply(context, StatusCodes.Status500InternalServerError, "the server could not handle the request");
        }
    }

    private static async Task Reply(HttpContext context, int status, string reason, Action<IHeaderDictionary>? headers = null)
    {
        if (context.Response.HasStarted) return;
        context.Response.Clear();
        headers?.Invoke(context.Response.Headers);
        await JsonReply.Write(w => w.WriteString("error", reason), status).ExecuteAsync(context);
    }
}
