using System.Text.Json;
using Tulvo.Server.Protocol.Bodies;

namespace Tulvo.Server.Hosting;

/// <summary>A request body larger than the configured cap.</summary>
public sealed class BodyTooLargeException() : Exception("the body is larger than the server accepts");

/// <summary>Reads a request body as one JSON document, refusing bodies over the cap before parsing them.</summary>
public static class RequestBody
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 4, AllowDuplicateProperties = false };

    public static async Task<JsonDocument> ReadAsync(HttpContext context, int maxBytes)
    {
        var request = context.Request;
        if (request.ContentLength > maxBytes) throw new BodyTooLargeException();
        using var buffer = new MemoryStream();
        var chunk = new byte[4096];
        int read;
        while ((read = await request.Body.ReadAsync(chunk, context.RequestAborted)) > 0)
        {
            if (buffer.Length + read > maxBytes) throw new BodyTooLargeException();
            buffer.Write(chunk, 0, read);
        }
        try
        {
            return JsonDocument.Parse(buffer.GetBuffer().AsMemory(0, (int)buffer.Length), Options);
        }
        catch (JsonException)
        {
            throw new BadBodyException("the body is not one JSON document in UTF-8 (duplicate keys are refused)");
        }
    }
}
