using System.Text.Json.Serialization;

namespace ThreeDoors.Game;

/// <summary>Reads the data assets. A misspelt or repeated field is an error, not a silent zero.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    AllowDuplicateProperties = false,
    RespectNullableAnnotations = true)]
[JsonSerializable(typeof(SO_SchoolConfig))]
[JsonSerializable(typeof(SO_MajorAndJob))]
[JsonSerializable(typeof(SO_Job))]
[JsonSerializable(typeof(SO_Research))]
[JsonSerializable(typeof(SO_ResearchLevel))]
[JsonSerializable(typeof(SO_SpecialJob))]
public sealed partial class DataJson : JsonSerializerContext;
