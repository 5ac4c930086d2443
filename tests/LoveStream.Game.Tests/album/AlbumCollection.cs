namespace LoveStream.Game.Tests.album;

/// <summary>The album tests that talk to the shared embedded backend.</summary>
[CollectionDefinition(Name)]
public sealed class AlbumCollection : ICollectionFixture<AlbumServer>
{
    public const string Name = "album backend";
}
