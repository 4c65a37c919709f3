using System.Text.Json;
using System.Text.Json.Serialization;

namespace Qn;

/// <summary>The SDK's JSON form of its records: public fields by name; absent keys keep a new record's values.</summary>
internal static class RecordJson
{
    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    internal static string Write<T>(T record) => JsonSerializer.Serialize(record, record?.GetType() ?? typeof(T), Options);

    /// <summary>The record read from <paramref name="json"/>, or null when the text is not such a record.</summary>
    internal static T? Read<T>(string json) where T : class
    {
        try { return JsonSerializer.Deserialize<T>(json, Options); }
        catch (JsonException) { return null; }
        catch (NotSupportedException) { return null; }
        // Half a UTF-16 pair cannot be turned into the reader's UTF-8.
        catch (ArgumentException) { return null; }
    }
}
