using System.Text.Json;

namespace Quillon.Engine;

/// <summary>A JSON value that knows its file and place, so that a mistake in it can be reported.</summary>
internal sealed class ContentNode(JsonElement json, ContentNode? parent, string step)
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false, MaxDepth = 128 };

    public JsonElement Json => json;

    public JsonValueKind Kind => json.ValueKind;

    public string? Text => Kind == JsonValueKind.String ? json.GetString() : null;

    public IEnumerable<ContentNode> Items => Expect(JsonValueKind.Array, "a list")
        ? json.EnumerateArray().Select((item, index) => new ContentNode(item, this, $"[{index}]"))
        : [];

    public IEnumerable<(string Name, ContentNode Value)> Entries => Expect(JsonValueKind.Object, "an object")
        ? json.EnumerateObject().Select(entry => (entry.Name, new ContentNode(entry.Value, this, "." + entry.Name)))
        : [];

    private string Place => parent?.Place + step;

    public ContentNode? this[string name] =>
        Kind == JsonValueKind.Object && json.TryGetProperty(name, out JsonElement value) ? new(value, this, "." + name) : null;

    /// <summary>The file's root, or null with what is wrong, which names the file and the line.</summary>
    public static ContentNode? Parse(ContentFile file, out string? mistake)
    {
        mistake = null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file.Path), Strict);
            return new ContentNode(document.RootElement.Clone(), null, $"{file.Name}: $");
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            string line = failure is JsonException { LineNumber: long number } ? $"line {number + 1}: " : "";
            mistake = $"{file.Name}: {line}{failure.Message.Split(" LineNumber:")[0]}";
            return null;
        }
    }

    public void Report(string mistake) => Log.Error($"{Place}: {mistake}");

    /// <summary>Reports what stops the player; the terminal hears of it once for each subject.</summary>
    public void ReportFault(string mistake, string subject) => Log.Fault($"{Place}: {mistake}", subject);

    /// <summary>Reports that something else belongs here.</summary>
    public void Expected(string what)
    {
        string found = Kind switch
        {
            JsonValueKind.Object => "an object",
            JsonValueKind.Array => $"a list of {json.GetArrayLength()}",
            _ => json.GetRawText(),
        };
        Report($"expected {what}, found {found}");
    }

    public bool Expect(JsonValueKind kind, string what)
    {
        if (Kind != kind)
        {
            Expected(what);
        }

        return Kind == kind;
    }
}
