namespace LoveStream.Server.Tests.Support;

/// <summary>The stores every server test runs against: SQLite always, PostgreSQL when CI provides one.</summary>
public static class Stores
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";

    public static string? PostgresConnectionString => Environment.GetEnvironmentVariable("LOVESTREAM_TEST_POSTGRES") is { Length: > 0 } value ? value : null;

    public static TheoryData<string> All
    {
        get
        {
            var stores = new TheoryData<string> { Sqlite };
            if (PostgresConnectionString is not null)
            {
                stores.Add(Postgres);
            }
            return stores;
        }
    }
}
