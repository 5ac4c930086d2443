namespace LoveStream.Server.Tests.Support;

/// <summary>A test that needs PostgreSQL; skipped (and says so) when LOVESTREAM_TEST_POSTGRES is not set.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (Stores.PostgresConnectionString is null)
        {
            Skip = "LOVESTREAM_TEST_POSTGRES is not set";
        }
    }
}
