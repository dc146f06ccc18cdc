using System.Text.Json;
using System.Text.Json.Nodes;

namespace Varnhold.Engine.Storage;

/// <summary>Reads JSON that may be damaged, so that whatever is wrong with it shows at once and not at some later use.</summary>
public static class StrictJson
{
    /// <exception cref="JsonException">The text is not a sound object.</exception>
    public static JsonObject ParseObject(string json)
    {
        try
        {
            var parsed = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false });

            // Strings are decoded only when they are used, and half a surrogate pair fails then.
            _ = parsed?.ToJsonString();
            return parsed as JsonObject ?? throw new JsonException("It does not hold an object.");
        }
        catch (InvalidOperationException failure)
        {
            throw new JsonException(failure.Message, failure);
        }
    }
}
