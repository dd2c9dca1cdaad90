using System.Text.Json;
using System.Text.Unicode;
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
        var bytes = buffer.GetBuffer().AsMemory(0, (int)buffer.Length);
        try
        {
            // Before parsing: the parser's duplicate-key check reads the keys, and one that is not Unicode throws there.
            if (!HoldsOnlyUnicode(bytes.Span))
                throw new BadBodyException("the body holds text that is not valid Unicode (bytes that are not UTF-8, or a lone surrogate escape)");
            return JsonDocument.Parse(bytes, Options);
        }
        catch (JsonException)
        {
            throw new BadBodyException("the body is not one JSON document in UTF-8 (duplicate keys are refused)");
        }
    }

    /// <summary>
    /// The parser lets through bytes that are not UTF-8 and escapes of half a surrogate pair inside strings; reading
    /// such a string later throws. Every text is checked here once, so a field check never meets one.
    /// </summary>
    private static bool HoldsOnlyUnicode(ReadOnlySpan<byte> json)
    {
        if (!Utf8.IsValid(json)) return false;
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = Options.MaxDepth });
        while (reader.Read())
        {
            if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.PropertyName) || !reader.ValueIsEscaped) continue;
            try
            {
                reader.GetString();
            }
            catch (InvalidOperationException)
            {
                return false;
            }
        }
        return true;
    }
}
