using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tulvo.Server.Protocol;

/// <summary>A reply of one JSON object, written field by field so that the keys and their order are the protocol's own.</summary>
public static class JsonReply
{
    private static readonly JsonWriterOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static IResult Write(Action<Utf8JsonWriter> fields, int status = StatusCodes.Status200OK)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Options))
        {
            writer.WriteStartObject();
            fields(writer);
            writer.WriteEndObject();
        }
        return Results.Text(Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length), "application/json; charset=utf-8", Encoding.UTF8, status);
    }
}
