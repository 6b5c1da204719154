using System.Text.Json.Serialization;

namespace SoapWorkshop.Engine;

/// <summary>The settings file's shape, serialised by generated code so a trimmed build reads and writes it as a full one does.</summary>
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class SettingsJson : JsonSerializerContext;
