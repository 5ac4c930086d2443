namespace LoveStream.Game.Tests.album;

/// <summary>One embedded backend shared by the album tests; each test logs in its own account.</summary>
public sealed class AlbumServer() : EmbeddedTestBackend("album");
