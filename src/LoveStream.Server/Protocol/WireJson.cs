using System.Text.Json.Serialization;

namespace LoveStream.Server.Protocol;

/// <summary>
/// The wire's JSON shapes. Strict on input: integers must be JSON integers, booleans JSON booleans, every
/// member present and non-null, no member twice; anything else is a bad request.
/// </summary>
[JsonSourceGenerationOptions(
    NumberHandling = JsonNumberHandling.Strict,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    AllowDuplicateProperties = false,
    AllowTrailingCommas = false,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow)]
[JsonSerializable(typeof(LoginRequest))]
[JsonSerializable(typeof(UserRequest))]
[JsonSerializable(typeof(VoteRequest))]
[JsonSerializable(typeof(AddItemRequest))]
[JsonSerializable(typeof(SidebarRewardRequest))]
[JsonSerializable(typeof(SetAlbumRequest))]
[JsonSerializable(typeof(ArchiveGetRequest))]
[JsonSerializable(typeof(ArchiveSaveRequest))]
[JsonSerializable(typeof(Envelope<LoginData>))]
[JsonSerializable(typeof(Envelope<RankData>))]
[JsonSerializable(typeof(Envelope<VoteData>))]
[JsonSerializable(typeof(Envelope<long>))]
[JsonSerializable(typeof(Envelope<StatusData>))]
[JsonSerializable(typeof(Envelope<ShareData>))]
[JsonSerializable(typeof(Envelope<AlbumData>))]
[JsonSerializable(typeof(Envelope<ArchiveData>))]
[JsonSerializable(typeof(CodeReply))]
[JsonSerializable(typeof(ErrorReply))]
internal sealed partial class WireJson : JsonSerializerContext;
