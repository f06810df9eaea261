using System.Text.Json.Serialization;

namespace Brightmatch.Tests.Services;

/// <summary>The typed answer of the network tests, read through generated code as the game's records are.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(MyNetWorkManagerTests.Reward))]
internal sealed partial class RewardJson : JsonSerializerContext;
