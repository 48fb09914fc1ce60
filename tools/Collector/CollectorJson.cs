using System.Text.Encodings.Web;
using System.Text.Json;

namespace MintFloor.Collector;

/// <summary>How the Collector writes JSON: quotes and plus signs stay readable; the page encodes for HTML itself.</summary>
public static class CollectorJson
{
    public static readonly JsonSerializerOptions Options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The same, laid out over lines for a person to read.</summary>
    public static readonly JsonSerializerOptions Indented = new(Options) { WriteIndented = true };
}
